/*
 * Prints two names straight onto a Raylib image, which is passed by reference because drawing
 * changes it. Write finds the banner centres and shapes the Arabic, then Centred measures, shrinks
 * and draws each line.
 */
using System.Numerics;
using Orbiqa.Engine.TextShaping;
using Raylib_cs;

namespace Orbiqa.Art.Cards;

/// <summary>Writes a card's names into its banners: English on top, Arabic (shaped) below, shrunk to fit when long.</summary>
internal static class CardLettering
{
    public static void Write(ref Image image, FontSet fonts, string english, string arabic, Color ink)
    {
        float k = image.Width / 400f;
        // On a 400 x 560 image the lines centre at y 59 and 501, the middles of the banners, and
        // may be 300 wide.
        Centred(ref image, fonts.Bold, english, new Vector2(image.Width / 2f, 30 * k + 29 * k), 38 * k, image.Width - 100 * k, ink);
        Centred(ref image, fonts.Bold, ArabicShaper.ShapeLine(arabic), new Vector2(image.Width / 2f, image.Height - 30 * k - 29 * k), 38 * k, image.Width - 100 * k, ink);
    }

    /// <summary>Draws <paramref name="text"/> centred on <paramref name="centre"/>, no wider than <paramref name="maxWidth"/>.</summary>
    public static void Centred(ref Image image, Font font, string text, Vector2 centre, float size, float maxWidth, Color ink)
    {
        if (font.GlyphCount <= 0 || string.IsNullOrEmpty(text)) return;
        float spacing = size / 24f;
        var extent = Raylib.MeasureTextEx(font, text, size, spacing);
        if (extent.X > maxWidth && extent.X > 0)
        {
            // Width follows size and spacing, so one correction is enough: 450 wide at size 38
            // with room for 300 becomes about 25.3.
            size *= maxWidth / extent.X;
            spacing = size / 24f;
            extent = Raylib.MeasureTextEx(font, text, size, spacing);
        }
        var at = new Vector2(MathF.Round(centre.X - extent.X / 2), MathF.Round(centre.Y - extent.Y / 2));
        // The shadow goes first so the ink covers it.
        Raylib.ImageDrawTextEx(ref image, font, text, at + new Vector2(1.5f, 2f), (int)size, spacing, new Color(0, 0, 0, 60));
        Raylib.ImageDrawTextEx(ref image, font, text, at, (int)size, spacing, ink);
    }
}
