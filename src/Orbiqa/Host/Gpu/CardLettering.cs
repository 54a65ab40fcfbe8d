/*
 * Letters a picture on the CPU: Print measures the line, shrinks it if it is too wide, and draws
 * it twice centred on its point.
 */
using System.Numerics;
using Orbiqa.Art.Cards;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>Prints a line of a picture's lettering into its image, over a soft shadow, shrunk to fit when long.</summary>
internal static class CardLettering
{
    public static void Print(ref Image image, FontSet fonts, in Lettering line)
    {
        var font = line.Bold ? fonts.Bold : fonts.Regular;
        var text = line.Text;
        if (font.GlyphCount <= 0 || string.IsNullOrEmpty(text)) return;
        float size = line.Size, spacing = size / 24f;
        var extent = Raylib.MeasureTextEx(font, text, size, spacing);
        if (extent.X > line.MaxWidth && extent.X > 0)
        {
            // Width grows in proportion to size because spacing is always size / 24, so one
            // correction is enough: 500 wide against a limit of 400 takes size 48 to 38.4 and
            // spacing 2 to 1.6.
            size *= line.MaxWidth / extent.X;
            spacing = size / 24f;
            extent = Raylib.MeasureTextEx(font, text, size, spacing);
        }
        var at = new Vector2(MathF.Round(line.Centre.X - extent.X / 2), MathF.Round(line.Centre.Y - extent.Y / 2));
        var ink = new Color(line.Ink.R, line.Ink.G, line.Ink.B, line.Ink.A);
        // The shadow goes in first so that the ink covers it.
        Raylib.ImageDrawTextEx(ref image, font, text, at + new Vector2(1.5f, 2f), (int)size, spacing, new Color(0, 0, 0, 60));
        Raylib.ImageDrawTextEx(ref image, font, text, at, (int)size, spacing, ink);
    }
}
