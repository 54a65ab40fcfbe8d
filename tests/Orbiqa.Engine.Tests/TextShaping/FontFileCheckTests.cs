/*
 * Checks how font files are accepted: FontSignature judges the leading bytes, and FontCoverage
 * judges whether the glyphs the program draws are present. In both, null means no problem and a
 * string describes the fault.
 */
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Tests.TextShaping;

public class FontFileCheckTests
{
    /// <summary>
    /// The tests that read these fixed paths need both DejaVu fonts installed there.
    /// </summary>
    const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string DejaVuSerif = "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf";

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0x12 }, null)]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O' }, null)]
    [InlineData(new byte[] { (byte)'t', (byte)'r', (byte)'u', (byte)'e' }, null)]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f' }, "font collection")]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'2' }, "web font")]
    [InlineData(new byte[] { (byte)'r', (byte)'o', (byte)'o', (byte)'t', (byte)':' }, "not a TrueType or OpenType font")]
    [InlineData(new byte[] { 0, 1 }, "too short")]
    public void A_font_is_told_by_its_first_bytes(byte[] head, string? problem)
    {
        var found = FontSignature.Problem(head);
        // Only a fragment of the message is compared, so its wording may change around that
        // fragment.
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_text_file_is_refused_and_a_real_font_is_taken()
    {
        var text = Path.GetTempFileName();
        try
        {
            File.WriteAllText(text, "root:x:0:0:root:/root:/bin/bash\n");
            Assert.Contains("not a TrueType", FontSignature.ProblemOfFile(text));
            Assert.Null(FontSignature.ProblemOfFile(DejaVuSans));
        }
        finally { File.Delete(text); }
    }

    [Fact]
    public void DejaVu_Sans_covers_what_we_draw_and_a_Latin_only_font_does_not()
    {
        Assert.Empty(FontCoverage.Missing(FontMetrics.Load(DejaVuSans)));
        Assert.Null(FontCoverage.Problem(DejaVuSans));
        // The serif font lacks the Arabic forms but has the Latin ones, so the message must name
        // just the script that is missing.
        var serif = FontCoverage.Problem(DejaVuSerif);
        Assert.NotNull(serif);
        Assert.Contains("Arabic", serif);
        Assert.DoesNotContain("Latin", serif);
    }

    [Fact]
    public void The_required_set_holds_every_shaped_form_of_a_common_word()
    {
        // "الشمس" (the Sun): alef, a lam-alef-free lam, sheen in three forms, meem and seen final.
        var shaped = ArabicShaper.ShapeLine("الشمس والقمر ١٢٣ لا");
        // Coverage is needed for the shaped code points, not the stored letters. The sample adds
        // Arabic-Indic digits and a lam-alef ligature; spaces are skipped.
        foreach (char c in shaped)
            if (c != ' ') Assert.Contains((int)c, FontCoverage.Required);
    }
}
