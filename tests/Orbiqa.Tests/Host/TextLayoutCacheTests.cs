/*
 * Checks that TextLayoutCache breaks text into lines of code points and reuses a layout until
 * something that affects it changes. A counting measurer gives every UTF-16 unit the width of the
 * font size, so line breaks can be worked out by hand and a repeated layout shows up as extra
 * calls. xUnit creates the class anew for each test case, so cache and counter start empty.
 */
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class TextLayoutCacheTests
{
    sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls;
        public float Measure(ReadOnlySpan<char> text, float fontSize) { Calls++; return text.Length * fontSize; }
    }

    readonly CountingMeasurer _measurer = new();
    readonly TextLayoutCache _cache = new();
    readonly object _owner = new();

    [Fact]
    public void Lines_hold_code_points_and_widths()
    {
        // At size 2 a width of 8 holds four units, so "ab cd" (10 wide) breaks at the space, and
        // the newline starts the third line.
        var layout = _cache.Get(_owner, "ab cd\n\U0001F680x", FontId.BuiltIn, 2, 8, wrap: true, _measurer);
        Assert.Equal(3, layout.LineCount);
        Assert.Equal(new[] { 'a', 'b' }.Select(c => (int)c), Line(layout, 0));
        Assert.Equal(new[] { 'c', 'd' }.Select(c => (int)c), Line(layout, 1));
        Assert.Equal(new[] { 0x1F680, 'x' }, Line(layout, 2));
        Assert.Equal(4f, layout.LineWidth(0));
        Assert.Equal(6f, layout.LineWidth(2));   // measured on the UTF-16 text: the pair counts as two units here
    }

    [Fact]
    public void A_steady_text_is_not_laid_out_again()
    {
        var text = "the quick brown fox";
        var first = _cache.Get(_owner, text, FontId.BuiltIn, 1, 10, true, _measurer);
        int calls = _measurer.Calls;
        var again = _cache.Get(_owner, text, FontId.BuiltIn, 1, 10, true, _measurer);
        // The same instance and an unchanged call count together show that nothing was measured
        // again.
        Assert.Same(first, again);
        Assert.Equal(calls, _measurer.Calls);
    }

    /// <summary>
    /// At size 1 and width 10 the starting text takes two lines. Size 2 leaves room for five units,
    /// so each word gets its own line, and width 30 holds all 19 units on one.
    /// </summary>
    public static TheoryData<string, FontId, float, float, int> Changes => new()
    {
        // new text, font, size, width, expected line count afterwards
        { "the quick", FontId.BuiltIn, 1, 10, 1 },
        { "the quick brown fox", FontId.Title, 1, 10, 2 },
        { "the quick brown fox", FontId.BuiltIn, 2, 10, 4 },
        { "the quick brown fox", FontId.BuiltIn, 1, 30, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_text_font_size_or_width_lays_out_again(string text, FontId font, float size, float width, int lines)
    {
        _cache.Get(_owner, "the quick brown fox", FontId.BuiltIn, 1, 10, true, _measurer);
        int calls = _measurer.Calls;
        var layout = _cache.Get(_owner, text, font, size, width, true, _measurer);
        // The line count alone is not enough: the font change gives two lines before and after, so
        // only new measuring proves a fresh layout.
        Assert.True(_measurer.Calls > calls);
        Assert.Equal(lines, layout.LineCount);
    }

    [Fact]
    public void Unwrapped_text_ignores_width_changes()
    {
        var text = "one line";
        _cache.Get(_owner, text, FontId.BuiltIn, 1, 10, false, _measurer);
        int calls = _measurer.Calls;
        // A width of 3 would force breaks if wrapping were on.
        _cache.Get(_owner, text, FontId.BuiltIn, 1, 3, false, _measurer);
        Assert.Equal(calls, _measurer.Calls);
    }

    [Fact]
    public void Each_owner_keeps_its_own_layout()
    {
        var a = _cache.Get(new object(), "left", FontId.BuiltIn, 1, 10, true, _measurer);
        var b = _cache.Get(new object(), "right", FontId.BuiltIn, 1, 10, true, _measurer);
        Assert.NotSame(a, b);
        // Two entries from two owners show that the key is the owner object, not the text or its
        // settings.
        Assert.Equal(2, _cache.Count);
        _cache.Clear();
        Assert.Equal(0, _cache.Count);
    }

    /// <summary>
    /// Lines share one code point array; start and length pick out a line in code points, not
    /// UTF-16 units.
    /// </summary>
    static int[] Line(TextLayout layout, int line) =>
        layout.CodePoints.AsSpan(layout.LineStart(line), layout.LineLength(line)).ToArray();
}
