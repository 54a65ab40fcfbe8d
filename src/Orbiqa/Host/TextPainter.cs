using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>Draws laid-out lines into a window rectangle at one of the nine anchors.</summary>
public static unsafe class TextPainter
{
    /// <summary>Line pitch as a share of the font's line height (which already has room for Arabic marks).</summary>
    public const float LineSpacing = 1.05f;

    /// <param name="rect">The box in window pixels.</param>
    /// <param name="scale">Window pixels per layout unit.</param>
    public static void Draw(TextLayout layout, Font font, GlyphMeasurer measurer, UiBounds rect, TextAnchor anchor, float scale, Color color)
    {
        int lines = layout.LineCount;
        if (lines == 0 || color.A == 0) return;
        float px = measurer.DrawSize(layout.FontSize) * scale;
        if (px < 1f) return;
        float pitch = px * LineSpacing;
        float y = TextAnchorMath.BlockY(anchor, rect.Y, rect.Height, pitch * lines) + (pitch - px) / 2;
        fixed (int* cps = layout.CodePoints)
        {
            for (int i = 0; i < lines; i++, y += pitch)
            {
                int count = layout.LineLength(i);
                if (count == 0) continue;
                float x = TextAnchorMath.LineX(anchor, rect.X, rect.Width, layout.LineWidth(i) * scale);
                Raylib.DrawTextCodepoints(font, cps + layout.LineStart(i), count, new Vector2(MathF.Round(x), MathF.Round(y)), px, 0, color);
            }
        }
    }
}
