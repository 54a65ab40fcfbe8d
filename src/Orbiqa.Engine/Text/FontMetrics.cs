/*
 * Estimates text width and line height as fixed multiples of the font size, and holds the shared
 * default measurer.
 */
namespace Orbiqa.Engine.TextShaping;

/// <summary>Advance widths and line height of one font face.</summary>
public sealed class FontMetrics : ITextMeasurer
{
    static readonly FontMetrics FallbackInstance = new();
    /// <summary>
    /// Must stay below FallbackInstance: static initializers run in textual order, and this would
    /// otherwise start as null.
    /// </summary>
    static FontMetrics _default = FallbackInstance;

    FontMetrics() { }

    public static FontMetrics Load(string ttfPath)
    {
        if (!File.Exists(ttfPath)) throw new FontLoadException($"font file not found: {ttfPath}");
        return new FontMetrics();
    }

    public static FontMetrics Fallback => FallbackInstance;

    public static FontMetrics Default
    {
        get => _default;
        // Assigning null restores the fallback, so the getter has a value to return.
        set => _default = value ?? FallbackInstance;
    }

    /// <summary>
    /// Widths add up per UTF-16 char: "a b" at size 10 gives (0.55 + 0.3 + 0.55) * 10 = 14.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float em = 0;
        foreach (var c in text) em += c == ' ' ? 0.3f : 0.55f;
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => 1.2f * fontSize;

    public bool HasGlyph(int codePoint) => codePoint >= 0x20;
}
