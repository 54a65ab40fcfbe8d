/*
 * Compares GlyphTable with raylib's own glyph lookup, code point by code point, including ones the
 * font lacks, where both must settle on the same substitute.
 */
using Orbiqa.Host;
using Orbiqa.Host.Gpu;
using Raylib_cs;

namespace Orbiqa.Tests.Host;

public class GlyphTableTests
{
    /// <summary>Every code point from the Latin, Arabic and presentation-form blocks, plus ones no font of ours has.</summary>
    static IEnumerable<int> Sample() =>
        Enumerable.Range(0, 0x250).Concat(Enumerable.Range(0x600, 0x100)).Concat(Enumerable.Range(0xFB50, 0x4B0))
            .Concat(new[] { 0x2026, 0x00B0, 0x4E2D, 0x1F600, 0x10FFFF, -5 });

    [Fact]
    public void Finds_the_same_glyph_as_the_window_library_for_every_code_point()
    {
        using var fonts = FontSet.Load("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", baseSize: 32);
        var font = fonts.Regular;
        var table = new GlyphTable(font);
        Assert.True(table.Count > 1000);
        foreach (int cp in Sample())
        {
            var rec = Raylib.GetGlyphAtlasRec(font, cp);
            var info = Raylib.GetGlyphInfo(font, cp);
            // A glyph with no advance of its own moves the pen by its atlas width.
            var expected = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            var glyph = table.Of(cp);
            Assert.True(expected == glyph.Advance, $"advance of U+{cp:X4}");
            // The table's source rectangle includes the padding: with padding 4, a glyph at x 100
            // starts at 96.
            Assert.True(rec.X - font.GlyphPadding == glyph.Source.X && rec.Y - font.GlyphPadding == glyph.Source.Y, $"atlas place of U+{cp:X4}");
        }
        // Of still answers for a missing code point; Has is what tells it apart.
        Assert.False(table.Has(0x4E2D));
        Assert.True(table.Has(0xFEFB));
    }
}
