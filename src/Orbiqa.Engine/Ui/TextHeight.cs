using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Ui;

/// <summary>How tall a text box's text is when drawn: its lines, broken as the window breaks them, times the line pitch.</summary>
public static class TextHeight
{
    /// <summary>Line pitch as a share of the font's line height (which already has room for Arabic marks).</summary>
    public const float LineSpacing = 1.05f;

    /// <param name="scratch">Reused line list, so a caller measuring every frame allocates nothing.</param>
    public static float Of(TextBox box, float width, List<LineSpan> scratch)
    {
        ArgumentNullException.ThrowIfNull(box);
        if (string.IsNullOrEmpty(box.Value)) return 0;
        var measurer = TextFonts.For(box.Font);
        TextLineBreaker.Break(box.Value, box.Wrap, width, box.FontSize, measurer, scratch);
        return scratch.Count * LinePitch(measurer, box.FontSize);
    }

    public static float LinePitch(ITextMeasurer measurer, float fontSize) =>
        (measurer is FontMetrics metrics ? metrics.LineHeight(fontSize) : fontSize * 1.2f) * LineSpacing;
}
