/*
 * Checks that the text pages of the topic scenes can be read to the end by wheel and by drag.
 * TopicScene opens a scene in one language, and the tests compare the page's box with the
 * rectangle of its parent, the window it scrolls in. Offset runs from 0 at the top to MaxOffset at
 * the bottom.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Tests.Topics;

public class PageScrollTests
{
    /// <summary>
    /// Pairs each scene with both languages and pages, leaving out the info page where the scene's
    /// table has no info text.
    /// </summary>
    public static IEnumerable<object[]> Pages() =>
        from scene in TopicTextTests.Tables.Keys
        from lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC }
        from page in new[] { "starPanel/scroll/starInfo", "infoPanel/scroll/infoInfo" }
        where page.StartsWith("star") || TopicTextTests.Tables[scene](true).info != null
        select new object[] { scene, lang, page };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_line_of_every_page_can_be_scrolled_into_its_window(string scene, sharedLangVar.language lang, string page)
    {
        using var t = new TopicScene(scene, lang);
        if (page.StartsWith("info")) t.H.Tap("Canvas/tabBar/infoTab");
        var box = t.Box("Canvas/" + page);
        var window = UiLayout.RectOf(box.GameObject.Parent!);
        var scroll = box.GameObject.Parent!.GetComponent<PageScroll>()!;
        // Measures the text afresh at the window's width, independently of the height the page
        // gave its own box.
        float textHeight = TextHeight.Of(box, window.Width, new List<LineSpan>());

        Assert.Equal(window.Y, box.Box.Y, 0.01f);
        Assert.True(box.Box.Height >= textHeight, $"page {box.Box.Height} is shorter than its text {textHeight}");
        // The limit of 200 keeps a page that never reaches its end from hanging the test; the next
        // check then fails instead.
        for (int i = 0; i < 200 && scroll.Offset < scroll.MaxOffset; i++) Wheel(t, window, -1);
        Assert.Equal(window.Bottom, box.Box.Bottom, 0.01f);
        // The bar is expected only when text and bottom room exceed the window: with a room of 20,
        // a text of 390 needs it in a window of 400.
        bool scrolls = textHeight + PageScroll.BottomRoom > window.Height;
        Assert.Equal(scrolls, t.H.Object("Canvas/" + page.Split('/')[0] + "/scrollBar").ActiveInHierarchy);
    }

    [Fact]
    public void Wheel_and_drag_move_the_page_and_it_stops_at_its_ends()
    {
        using var t = new TopicScene("Sun", sharedLangVar.language.ARABIC);
        t.H.Tap("Canvas/tabBar/infoTab");
        var scroll = t.H.Get<PageScroll>("Canvas/infoPanel/scroll");
        var window = UiLayout.RectOf(scroll.GameObject);
        Assert.True(scroll.MaxOffset > window.Height, "the longest page should be taller than two windows");

        Wheel(t, window, -2);
        Assert.Equal(2 * PageScroll.WheelStep, scroll.Offset, 0.01f);
        // Dragging up by 100 moves the page on by 100, on top of the wheel's two steps.
        t.H.Drag(window.Center, window.Center - new Vector2(0, 100));
        Assert.Equal(2 * PageScroll.WheelStep + 100, scroll.Offset, 0.5f);
        // Far more notches than the page has room for, so the offset must be held at its limit,
        // here and at the other end.
        Wheel(t, window, 50);
        Assert.Equal(0, scroll.Offset);
        Wheel(t, window, -500);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
    }

    static void Wheel(TopicScene t, UiBounds window, float notches)
    {
        t.H.Runtime.Input.Scroll(window.Center, notches);
        // The offset is read only after a frame has handled the scroll.
        t.H.Frames(1);
    }
}
