using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Places the glyphs of one drawn line: letters one after another, and the Arabic vowel marks (tanween, shadda,
/// fatha, kasra …) on the letter they follow. We read no positioning tables from the font, so a mark left where the
/// pen stands lands between two letters and pushes them apart; here it takes no room and sits centred on its
/// letter's ink, above or below it, clear of the letter and of the marks already on it (shadda first, so a tanween
/// goes over the shadda).
/// </summary>
public static unsafe class MarkPlacement
{
    /// <summary>Room between a letter's ink and a mark, as a share of the font's base size.</summary>
    const float Gap = 0.04f;

    const int Shadda = 0x0651;

    public static bool IsMark(int codePoint) =>
        codePoint >= 0x0300 && codePoint <= 0xFFFF && CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.NonSpacingMark;

    /// <summary>Marks written under the letter: kasra, kasratan, hamza below, subscript alef and their kin.</summary>
    static bool IsBelow(int codePoint) => codePoint is 0x064D or 0x0650 or 0x0655 or 0x0656 or 0x065C or 0x065F or 0x0316 or 0x0323;

    /// <summary>
    /// Writes, for each code point of the line, the pen position (font base pixels from the line's start and top)
    /// to draw its glyph at, and returns the line's advance. <paramref name="pens"/> must be as long as the line.
    /// </summary>
    public static float Layout(Font font, GlyphMeasurer glyphs, ReadOnlySpan<int> codePoints, Span<Vector2> pens)
    {
        float gap = Gap * font.BaseSize, pen = 0;
        int n = codePoints.Length, i = 0;
        while (i < n)
        {
            int cp = codePoints[i];
            pens[i] = new Vector2(pen, 0);
            if (IsMark(cp)) { i++; continue; } // a mark with no letter before it stays where the pen is

            int end = i + 1;
            while (end < n && IsMark(codePoints[end])) end++;
            if (end > i + 1)
            {
                var (inkLeft, inkTop, inkWidth, inkHeight) = Ink(font, glyphs.GlyphIndex(cp));
                float centre = inkWidth > 0 ? pen + inkLeft + inkWidth / 2 : pen + glyphs.Advance(cp) / 2;
                float top = inkWidth > 0 ? inkTop : font.BaseSize / 2f, bottom = inkWidth > 0 ? inkTop + inkHeight : top;
                for (int pass = 0; pass < 2; pass++)
                    for (int j = i + 1; j < end; j++)
                    {
                        if ((codePoints[j] == Shadda) != (pass == 0)) continue;
                        var (left, markTop, width, height) = Ink(font, glyphs.GlyphIndex(codePoints[j]));
                        float x = centre - width / 2 - left, y;
                        if (IsBelow(codePoints[j]))
                        {
                            y = MathF.Max(0, bottom + gap - markTop);
                            bottom = markTop + y + height;
                        }
                        else
                        {
                            y = MathF.Min(0, top - gap - (markTop + height));
                            top = markTop + y;
                        }
                        pens[j] = new Vector2(x, y);
                    }
            }
            pen += glyphs.Advance(cp);
            i = end;
        }
        return pen;
    }

    /// <summary>The ink box of a glyph relative to its pen position, in font base pixels.</summary>
    public static (float Left, float Top, float Width, float Height) Ink(Font font, int glyphIndex)
    {
        if (glyphIndex < 0 || glyphIndex >= font.GlyphCount || font.Glyphs == null || font.Recs == null) return (0, 0, 0, 0);
        var g = font.Glyphs[glyphIndex];
        var r = font.Recs[glyphIndex];
        return (g.OffsetX, g.OffsetY, r.Width, r.Height);
    }
}
