/*
 * Checks that ArabicShaper.ShapeAndWrap breaks text by its shaped width and returns lines in
 * visual order, joined by line feeds. One test uses the fallback font metrics with long hints; the
 * others use a measurer of 10 px per char, so that the expected breaks can be counted by hand.
 */
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Tests.TextShaping;

public class ArabicWrapTests
{
    /// <summary>Every drawn char is 10 px wide, so widths are exact.</summary>
    sealed class TenPixelsPerChar : ITextMeasurer
    {
        /// <summary>
        /// The font size is ignored, so the 20 passed by the tests has no effect on these widths.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, float fontSize) => 10 * text.Length;
    }

    static readonly ITextMeasurer Fixed = new TenPixelsPerChar();

    public static TheoryData<string, float> HintsAndWidths()
    {
        var data = new TheoryData<string, float>();
        string[] hints =
        {
            "معدل المسافه بين كوكب الارض و كوكب اورانوس    2,723,950,000كم",
            " معدل المسافه بين كوكب الارض و كوكب المريخ78,340,000كم ",
            "كوكب Mercury هو الاقرب الى الشمس",
        };
        // Pairs the three hints with the five widths, which gives 15 cases.
        foreach (var hint in hints)
            foreach (var width in new[] { 40f, 120f, 200f, 400f, 2000f })
                data.Add(hint, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(HintsAndWidths))]
    public void Lines_fit_the_box_and_no_letter_is_lost(string logical, float width)
    {
        var metrics = FontMetrics.Fallback;
        var lines = ArabicShaper.ShapeAndWrap(logical, width, 20, metrics).Split('\n');
        // A line may be too wide only if it is a single word; Trim keeps a space at its ends from
        // counting as a place to break.
        foreach (var line in lines)
            Assert.True(metrics.Measure(line, 20) <= width || !line.Trim().Contains(' '),
                $"line \"{line}\" is wider than {width} and could have been broken");
        // Breaks fall between words, where letters do not join, so the drawn letters are those of the whole line.
        Assert.Equal(Letters(ArabicShaper.ShapeLine(logical)), Letters(string.Concat(lines)));
    }

    /// <summary>
    /// Wrapping changes the order of the chars and drops spaces at breaks, so spaces are removed
    /// and the rest sorted before comparing.
    /// </summary>
    static string Letters(string s)
    {
        var chars = s.Where(c => c != ' ').ToArray();
        Array.Sort(chars);
        return new string(chars);
    }

    [Theory]
    [InlineData(50f, new[] { "\uFEE1\uFEFC\uFEB3 \uFEFB" })]           // 5 shaped chars fit 50 px (7 logical ones would not)
    [InlineData(45f, new[] { "\uFEFB", "\uFEE1\uFEFC\uFEB3" })]          // first word on the top line
    [InlineData(5f, new[] { "\uFEFB", "\uFEE1\uFEFC\uFEB3" })]           // words wider than the box get their own line
    public void Wraps_on_the_shaped_width_top_line_first(float width, string[] expected)
    {
        // In visual order the first word stands rightmost, so cutting the shaped line from the
        // left would put the last word on top.
        Assert.Equal(expected, ArabicShaper.ShapeAndWrap("لا سلام", width, 20, Fixed).Split('\n'));
    }

    [Fact]
    public void Greedy_fill_keeps_as_many_words_as_fit_and_drops_only_the_space_at_the_break()
    {
        // "  aaa bbb" is 9 chars, exactly 90 px, and still fits. Both spaces before "ccc" go at
        // the break, while leading and inner double spaces stay.
        Assert.Equal(new[] { "  aaa bbb", "ccc  ddd" }, ArabicShaper.ShapeAndWrap("  aaa bbb  ccc  ddd", 90, 20, Fixed).Split('\n'));
    }

    /// <summary>
    /// An empty line stays as an empty entry, and a carriage return leaves no char behind.
    /// </summary>
    [Theory]
    [InlineData("بيت\nدار", new[] { "\uFE96\uFEF4\uFE91", "\uFEAD\uFE8D\uFEA9" })]
    [InlineData("بيت\n\nدار", new[] { "\uFE96\uFEF4\uFE91", "", "\uFEAD\uFE8D\uFEA9" })]
    [InlineData("بيت\r\nدار", new[] { "\uFE96\uFEF4\uFE91", "\uFEAD\uFE8D\uFEA9" })]
    public void Explicit_line_breaks_are_kept(string logical, string[] expected)
    {
        Assert.Equal(expected, ArabicShaper.ShapeAndWrap(logical, 1000, 20, Fixed).Split('\n'));
    }

    [Fact]
    public void An_unusable_box_width_shapes_without_wrapping()
    {
        Assert.Equal(ArabicShaper.ShapeLine("لا سلام"), ArabicShaper.ShapeAndWrap("لا سلام", 0, 20, Fixed));
    }
}
