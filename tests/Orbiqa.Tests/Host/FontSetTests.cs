/*
 * Checks that FontSet.Load always yields a usable set, logging and falling back when the file is
 * missing or no font, and that the DejaVu font has the glyphs the app's texts need.
 */
using Orbiqa.Engine;
using Orbiqa.Host.Gpu;
using Raylib_cs;

namespace Orbiqa.Tests.Host;

public class FontSetTests
{
    [Theory]
    [InlineData("/no/such/font.ttf")]
    [InlineData("")]
    public void A_missing_font_is_logged_and_replaced_without_throwing(string path)
    {
        // The log is shared, so an earlier test's lines could satisfy the check below.
        Log.ClearRecent();
        using var fonts = FontSet.Load(path);
        Assert.True(fonts.IsFallback);
        Assert.True(Log.Contains("font"));
    }

    [Fact]
    public void A_file_that_is_no_font_is_logged_and_replaced()
    {
        // The process id keeps test runs going on at the same time from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"orbiqa-not-a-font-{Environment.ProcessId}.ttf");
        File.WriteAllText(path, "this is not a TrueType font");
        try
        {
            Log.ClearRecent();
            using var fonts = FontSet.Load(path);
            Assert.True(fonts.IsFallback);
            Assert.True(Log.Contains(path));
        }
        finally { File.Delete(path); }
    }

    [Theory]
    [InlineData('A')]
    [InlineData('\uFEE3')]  // meem, initial form
    [InlineData('\uFEFB')]  // lam-alef ligature
    [InlineData('\u0663')]  // Arabic-Indic three
    [InlineData('\u061F')]  // Arabic question mark
    [InlineData('\u2026')]  // ellipsis
    [InlineData('\u00B0')]  // degree sign
    public void The_font_carries_the_glyphs_shaped_texts_need(char c)
    {
        using var fonts = FontSet.Load("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        // For a missing glyph raylib returns a substitute, so only the glyph's own code point
        // proves that the font has it.
        Assert.Equal(c, Raylib.GetGlyphInfo(fonts.Regular, c).Value);
    }
}
