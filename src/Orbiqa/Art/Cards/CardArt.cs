using Orbiqa.Art.Cards;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Art;

/// <summary>Paints the printed face of each card on the CPU, with its picture and its names in both languages.</summary>
public static class CardArt
{
    public static readonly IReadOnlyList<string> CardNames = CardCatalogue.Deck.Select(card => card.Name).ToArray();

    /// <summary>The names printed on the card; an unknown card gets its own name in both places and a warning.</summary>
    public static (string english, string arabic) Caption(string cardName)
    {
        if (CardCatalogue.Find(cardName) is { } card) return (card.EnglishCaption, card.ArabicCaption);
        Log.Warning($"CardArt: there is no card named '{cardName}'; printing the name as it is");
        return (cardName ?? "", cardName ?? "");
    }

    /// <summary>A new RGBA image of the card face that the caller owns (unload it with Raylib.UnloadImage).</summary>
    public static Image Render(string cardName, FontSet fonts, int width = 400, int height = 560)
    {
        if (width < 40 || height < 56 || width > 4096 || height > 4096)
        {
            Log.Error($"CardArt: a card face of {width} x {height} is outside 40 x 56 .. 4096 x 4096; painting 400 x 560");
            (width, height) = (400, 560);
        }
        var image = PixelCanvas.ImageFromRgba8(Face(cardName ?? "", width, height), width, height);
        var (english, arabic) = Caption(cardName ?? "");
        var (_, dark) = CardTheme.Of(cardName ?? "");
        var ink = new Color((byte)(dark.X * 200), (byte)(dark.Y * 200), (byte)(dark.Z * 200), (byte)255);
        CardLettering.Write(ref image, fonts, english, arabic, ink);
        if (cardName == "card")
            CardLettering.Centred(ref image, fonts.Bold, LogoPlaque.Name, new System.Numerics.Vector2(width / 2f, height * 403f / 560f), width * 0.1f, width * 0.52f, new Color(255, 255, 255, 255));
        return image;
    }

    const uint UnknownFaceSeed = 1000;

    // Painted faces without lettering, kept for the process: fonts may differ between callers, pixels do not.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, int, int), Lazy<byte[]>> Faces = new();

    static byte[] Face(string cardName, int width, int height) =>
        Faces.GetOrAdd((cardName, width, height), key => new Lazy<byte[]>(() => Paint(key.Item1, key.Item2, key.Item3).ToRgba8())).Value;

    /// <summary>
    /// Starts painting every standard-size face on worker threads, so the first draw of a card rarely waits; half the
    /// cores at most, so the frames drawn meanwhile keep theirs.
    /// </summary>
    internal static Task PaintAllInBackground() =>
        Task.Run(() => Parallel.ForEach(CardNames, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            name => Face(name, 400, 560)));

    internal static PixelCanvas Paint(string cardName, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        uint seed = CardCatalogue.Find(cardName)?.FaceSeed ?? UnknownFaceSeed;
        CardBackground.Paint(canvas, cardName, seed);
        var picture = new PixelCanvas(width, height);
        if (!BodyArtwork.TryPaint(picture, cardName) && !ObjectArtwork.TryPaint(picture, cardName) && !SeasonArtwork.TryPaint(picture, cardName))
            picture.FillCircle(new System.Numerics.Vector2(width / 2f, height / 2f), width * 0.2f, Rgb.Hex(0x9E9E9E));
        CardBackground.Composite(canvas, picture);
        CardBackground.PaintBanners(canvas, cardName);
        return canvas;
    }
}
