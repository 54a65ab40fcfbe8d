namespace Orbiqa.Engine.TextShaping;

/// <summary>
/// Shapes a logical text and breaks it into lines that fit a text box. Breaks are chosen on the logical
/// text (at spaces and explicit line breaks) and measured on the shaped line, so each drawn line fits.
/// </summary>
internal static class ArabicLineWrapper
{
    // Reused across calls: the card scene rewraps its hint every frame.
    [ThreadStatic] static char[]? _line;
    [ThreadStatic] static char[]? _output;
    static bool _reportedBadWidth;

    public static string ShapeAndWrap(string logical, float boxWidth, float fontSize, ITextMeasurer measurer)
    {
        if (logical is null)
        {
            Log.Error("ArabicShaper.ShapeAndWrap: no text given (null); showing nothing");
            return "";
        }
        measurer ??= FontMetrics.Default;
        bool wrap = float.IsFinite(boxWidth) && boxWidth > 0;
        if (!wrap && !_reportedBadWidth)
        {
            _reportedBadWidth = true;
            Log.Warning($"ArabicShaper.ShapeAndWrap: box width {boxWidth} is not usable; text is shaped without wrapping");
        }
        var output = Rent(ref _output, logical.Length * 2 + 16);
        int length = 0;
        var rest = logical.AsSpan();
        while (true)
        {
            int end = rest.IndexOf('\n');
            var paragraph = end < 0 ? rest : rest[..end];
            if (paragraph.Length > 0 && paragraph[^1] == '\r') paragraph = paragraph[..^1];
            length = wrap
                ? WrapParagraph(paragraph, boxWidth, fontSize, measurer, ref output, length)
                : AppendShaped(paragraph, ref output, length);
            if (end < 0) break;
            output = Grow(ref _output, output, length + 1);
            output[length++] = '\n';
            rest = rest[(end + 1)..];
        }
        return new string(output, 0, length);
    }

    static int WrapParagraph(ReadOnlySpan<char> text, float boxWidth, float fontSize, ITextMeasurer measurer,
        ref char[] output, int length)
    {
        int start = 0;
        bool firstLine = true;
        while (true)
        {
            var remaining = text[start..];
            if (Fits(remaining, boxWidth, fontSize, measurer)) return AppendLine(remaining, ref output, length, ref firstLine);
            int breakAt = -1;
            for (int e = NextWordEnd(text, start); e < text.Length; e = NextWordEnd(text, e + 1))
            {
                if (!Fits(text[start..e], boxWidth, fontSize, measurer)) break;
                breakAt = e;
            }
            // A word wider than the box still gets its own line: nothing is dropped.
            if (breakAt < 0) breakAt = NextWordEnd(text, start);
            length = AppendLine(text[start..breakAt], ref output, length, ref firstLine);
            start = breakAt;
            while (start < text.Length && text[start] == ' ') start++; // spaces at a wrap point are not drawn
            if (start >= text.Length) return length;
        }
    }

    /// <summary>Index of the space that ends the first word at or after <paramref name="from"/>, or the text length.</summary>
    static int NextWordEnd(ReadOnlySpan<char> text, int from)
    {
        int i = from;
        while (i < text.Length && text[i] == ' ') i++;
        while (i < text.Length && text[i] != ' ') i++;
        return i;
    }

    static bool Fits(ReadOnlySpan<char> logical, float boxWidth, float fontSize, ITextMeasurer measurer)
    {
        var line = Rent(ref _line, logical.Length);
        int n = ArabicShaper.ShapeLine(logical, line);
        return measurer.Measure(line.AsSpan(0, n), fontSize) <= boxWidth + 0.001f;
    }

    static int AppendLine(ReadOnlySpan<char> logical, ref char[] output, int length, ref bool firstLine)
    {
        if (!firstLine)
        {
            output = Grow(ref _output, output, length + 1);
            output[length++] = '\n';
        }
        firstLine = false;
        return AppendShaped(logical, ref output, length);
    }

    static int AppendShaped(ReadOnlySpan<char> logical, ref char[] output, int length)
    {
        output = Grow(ref _output, output, length + logical.Length);
        return length + ArabicShaper.ShapeLine(logical, output.AsSpan(length));
    }

    static char[] Rent(ref char[]? slot, int size)
    {
        if (slot is null || slot.Length < size) slot = new char[Math.Max(256, size * 2)];
        return slot;
    }

    static char[] Grow(ref char[]? slot, char[] current, int size)
    {
        if (current.Length >= size) return current;
        var bigger = new char[Math.Max(size, current.Length * 2)];
        Array.Copy(current, bigger, current.Length);
        slot = bigger;
        return bigger;
    }
}
