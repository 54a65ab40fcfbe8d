/*
 * Checks where TextLineBreaker splits text: at line breaks, at spaces when wrapping, and inside a
 * word only when the word is wider than the box. Lines runs the breaker with a measurer that
 * counts characters and cuts the resulting spans out of the source text. Expected strings
 * therefore also prove the start and length of each span.
 */
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class TextLineBreakerTests
{
    /// <summary>Every character is one unit wide at size 1, so widths are character counts.</summary>
    sealed class CountingMeasurer : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
    }

    static string[] Lines(string text, bool wrap, float width, float size = 1)
    {
        var spans = new List<LineSpan>();
        TextLineBreaker.Break(text, wrap, width, size, new CountingMeasurer(), spans);
        return spans.Select(s => text.Substring(s.Start, s.Length)).ToArray();
    }

    /// <summary>
    /// "the quick" and "brown fox" are 9 wide, so width 9 still holds them because an exact fit is
    /// allowed, while width 8 leaves one word per line.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 10, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 19, new[] { "the quick brown fox" })]
    [InlineData("the quick brown fox", 9, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 8, new[] { "the", "quick", "brown", "fox" })]
    [InlineData("a  b", 2, new[] { "a", "b" })]                               // spaces at a break are dropped
    [InlineData("planetarium", 4, new[] { "plan", "etar", "ium" })]            // a word wider than the box is cut
    [InlineData("one\ntwo three", 5, new[] { "one", "two", "three" })]
    [InlineData("one\r\ntwo", 10, new[] { "one", "two" })]
    [InlineData("line\n\nafter", 10, new[] { "line", "", "after" })]          // empty lines keep their place
    [InlineData("", 10, new[] { "" })]
    public void Wraps_english_at_spaces_to_the_box_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrap: true, width));
    }

    [Fact]
    public void Width_is_measured_at_the_font_size()
    {
        // Five characters at size 2 are 10 wide: they fit a box of 10 but not one of 9.
        Assert.Equal(new[] { "ab cd" }, Lines("ab cd", true, 10, size: 2));
        Assert.Equal(new[] { "ab", "cd" }, Lines("ab cd", true, 9, size: 2));
    }

    [Fact]
    public void Without_wrap_only_line_breaks_split()
    {
        Assert.Equal(new[] { "the quick brown fox", "jumps" }, Lines("the quick brown fox\njumps", wrap: false, 5));
    }

    [Theory]
    [InlineData("\uFEDF\uFEE4\uFEAE\uFE8E \uFEEB\uFEEE \uFE8E\uFEDF\uFEA8\uFE8E\uFEE3\uFEB2")]   // shaped presentation forms
    [InlineData("\u0627\u0644\u0623\u0631\u0636 hello world")]                                   // logical Arabic letters
    public void Arabic_lines_are_kept_as_the_shaper_wrapped_them(string line)
    {
        // Both Arabic samples are far wider than 6, yet must come back uncut, even with English
        // words in the line. The English line after them is still wrapped, so the exemption holds
        // per line and not for the whole text.
        var text = line + "\nnext words here";
        var lines = Lines(text, wrap: true, 6);
        Assert.Equal(line, lines[0]);
        Assert.Equal(new[] { "next", "words", "here" }, lines[1..]);
    }

    [Fact]
    public void A_cut_never_splits_a_surrogate_pair()
    {
        var word = "ab\U0001F680cd";   // a rocket between letters
        // The rocket takes two UTF-16 units, so a plain cut after three units would fall between
        // its halves.
        var lines = Lines(word, true, 3);
        // Joining the pieces must give the word back, so a cut may not drop characters the way a
        // break at a space does.
        Assert.Equal(word, string.Concat(lines));
        Assert.All(lines, l => Assert.False(l.Length > 0 && char.IsHighSurrogate(l[^1])));
    }
}
