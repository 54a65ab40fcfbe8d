/*
 * Opens each scene of TopicRows.All in both languages, scrolls its text panels to the end and
 * checks that the last line still lies inside the window. The line count comes from breaking the
 * text again with a measurer 2 percent wider than the font's, since wider glyphs can wrap into
 * more lines.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class PageEndTests
{
    /// <summary>The window's glyphs: a little wider than the font file says.</summary>
    sealed class Wider(ITextMeasurer inner, float by) : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text, float fontSize) => inner.Measure(text, fontSize) * by;
    }

    public static TheoryData<string, sharedLangVar.language> Pages()
    {
        var data = new TheoryData<string, sharedLangVar.language>();
        foreach (var row in TopicRows.All)
            foreach (var lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC })
                data.Add(row.Scene, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Scrolled_to_its_end_every_page_shows_its_last_line_whole_even_with_slightly_wider_glyphs(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        foreach (var panel in new[] { "starPanel", "infoPanel" })
        {
            var window = h.Scene.Find($"Canvas/{panel}/scroll", activeOnly: false);
            // A scene may lack one of the two panels, and that panel is then skipped.
            if (window == null) continue;
            window.Parent!.SetActive(true);
            h.Frames(1);
            var scroll = window.GetComponent<PageScroll>()!;
            scroll.ScrollBy(100000);
            var page = scroll.page;
            var spans = new List<LineSpan>();
            var glyphs = new Wider(TextFonts.For(page.Font), 1.02f);
            TextLineBreaker.Break(page.Value, page.Wrap, page.Box.Width, page.FontSize, glyphs, spans);
            // The pitch comes from the plain font, because only widths are stretched: 20 lines at
            // a pitch of 30 are 600 high.
            float drawn = spans.Count * TextHeight.LinePitch(TextFonts.For(page.Font), page.FontSize);
            var box = page.Box;
            var shown = UiLayout.RectOf(window);
            Assert.True(box.Y + drawn <= shown.Bottom + 0.5f,
                $"{panel}: the last of {spans.Count} lines ends at y {box.Y + drawn:0}, below the window's bottom {shown.Bottom:0}");
        }
    }
}
