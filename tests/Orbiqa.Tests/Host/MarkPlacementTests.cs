/*
 * Measures where Arabic letters and vowel marks land when a line is laid out. Lay follows the
 * drawing path: ArabicShaper shapes the text, MarkPlacement.Layout sets one pen position per code
 * point, and each glyph's ink box is moved to its pen. The tests then compare boxes and advances,
 * with y growing downwards. The measurer is built from the font, and both live for one test, as
 * xUnit makes a new instance each time.
 */
using System.Numerics;
using System.Text;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;
using Orbiqa.Host.Gpu;

namespace Orbiqa.Tests.Host;

/// <summary>Vowel marks drawn with the app's own font sit on their letter and leave the letters joined.</summary>
public sealed class MarkPlacementTests : IDisposable
{
    /// <summary>
    /// Loaded at the app's own base size, so the measured boxes are those of the glyphs it draws.
    /// </summary>
    readonly FontSet _fonts = FontSet.Load("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", baseSize: HostFonts.BaseSize);
    readonly GlyphMeasurer _glyphs;

    public MarkPlacementTests() => _glyphs = new GlyphMeasurer(_fonts.Regular);

    public void Dispose() => _fonts.Dispose();

    sealed record Placed(int CodePoint, float Left, float Top, float Right, float Bottom)
    {
        public float Centre => (Left + Right) / 2;
    }

    /// <summary>Shapes a logical Arabic text and returns each glyph's ink box where the line would draw it, and the line's advance.</summary>
    (List<Placed> glyphs, float advance) Lay(string logical)
    {
        var shaped = ArabicShaper.ShapeLine(logical);
        // Runes give whole code points, so pens and glyphs share one index.
        var cps = shaped.EnumerateRunes().Select(r => r.Value).ToArray();
        var pens = new Vector2[cps.Length];
        // Fills pens in place and returns the width of the line.
        float advance = MarkPlacement.Layout(_fonts.Regular, _glyphs, cps, pens);
        var placed = new List<Placed>();
        for (int i = 0; i < cps.Length; i++)
        {
            // The ink box is relative to the pen, so the pen position is added to all four sides
            // below.
            var (left, top, width, height) = MarkPlacement.Ink(_fonts.Regular, _glyphs.GlyphIndex(cps[i]));
            placed.Add(new Placed(cps[i], pens[i].X + left, pens[i].Y + top, pens[i].X + left + width, pens[i].Y + top + height));
        }
        return (placed, advance);
    }

    /// <summary>
    /// Tolerances are parts of this size: 0.05 em is 5 pixels at a base size of 100.
    /// </summary>
    float Em => _fonts.Regular.BaseSize;

    [Theory]
    [InlineData("تقريبًا", "تقريبا", 'ً')]
    [InlineData("أُطلِق", "أطلق", 'ُ')]
    [InlineData("مستلقٍ", "مستلق", 'ٍ')]
    [InlineData("أولًا", "أولا", 'ً')]
    public void A_mark_takes_no_room_and_sits_centred_on_the_letter_before_it(string marked, string bare, char mark)
    {
        var (glyphs, advance) = Lay(marked);
        var (_, bareAdvance) = Lay(bare);

        // Equal widths show two things: the mark adds no advance, and the letters keep their
        // joined forms. In the last row the mark stands between lam and alef, where a broken join
        // would change the width.
        Assert.Equal(bareAdvance, advance, 0.01f);
        int at = glyphs.FindIndex(g => g.CodePoint == mark);
        // In the shaped line a mark comes straight after its letter.
        var letter = glyphs[at - 1];
        var placed = glyphs[at];
        Assert.InRange(placed.Centre, letter.Centre - 0.05f * Em, letter.Centre + 0.05f * Em);
        // Fathatan and damma pass by lying above the letter, kasratan by lying below it.
        Assert.True(placed.Bottom <= letter.Top || placed.Top >= letter.Bottom,
            $"'{mark}' ink {placed} overlaps its letter {letter}");
    }

    [Fact]
    public void A_tanween_goes_over_the_shadda_on_the_same_letter()
    {
        // The tanween is typed before the shadda, so stacking marks in text order would put it
        // underneath.
        var (glyphs, _) = Lay("جدًّا");

        var shadda = glyphs.Single(g => g.CodePoint == 'ّ');
        var tanween = glyphs.Single(g => g.CodePoint == 'ً');
        // Looked up from the tanween, because the glyph before the shadda is the tanween and not
        // the letter.
        var letter = glyphs[glyphs.IndexOf(tanween) - 1];
        Assert.True(tanween.Bottom <= shadda.Top, $"tanween {tanween} not above shadda {shadda}");
        Assert.True(shadda.Bottom <= letter.Top, $"shadda {shadda} not above its letter {letter}");
        Assert.InRange(shadda.Centre, tanween.Centre - 0.05f * Em, tanween.Centre + 0.05f * Em);
    }

    [Fact]
    public void Letters_without_marks_follow_one_another_by_their_advances()
    {
        var shaped = ArabicShaper.ShapeLine("الشمس");
        var cps = shaped.EnumerateRunes().Select(r => r.Value).ToArray();
        var pens = new Vector2[cps.Length];

        float advance = MarkPlacement.Layout(_fonts.Regular, _glyphs, cps, pens);

        float pen = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            // Each pen is the sum of the advances before it: advances of 10 and 12 put the third
            // glyph at 22. Height stays 0, as only marks are shifted.
            Assert.Equal(new Vector2(pen, 0), pens[i]);
            pen += _glyphs.Advance(cps[i]);
        }
        Assert.Equal(pen, advance);
        // Measuring and laying out must agree, or text aligned by its measured width would be
        // drawn off its place.
        Assert.Equal(_glyphs.Measure(shaped, _fonts.Regular.BaseSize), advance, 0.01f);
    }
}
