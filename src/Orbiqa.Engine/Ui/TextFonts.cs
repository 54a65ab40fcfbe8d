using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine;

/// <summary>The metrics of each font face, so text boxes wrap the same way headless and in the window.</summary>
public static class TextFonts
{
    static readonly Dictionary<FontId, ITextMeasurer> Faces = new();

    public static void Set(FontId font, ITextMeasurer metrics) => Faces[font] = metrics;

    public static ITextMeasurer For(FontId font) => Faces.TryGetValue(font, out var m) ? m : FontMetrics.Default;

    /// <summary>
    /// Shapes the Arabic text that is already in the box (contextual forms, visual order, Western digits as
    /// stored) and wraps it to the box's width with the box's own font and size.
    /// </summary>
    public static void ShapeArabicInBox(TextBox box)
    {
        ArgumentNullException.ThrowIfNull(box);
        var raw = box.Value;
        box.Value = ArabicShaper.ShapeAndWrap(raw, box.Box.Width, box.FontSize, For(box.Font));
    }
}
