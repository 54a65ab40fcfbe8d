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

    /// <param name="pixelHeightPerEm">
    /// The window font's size unit is the line height (ascender to descender) while text boxes size fonts in
    /// pixels per em; this converts, so boxes wrap and draw the same as the headless metrics measure.
    /// </param>
    public GlyphMeasurer(Font font, float pixelHeightPerEm = 1f)
    {
        _font = font;
        PixelHeightPerEm = pixelHeightPerEm;
        Glyphs = new GlyphTable(font);
    }

    /// <summary>The font's glyphs by code point, found in one step.</summary>
    public GlyphTable Glyphs { get; }

    public float PixelHeightPerEm { get; }

    /// <summary>The font's own size for drawing a text box font size (pixels per em).</summary>
    public float DrawSize(float fontSize) => fontSize * PixelHeightPerEm;

    /// <summary>Advance of one code point in pixels at the font's base size; a vowel mark sits on its letter and takes none.</summary>
    public float Advance(int codePoint)
    {
        if (Glyphs.Count == 0 || MarkPlacement.IsMark(codePoint)) return 0;
        return Glyphs.Of(codePoint).Advance;
    }

    /// <summary>The font's glyph for a code point (its fallback glyph when it has none), or -1 for a font without glyphs.</summary>
    public int GlyphIndex(int codePoint) => Glyphs.IndexOf(codePoint);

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
