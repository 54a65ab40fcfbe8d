/*
 * Paints the requested card faces, or all card names when none are given, and returns them as
 * OpenCV pictures keyed by name. The caller owns the returned Mats.
 */
using OpenCvSharp;
using Orbiqa.App;
using Orbiqa.Art.Cards;
using Orbiqa.Host.Print;
using SkiaSharp;

namespace Orbiqa.Bench.Vision;

/// <summary>The printed cards as camera-ready pictures (BGR), names included, painted by the same code as the print.</summary>
internal static class PrintedCardImages
{
    public const int Width = 400, Height = 560;

    public static Dictionary<string, Mat> Load(IEnumerable<string>? names = null)
    {
        var wanted = (names ?? CardArt.CardNames).ToArray();
        var faces = new LetteredPicture[wanted.Length];
        // Faces are painted in parallel, each into its own slot; lettering and rasterising follow
        // one by one because they share a single drawing object.
        Parallel.For(0, wanted.Length, i => faces[i] = PrintedCardFace.Face(wanted[i], Width, Height));
        using var drawing = new PrintedCardDrawing(AppSettings.FontPath, AppSettings.BoldFontPath);
        var result = new Dictionary<string, Mat>();
        for (int i = 0; i < wanted.Length; i++)
        {
            using var image = DeckPrinter.Rasterise(drawing, faces[i]);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            // PNG is lossless, so this round trip only changes the format, to three-channel BGR.
            result[wanted[i]] = Cv2.ImDecode(data.ToArray(), ImreadModes.Color);
        }
        return result;
    }
}
