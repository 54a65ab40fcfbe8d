using System.Buffers;

namespace Orbiqa.Engine.TextShaping;

/// <summary>Turns logical-order Arabic text into display-ready text: contextual forms, right-to-left order, wrapping.</summary>
public static class ArabicShaper
{
    const int StackLimit = 512;

    /// <summary>
    /// Single-line shaping: contextual forms, lam-alef ligatures, visual right-to-left order with embedded
    /// left-to-right runs kept readable, brackets mirrored, digits as stored. A line without right-to-left
    /// letters comes back unchanged. Explicit line breaks are kept; each line is ordered on its own.
    /// </summary>
    public static string ShapeLine(string logical)
    {
        if (logical is null)
        {
            Log.Error("ArabicShaper.ShapeLine: no text given (null); showing nothing");
            return "";
        }
        if (!ArabicScript.Contains(logical)) return logical;
        char[]? rented = null;
        Span<char> buffer = logical.Length <= StackLimit
            ? stackalloc char[StackLimit]
            : (rented = ArrayPool<char>.Shared.Rent(logical.Length));
        try
        {
            int n = ShapeLine(logical, buffer);
            return new string(buffer[..n]);
        }
        finally
        {
            if (rented is not null) ArrayPool<char>.Shared.Return(rented);
        }
    }

    /// <summary>
    /// Shapes <paramref name="logical"/> and wraps it to a box <paramref name="boxWidth"/> pixels wide, measuring
    /// the shaped lines with <paramref name="measurer"/>. Input line breaks are kept; lines are joined by '\n',
    /// top line first. A word wider than the box gets a line of its own.
    /// </summary>
    public static string ShapeAndWrap(string logical, float boxWidth, float fontSize, ITextMeasurer measurer)
        => ArabicLineWrapper.ShapeAndWrap(logical, boxWidth, fontSize, measurer);

    /// <summary>Non-allocating core of <see cref="ShapeLine(string)"/>: returns chars written, or -1 if <paramref name="destination"/> is too small.</summary>
    public static int ShapeLine(ReadOnlySpan<char> logical, Span<char> destination)
    {
        if (!ArabicScript.Contains(logical))
        {
            if (logical.Length > destination.Length) return -1;
            logical.CopyTo(destination);
            return logical.Length;
        }
        byte[]? rented = null;
        Span<byte> scratch = logical.Length <= StackLimit
            ? stackalloc byte[StackLimit]
            : (rented = ArrayPool<byte>.Shared.Rent(logical.Length));
        try
        {
            int written = 0;
            while (true)
            {
                int end = logical.IndexOfAny('\n', '\r');
                var segment = end < 0 ? logical : logical[..end];
                int n = ShapeSegment(segment, destination[written..], scratch);
                if (n < 0) return -1;
                written += n;
                if (end < 0) return written;
                if (written >= destination.Length) return -1;
                destination[written++] = logical[end];
                logical = logical[(end + 1)..];
            }
        }
        finally
        {
            if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
        }
    }

    static int ShapeSegment(ReadOnlySpan<char> logical, Span<char> destination, Span<byte> scratch)
    {
        if (!ArabicScript.Contains(logical))
        {
            if (logical.Length > destination.Length) return -1;
            logical.CopyTo(destination);
            return logical.Length;
        }
        int n = ArabicContextualForms.Apply(logical, destination);
        if (n < 0) return -1;
        RtlLineReorderer.Reorder(destination[..n], scratch);
        return n;
    }
}
