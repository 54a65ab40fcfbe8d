using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Tests.TextShaping;

public class ArabicShaperTests
{
    // Expected strings are in visual order (leftmost char first), written as presentation-form code points.
    [Theory]
    [InlineData("ب", "\uFE8F")]                                   // a lone letter is isolated
    [InlineData("ء", "\uFE80")]                                   // hamza never joins
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")]                     // initial, medial, final
    [InlineData("كتاب", "\uFE8F\uFE8E\uFE98\uFEDB")]              // alef ends the join: beh after it is isolated
    [InlineData("دار", "\uFEAD\uFE8D\uFEA9")]                     // right-joining letters join nothing after them
    [InlineData("ورد", "\uFEA9\uFEAD\uFEED")]
    [InlineData("عدد", "\uFEA9\uFEAA\uFECB")]
    [InlineData("بـ", "\u0640\uFE91")]                            // tatweel makes the letter before it join
    [InlineData("پنج", "\uFE9E\uFEE8\uFB58")]                     // peh from the extended letters
    public void Letters_take_their_contextual_forms(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.ShapeLine(logical));
    }

    [Theory]
    [InlineData("لا", "\uFEFB")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]                    // lam joined to seen: final ligature
    [InlineData("إلا", "\uFEFB\uFE87")]                           // after a right-joining alef: isolated ligature
    [InlineData("ملأ", "\uFEF8\uFEE3")]
    [InlineData("لإ", "\uFEF9")]
    [InlineData("آلآ", "\uFEF5\uFE81")]
    [InlineData("لَا", "\uFEFB\u064E")]                           // a haraka between lam and alef stays with the ligature
    public void Lam_and_alef_become_one_ligature(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.ShapeLine(logical));
    }

    [Theory]
    [InlineData("بَيْتٌ", "\uFE96\u064C\uFEF4\u0652\uFE91\u064E")]  // marks skipped for joining, drawn after their letter
    [InlineData("مِن", "\uFEE6\uFEE3\u0650")]
    public void Harakat_stay_on_their_letter(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.ShapeLine(logical));
    }

    [Theory]
    [InlineData("عطارد 91,691,000كم", "\uFEE2\uFEDB91,691,000 \uFEA9\uFEAD\uFE8E\uFEC4\uFECB")]
    [InlineData("كوكب Mercury", "Mercury \uFE90\uFEDB\uFEEE\uFEDB")]
    [InlineData("كوكب Big Red", "Big Red \uFE90\uFEDB\uFEEE\uFEDB")]      // neutrals between Latin words stay in the run
    [InlineData("عدد ١٢٣", "\u0661\u0662\u0663 \uFEA9\uFEAA\uFECB")]      // Arabic-Indic digits stay as stored, in order
    [InlineData("(كوكب)", "(\uFE90\uFEDB\uFEEE\uFEDB)")]                  // brackets mirrored in right-to-left text
    [InlineData("كوكب (Mars)", "(Mars) \uFE90\uFEDB\uFEEE\uFEDB")]
    [InlineData(" ب ", " \uFE8F ")]                                       // spaces stay at their ends
    public void Mixed_text_keeps_left_to_right_runs_in_reading_order(string logical, string visual)
    {
        Assert.Equal(visual, ArabicShaper.ShapeLine(logical));
    }

    [Theory]
    [InlineData("Quillomat ")]
    [InlineData("100 KM/H")]
    [InlineData("(a) [b] 2,723,950,000")]
    [InlineData("")]
    public void Text_without_Arabic_letters_is_unchanged(string text)
    {
        Assert.Equal(text, ArabicShaper.ShapeLine(text));
    }

    [Fact]
    public void Span_overload_matches_string_and_reports_a_small_buffer()
    {
        const string hint = "معدل المسافه بين كوكب الارض و كوكب اورانوس    2,723,950,000كم";
        var buffer = new char[hint.Length];
        int n = ArabicShaper.ShapeLine(hint, buffer);
        Assert.Equal(ArabicShaper.ShapeLine(hint), new string(buffer, 0, n));
        Assert.Equal(-1, ArabicShaper.ShapeLine(hint, new char[n - 1]));
    }

    [Fact]
    public void Each_line_of_a_multi_line_text_is_ordered_on_its_own()
    {
        Assert.Equal("\uFE96\uFEF4\uFE91\n\uFEAD\uFE8D\uFEA9", ArabicShaper.ShapeLine("بيت\nدار"));
    }
}
