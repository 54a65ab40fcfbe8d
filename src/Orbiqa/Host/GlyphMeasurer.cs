using System.Text;
using Orbiqa.Engine.TextShaping;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Measures text with the loaded font's own glyph advances, the same way the window draws it, so English lines
/// wrap exactly where their drawn width reaches the box edge.
/// </summary>
public sealed unsafe class GlyphMeasurer : ITextMeasurer
{
    readonly Font _font;
    readonly Dictionary<int, float> _advance = new();
    readonly Dictionary<int, int> _index = new();

    /// <param name="pixelHeightPerEm">
    /// The window font's size unit is the line height (ascender to descender) while text boxes size fonts in
    /// pixels per em; this converts, so boxes wrap and draw the same as the headless metrics measure.
    /// </param>
    public GlyphMeasurer(Font font, float pixelHeightPerEm = 1f)
    {
        _font = font;
        PixelHeightPerEm = pixelHeightPerEm;
    }

    public float PixelHeightPerEm { get; }

    /// <summary>The font's own size for drawing a text box font size (pixels per em).</summary>
    public float DrawSize(float fontSize) => fontSize * PixelHeightPerEm;

    /// <summary>Advance of one code point in pixels at the font's base size; a vowel mark sits on its letter and takes none.</summary>
    public float Advance(int codePoint)
    {
        if (_advance.TryGetValue(codePoint, out var a)) return a;
        int index = GlyphIndex(codePoint);
        if (index < 0 || index >= _font.GlyphCount || _font.Glyphs == null || MarkPlacement.IsMark(codePoint)) a = 0;
        else a = _font.Glyphs[index].AdvanceX != 0 ? _font.Glyphs[index].AdvanceX : _font.Recs[index].Width;
        _advance[codePoint] = a;
        return a;
    }

    /// <summary>The font's glyph for a code point (its fallback glyph when it has none), looked up once.</summary>
    public int GlyphIndex(int codePoint)
    {
        if (_index.TryGetValue(codePoint, out var index)) return index;
        index = _font.GlyphCount > 0 ? Raylib.GetGlyphIndex(_font, codePoint) : -1;
        _index[codePoint] = index;
        return index;
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float sum = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out int used) != System.Buffers.OperationStatus.Done) used = Math.Max(1, used);
            sum += Advance(rune.Value);
            i += used;
        }
        return sum * DrawSize(fontSize) / Math.Max(1, _font.BaseSize);
    }
}
