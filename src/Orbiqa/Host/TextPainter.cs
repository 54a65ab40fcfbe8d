/*
 * Paints the lines of a finished TextLayout glyph by glyph from the font's texture. Draw turns
 * layout units into window pixels and places each line, then DrawLine asks MarkPlacement for the
 * pen positions and draws one textured quad per visible glyph.
 */
using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>Draws laid-out lines into a window rectangle at one of the nine anchors.</summary>
public static unsafe class TextPainter
{
    public const float LineSpacing = TextHeight.LineSpacing;

    /// <param name="rect">The box in window pixels.</param>
    /// <param name="scale">Window pixels per layout unit.</param>
    public static void Draw(TextLayout layout, Font font, GlyphMeasurer measurer, UiBounds rect, TextAnchor anchor, float scale, Color color)
    {
        int lines = layout.LineCount;
        if (lines == 0 || color.A == 0) return;
        float px = measurer.DrawSize(layout.FontSize) * scale;
        if (px < 1f) return;
        float pitch = px * LineSpacing;
        // The block is anchored by full line pitches, and each line's glyphs sit in the middle of
        // their pitch: 20 px glyphs in a 24 px pitch start 2 px down.
        float y = TextAnchorMath.BlockY(anchor, rect.Y, rect.Height, pitch * lines) + (pitch - px) / 2;
        for (int i = 0; i < lines; i++, y += pitch)
        {
            int count = layout.LineLength(i);
            // An empty line draws nothing but still moves y on by one pitch, because the step is
            // in the loop header.
            if (count == 0) continue;
            float x = TextAnchorMath.LineX(anchor, rect.X, rect.Width, layout.LineWidth(i) * scale);
            DrawLine(font, measurer, layout.CodePoints.AsSpan(layout.LineStart(i), count), MathF.Round(x), MathF.Round(y), px, color);
        }
    }

    static void DrawLine(Font font, GlyphMeasurer measurer, ReadOnlySpan<int> codePoints, float x, float y, float px, Color color)
    {
        if (font.Glyphs == null || font.Recs == null || font.BaseSize <= 0) return;
        const int OnStack = 256;
        // Up to 256 pens live on the stack; longer lines borrow an array, which may be larger than
        // asked for, so the loop below counts code points and not pens.
        Vector2[]? rented = codePoints.Length > OnStack ? System.Buffers.ArrayPool<Vector2>.Shared.Rent(codePoints.Length) : null;
        Span<Vector2> pens = rented ?? stackalloc Vector2[OnStack];
        MarkPlacement.Layout(font, measurer, codePoints, pens);
        // Pens, offsets and padding are in the font's base size, and k brings them to window
        // pixels: 16 px from a base size of 32 gives 0.5.
        float k = px / font.BaseSize, pad = font.GlyphPadding;
        for (int j = 0; j < codePoints.Length; j++)
        {
            int cp = codePoints[j];
            if (cp is ' ' or '\t') continue;
            int index = measurer.GlyphIndex(cp);
            if (index < 0 || index >= font.GlyphCount) continue;
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // The source grows by the padding on each side and the target starts that much
            // earlier, so the glyph itself stays in place.
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var target = new Rectangle(x + (pens[j].X + glyph.OffsetX - pad) * k, y + (pens[j].Y + glyph.OffsetY - pad) * k,
                source.Width * k, source.Height * k);
            Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0, color);
        }
        if (rented != null) System.Buffers.ArrayPool<Vector2>.Shared.Return(rented);
    }
}
