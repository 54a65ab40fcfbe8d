using System.Text;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Host;

/// <summary>
/// The drawn lines of one text as code points with their widths, built only when the text, size or box width
/// changes so steady frames draw without allocating.
/// </summary>
public sealed class TextLayout
{
    readonly List<LineSpan> _spans = new();
    int[] _codePoints = new int[64];
    int[] _lineStart = new int[4];
    int[] _lineLength = new int[4];
    float[] _lineWidth = new float[4];

    public string? Source { get; private set; }
    public float FontSize { get; private set; }
    public float Width { get; private set; }
    public bool Wrap { get; private set; }
    public FontId Font { get; private set; }
    public int LineCount { get; private set; }

    public int[] CodePoints => _codePoints;
    public int LineStart(int line) => _lineStart[line];
    public int LineLength(int line) => _lineLength[line];
    /// <summary>Width of the line at <see cref="FontSize"/>, in the same units as the box.</summary>
    public float LineWidth(int line) => _lineWidth[line];

    /// <summary>True when drawing <paramref name="source"/> with these settings needs no new layout.</summary>
    public bool Matches(string source, FontId font, float fontSize, float width, bool wrap)
    {
        if (font != Font || fontSize != FontSize || wrap != Wrap || (wrap && width != Width)) return false;
        if (ReferenceEquals(source, Source)) return true;
        // A behaviour that rebuilds the same text each frame should not cost a new layout.
        if (!string.Equals(source, Source, StringComparison.Ordinal)) return false;
        Source = source;
        return true;
    }

    public void Build(string source, FontId font, float fontSize, float width, bool wrap, ITextMeasurer measurer)
    {
        Source = source;
        Font = font;
        FontSize = fontSize;
        Width = width;
        Wrap = wrap;
        TextLineBreaker.Break(source, wrap, width, fontSize, measurer, _spans);
        EnsureLines(_spans.Count);
        if (_codePoints.Length < source.Length) _codePoints = new int[source.Length];
        int written = 0;
        for (int line = 0; line < _spans.Count; line++)
        {
            var span = source.AsSpan(_spans[line].Start, _spans[line].Length);
            _lineStart[line] = written;
            written += Decode(span, _codePoints, written);
            _lineLength[line] = written - _lineStart[line];
            _lineWidth[line] = measurer.Measure(span, fontSize);
        }
        LineCount = _spans.Count;
    }

    void EnsureLines(int count)
    {
        if (_lineStart.Length >= count) return;
        int n = Math.Max(count, _lineStart.Length * 2);
        _lineStart = new int[n];
        _lineLength = new int[n];
        _lineWidth = new float[n];
    }

    static int Decode(ReadOnlySpan<char> text, int[] into, int at)
    {
        int n = 0, i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            if (used <= 0) used = 1;
            if (rune.Value != '\r') into[at + n++] = rune.Value;
            i += used;
        }
        return n;
    }
}
