
namespace Orbiqa.Engine.TextShaping;

/// <summary>
/// Splits a text box's value into drawn lines: at every line break, and for lines that are not Arabic also at
/// spaces so each fits the box width. Arabic lines arrive shaped and wrapped already and are kept as given.
/// </summary>
public static class TextLineBreaker
{
    public static void Break(string text, bool wrap, float width, float fontSize, ITextMeasurer measurer, List<LineSpan> into)
    {
        into.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            int len = stop - start;
            if (len > 0 && text[start + len - 1] == '\r') len--;
            var paragraph = text.AsSpan(start, len);
            if (!wrap || width <= 0 || ArabicScript.Contains(paragraph) || measurer.Measure(paragraph, fontSize) <= width)
                into.Add(new LineSpan(start, len));
            else
                WrapParagraph(text, start, len, width, fontSize, measurer, into);
            if (end < 0) return;
            start = end + 1;
        }
    }

    static void WrapParagraph(string text, int start, int length, float width, float fontSize, ITextMeasurer measurer, List<LineSpan> into)
    {
        int end = start + length;
        int lineStart = start;
        while (lineStart < end)
        {
            int lineEnd = lineStart;   // end of the last word that fits
            int pos = lineStart;
            while (pos < end)
            {
                int wordEnd = pos;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                if (measurer.Measure(text.AsSpan(lineStart, wordEnd - lineStart), fontSize) > width) break;
                lineEnd = wordEnd;
                pos = wordEnd;
                while (pos < end && text[pos] == ' ') pos++;
            }
            if (lineEnd == lineStart)
                lineEnd = lineStart + FittingPrefix(text.AsSpan(lineStart, WordLength(text, lineStart, end)), width, fontSize, measurer);
            into.Add(new LineSpan(lineStart, lineEnd - lineStart));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    static int WordLength(string text, int from, int end)
    {
        int i = from;
        while (i < end && text[i] == ' ') i++;
        while (i < end && text[i] != ' ') i++;
        return i - from;
    }

    /// <summary>How many leading characters of a word too long for the box fit; at least one, so wrapping always advances.</summary>
    static int FittingPrefix(ReadOnlySpan<char> word, float width, float fontSize, ITextMeasurer measurer)
    {
        int n = StepOver(word, 0);
        while (n < word.Length)
        {
            int next = StepOver(word, n);
            if (measurer.Measure(word[..next], fontSize) > width) break;
            n = next;
        }
        return n;
    }

    /// <summary>The index after the character at <paramref name="i"/>, keeping surrogate pairs whole.</summary>
    static int StepOver(ReadOnlySpan<char> s, int i) =>
        i + 1 < s.Length && char.IsHighSurrogate(s[i]) && char.IsLowSurrogate(s[i + 1]) ? i + 2 : Math.Min(i + 1, s.Length);
}
