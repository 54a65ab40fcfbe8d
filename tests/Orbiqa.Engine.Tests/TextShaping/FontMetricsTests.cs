/*
 * Checks text measuring against a real font and against the built-in fallback. The tests that load
 * a good font read it from a fixed Linux path, so they need DejaVuSans installed there, and the
 * damaged-file cases cut their temporary files from the same font. Default is static and shared by
 * the whole process, so the test that changes it must put the old value back.
 */
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Tests.TextShaping;

public class FontMetricsTests
{
    const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Theory]
    [InlineData('A')]
    [InlineData('\uFEFB')]  // lam-alef ligature
    [InlineData('\uFE91')]  // beh initial form
    [InlineData('\u0661')]
    public void Known_glyphs_have_positive_advances(char c)
    {
        var font = FontMetrics.Load(DejaVuSans);
        Assert.True(font.HasGlyph(c));
        float width = font.Measure([c], 32);
        Assert.True(width > 0 && width < 64, $"advance {width}");
        // Advances must add up and scale linearly, compared to 3 decimals: if one character is 20
        // wide at size 32, two of them at 32 and one at 64 both give 40.
        Assert.Equal(2 * width, font.Measure([c, c], 32), 3);
        Assert.Equal(width * 2, font.Measure([c], 64), 3);
    }

    [Fact]
    public void A_code_point_without_a_glyph_measures_as_the_missing_glyph()
    {
        var font = FontMetrics.Load(DejaVuSans);
        Assert.False(font.HasGlyph(0xE000));
        Assert.False(font.HasGlyph(0xE123));
        Assert.True(font.Measure("\uE000", 20) > 0);
        // Two different absent code points share one width, so it comes from the missing glyph and
        // not from the code point.
        Assert.Equal(font.Measure("\uE000", 20), font.Measure("\uE123", 20));
    }

    [Fact]
    public void Line_height_comes_from_the_font()
    {
        float height = FontMetrics.Load(DejaVuSans).LineHeight(20);
        Assert.InRange(height, 20, 30);
    }

    [Fact]
    public void A_missing_file_gives_a_clear_error()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf");
        var error = Assert.Throws<FontLoadException>(() => FontMetrics.Load(path));
        Assert.Contains("not found", error.Message);
        Assert.Contains(path, error.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(300)]
    [InlineData(4000)]
    public void A_damaged_file_gives_a_clear_error(int keptBytes)
    {
        var path = Path.Combine(Path.GetTempPath(), "damaged-font-" + Guid.NewGuid() + ".ttf");
        // The slice keeps the first keptBytes bytes, so 0 writes an empty file. The font must hold
        // at least 4000 bytes, or the range itself throws before Load is reached.
        File.WriteAllBytes(path, File.ReadAllBytes(DejaVuSans)[..keptBytes]);
        try
        {
            var error = Assert.Throws<FontLoadException>(() => FontMetrics.Load(path));
            Assert.Contains(path, error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Fallback_measures_letters_spaces_and_marks()
    {
        var fallback = FontMetrics.Fallback;
        // Letters count 0.55 and a space 0.3 of the font size, so "ab " at 20 is 1.4 × 20 = 28.
        Assert.Equal((2 * 0.55f + 0.3f) * 20, fallback.Measure("ab ", 20), 3);
        Assert.Equal(0.55f * 20, fallback.Measure("\uFE91\u064E", 20), 3); // a haraka takes no room
        Assert.True(fallback.LineHeight(20) > 20);
    }

    [Fact]
    public void Default_falls_back_when_cleared()
    {
        var before = FontMetrics.Default;
        try
        {
            FontMetrics.Default = null!;
            Assert.Same(FontMetrics.Fallback, FontMetrics.Default);
        }
        finally
        {
            FontMetrics.Default = before;
        }
    }
}
