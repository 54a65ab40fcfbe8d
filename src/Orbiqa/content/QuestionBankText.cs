using System.Buffers;

namespace Orbiqa.Content;

/// <summary>
/// Brings a bank text into the shape the strict JSON parser accepts: raw line breaks are dropped
/// everywhere (banks may break a quoted value over two lines), and other raw control characters
/// inside quotes, such as a tab, are escaped so they stay part of the value.
/// </summary>
static class QuestionBankText
{
    /// <summary>Writes the cleaned text into a pooled buffer; the caller returns <paramref name="rented"/> to the shared pool.</summary>
    public static ReadOnlyMemory<char> Clean(string text, out char[]? rented)
    {
        rented = null;
        if (text.AsSpan().IndexOfAnyInRange('\0', '\u001f') < 0) return text.AsMemory();

        rented = ArrayPool<char>.Shared.Rent(CleanLength(text));
        var length = Write(text, rented);
        return rented.AsMemory(0, length);
    }

    static int CleanLength(string text)
    {
        var length = 0;
        var scan = new QuoteScan();
        foreach (var c in text)
        {
            if (c is '\r' or '\n') continue;
            var inside = scan.InsideBefore(c);
            length += inside && c < ' ' ? (c == '\t' ? 2 : 6) : 1;
        }
        return length;
    }

    static int Write(string text, Span<char> output)
    {
        var n = 0;
        var scan = new QuoteScan();
        foreach (var c in text)
        {
            if (c is '\r' or '\n') continue;
            var inside = scan.InsideBefore(c);
            if (!inside || c >= ' ') { output[n++] = c; continue; }
            if (c == '\t') { output[n++] = '\\'; output[n++] = 't'; continue; }
            "\\u00".AsSpan().CopyTo(output[n..]);
            output[n + 4] = HexDigit(c >> 4);
            output[n + 5] = HexDigit(c & 0xF);
            n += 6;
        }
        return n;
    }

    static char HexDigit(int v) => (char)(v < 10 ? '0' + v : 'a' + v - 10);

    /// <summary>Tracks whether a character stands inside a quoted value (an escaped quote does not close it).</summary>
    struct QuoteScan
    {
        bool _inside, _escaped;

        /// <summary>True when <paramref name="c"/> is part of a quoted value's content; advances the state past it.</summary>
        public bool InsideBefore(char c)
        {
            if (!_inside)
            {
                if (c == '"') _inside = true;
                return false;
            }
            if (_escaped) { _escaped = false; return true; }
            if (c == '\\') { _escaped = true; return true; }
            if (c == '"') { _inside = false; return false; }
            return true;
        }
    }
}
