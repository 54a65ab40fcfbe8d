using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Ui;

/// <summary>
/// The metrics of each font face in the current runtime, so text boxes wrap the same way headless and in the window.
/// Before any runtime starts a stand-in answers, which the first runtime does not inherit.
/// </summary>
public static class TextFonts
{
    static readonly FontMeasures BeforeAnyRuntime = new();

    static FontMeasures Current => Runtime.Current?.Fonts ?? BeforeAnyRuntime;

    public static void Set(FontId font, ITextMeasurer metrics) => Current.Set(font, metrics);

    public static ITextMeasurer For(FontId font) => Current.For(font);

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
