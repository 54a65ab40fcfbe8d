using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;

namespace Orbiqa.Tests.Support;

/// <summary>
/// How a text box's current value lays out in the window, measured with the same metrics and line breaking the
/// window uses: the lines it breaks into, the widest of them and the height of the block.
/// </summary>
static class TextFit
{
    public static (int lines, float widest, float height) Measure(TextBox box)
    {
        var measurer = TextFonts.For(box.Font);
        var spans = new List<LineSpan>();
        var rect = box.Box;
        TextLineBreaker.Break(box.Value, box.Wrap, rect.Width, box.FontSize, measurer, spans);
        float widest = 0;
        foreach (var s in spans)
            widest = MathF.Max(widest, measurer.Measure(box.Value.AsSpan(s.Start, s.Length), box.FontSize));
        var lineHeight = measurer is FontMetrics m ? m.LineHeight(box.FontSize) : box.FontSize * 1.2f;
        return (spans.Count, widest, spans.Count * lineHeight * TextPainter.LineSpacing);
    }

    /// <summary>Null when the value fits its box, else what sticks out.</summary>
    public static string? Overflow(TextBox box)
    {
        var (lines, widest, height) = Measure(box);
        var rect = box.Box;
        if (widest > rect.Width + 0.5f) return $"'{box.Value}' is {widest:0} wide in a box {rect.Width:0} wide";
        if (height > rect.Height + 0.5f) return $"'{box.Value}' needs {lines} lines, {height:0} high, in a box {rect.Height:0} high";
        return null;
    }
}
