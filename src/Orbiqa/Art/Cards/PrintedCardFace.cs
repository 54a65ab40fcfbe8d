using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Art.Cards;

/// <summary>
/// The face of a card to print: the desk card's frame, banners and names, its picture drawn smaller in the upper
/// half, and the card's code in the lower half and a light frame round the space window for the camera.
/// </summary>
internal static class PrintedCardFace
{
    public static LetteredPicture Face(string cardName, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        uint seed = CardCatalogue.Find(cardName)?.FaceSeed ?? 1000;
        CardBackground.Paint(canvas, cardName, seed);
        CardBackground.Composite(canvas, Shrunk(CardArt.Picture(cardName, width, height)));
        CardBackground.PaintLightFrame(canvas, cardName);
        CardBackground.PaintBanners(canvas, cardName, PrintedCardLayout.Banners);
        int id = CardMarkerCode.IdOf(cardName);
        if (id >= 0) MarkerPlaque.Paint(canvas, cardName, id);
        var lettering = CardArt.Names(cardName, width, height, PrintedCardLayout.Banners);
        if (cardName == CardCatalogue.Logo.Name)
        {
            // The logo's plaque name follows its picture up.
            var plaque = lettering[^1];
            lettering[^1] = plaque with { Centre = Moved(plaque.Centre, width, height), Size = plaque.Size * PrintedCardLayout.PictureScale, MaxWidth = plaque.MaxWidth * PrintedCardLayout.PictureScale };
        }
        return new LetteredPicture(width, height, canvas.ToRgba8(), lettering);
    }

    static Vector2 Moved(Vector2 p, int width, int height)
    {
        var centre = new Vector2(width / 2f, height / 2f);
        var target = PrintedCardLayout.ToPixels(PrintedCardLayout.PictureCentreUnits, width, height);
        return target + (p - centre) * PrintedCardLayout.PictureScale;
    }

    // The desk picture scaled about the card's centre onto the printed picture's place, sampled bilinearly.
    static PixelCanvas Shrunk(PixelCanvas picture)
    {
        int w = picture.Width, h = picture.Height;
        var centre = new Vector2(w / 2f, h / 2f);
        var target = PrintedCardLayout.ToPixels(PrintedCardLayout.PictureCentreUnits, w, h);
        var result = new PixelCanvas(w, h);
        return result.Generate((x, y) =>
        {
            var src = centre + (new Vector2(x + 0.5f, y + 0.5f) - target) / PrintedCardLayout.PictureScale - new Vector2(0.5f);
            if (src.X < 0 || src.Y < 0 || src.X >= w - 1 || src.Y >= h - 1) return default;
            int x0 = (int)src.X, y0 = (int)src.Y;
            float fx = src.X - x0, fy = src.Y - y0;
            // Premultiplied so transparent edges do not darken.
            Vector4 P(int px, int py) { var v = picture[px, py]; return new Vector4(v.X * v.W, v.Y * v.W, v.Z * v.W, v.W); }
            var s = Vector4.Lerp(Vector4.Lerp(P(x0, y0), P(x0 + 1, y0), fx), Vector4.Lerp(P(x0, y0 + 1), P(x0 + 1, y0 + 1), fx), fy);
            return s.W > 1e-4f ? new Vector4(s.X / s.W, s.Y / s.W, s.Z / s.W, s.W) : default;
        });
    }
}
