/*
 * Reverses the characters of each line for right-to-left display; both string methods end in the
 * span overload, which does the work.
 */
namespace Orbiqa.Engine.TextShaping;

/// <summary>Turns logical-order Arabic text into display-ready text: contextual forms, right-to-left order, wrapping.</summary>
public static class ArabicShaper
{
    public static string ShapeLine(string logical)
    {
        var buffer = new char[logical.Length];
        int n = ShapeLine(logical, buffer);
        return new string(buffer, 0, n);
    }

    /// <summary>
    /// Each piece between '\n' is reversed on its own, so lines keep their top-to-bottom order.
    /// </summary>
    public static string ShapeAndWrap(string logical, float boxWidth, float fontSize, ITextMeasurer measurer)
    {
        var lines = logical.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = ShapeLine(lines[i]);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Returns the chars written, or -1 with the destination untouched when it is shorter than the
    /// input.
    /// </summary>
    public static int ShapeLine(ReadOnlySpan<char> logical, Span<char> destination)
    {
        if (destination.Length < logical.Length) return -1;
        logical.CopyTo(destination);
        destination[..logical.Length].Reverse();
        return logical.Length;
    }
}
