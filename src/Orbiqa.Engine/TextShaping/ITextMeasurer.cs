namespace Orbiqa.Engine.TextShaping;

/// <summary>Measures the drawn width of a run of text that is already shaped and in visual order.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels per em.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize);
}
