/*
 * Checks the tab bar of the topic scenes: which panel a tap shows, how its tab is coloured, how
 * the scene is closed and where the bar's parts sit. Behaviour is tested through TopicQuizDriver,
 * which opens the Sun quiz scene by default, and layout by loading named scenes in a given
 * language. Layout checks mirror their sides for Arabic, so one set of margins serves both reading
 * directions.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Tests.App;
using Orbiqa.Tests.Support;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

public class TabBarTests
{
    static readonly string[] Panels = ["starPanel", "infoPanel", "gamePanel"];
    static readonly Dictionary<string, string> TabOf = new()
    {
        ["starPanel"] = "starTab", ["infoPanel"] = "infoTab", ["gamePanel"] = "gameTab",
    };

    [Theory]
    [InlineData("starTab")]
    [InlineData("infoTab", "infoTab")]
    [InlineData("gameTab", "starTab", "gameTab")]
    [InlineData("infoTab", "gameTab", "starTab", "infoTab")]
    public void After_any_taps_exactly_the_last_tapped_panel_shows_and_its_tab_is_lit(params string[] taps)
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        foreach (var tab in taps) d.Tab(tab);

        var shown = Panels.Where(d.Shown).ToArray();
        // Assert.Single fails unless exactly one panel shows and returns that panel. After
        // gameTab, starTab, gameTab it must be gamePanel, whose tab equals the last tap.
        Assert.Equal(TabOf[Assert.Single(shown)], taps[^1]);
        foreach (var panel in Panels)
        {
            var tile = d.H.Get<Image>("Canvas/tabBar/" + TabOf[panel]);
            // The tile of the shown panel must be Sky and the other two PanelDark, so a tab left
            // lit by an earlier tap fails.
            Assert.Equal(panel == shown[0] ? Palette.Sky : Palette.PanelDark, tile.Color);
        }
    }

    [Fact]
    public void Before_the_first_tap_the_panels_stay_as_the_scene_built_them()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        // Thirty frames let start and per-frame code run, so a panel switched without a tap would
        // be noticed.
        d.H.Frames(30);
        Assert.Equal(["starPanel"], Panels.Where(d.Shown));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_close_button_goes_back_to_the_card_scene_with_or_without_its_click(bool withClick, bool byEscape)
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ARABIC);
        var bar = d.H.Get<tabBar>("Canvas/tabBar");
        // Without its audio source the button must still close the scene, and the spy must then
        // hear no click.
        if (!withClick) bar.closeBtnAudio = null;
        var spy = new AudioSpy();
        // The backend is static and would outlive this test, so the finally block clears it even
        // when the input throws.
        AudioSystem.Backend = spy;
        try
        {
            if (byEscape) d.H.Runtime.Input.KeyPressed("Escape");
            else d.H.Runtime.Input.Tap(ScreenPoint.Of(d.H.Object("Canvas/tabBar/closeBtn"))!.Value);
            // The scene is compared after one frame, which gives the runtime a step to handle the
            // input and change scene.
            d.H.Frames(1);
        }
        finally { AudioSystem.Backend = null; }

        Assert.Equal("SolarMain", d.H.Scene.Name);
        // Comparing with the flag checks both ways: a click must be heard when the source is there
        // and must be absent when it is not.
        Assert.Equal(withClick, spy.Played.Contains("click"));
    }

    [Fact]
    public void Every_tab_and_the_close_button_can_be_reached_by_a_tap()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        foreach (var name in new[] { "closeBtn", "starTab", "infoTab", "gameTab" })
        {
            var path = "Canvas/tabBar/" + name;
            var rect = d.H.Get<UIRect>(path).Rect;
            Assert.InRange(rect.Width, 60, 200);
            Assert.True(UiLayout.ScreenRect.Contains(rect.Center));
            // The hit test must return the button itself at its centre. An object lying over it
            // that takes taps would give another path.
            Assert.Equal(path, UiLayout.HitTest(d.H.Scene, rect.Center)!.Path);
        }
    }

    [Theory]
    [InlineData("Sun", "starTab infoTab gameTab", sharedLangVar.language.ENGLISH)]
    [InlineData("Satellite", "starTab gameTab", sharedLangVar.language.ENGLISH)]
    [InlineData("spring", "starTab", sharedLangVar.language.ENGLISH)]
    [InlineData("Sun", "starTab infoTab gameTab", sharedLangVar.language.ARABIC)]
    [InlineData("Satellite", "starTab gameTab", sharedLangVar.language.ARABIC)]
    public void A_topic_shows_only_its_own_tabs_side_by_side_in_the_far_corner_of_the_reading_direction(
        string scene, string tabs, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        var bar = h.Object("Canvas/tabBar");
        // The name ending leaves out closeBtn, and sorting by X gives the tabs from left to right,
        // whatever their order as children.
        var shown = bar.Children.Where(c => c.Name.EndsWith("Tab", StringComparison.Ordinal) && c.ActiveInHierarchy)
            .Select(c => UiKit.Rect(c).Rect).OrderBy(r => r.X).ToList();
        bool arabic = lang == sharedLangVar.language.ARABIC;
        // Read in the language's direction, the first page's tab comes first.
        var expected = arabic ? tabs.Split(' ').Reverse().ToArray() : tabs.Split(' ');

        Assert.Equal(expected.Length, shown.Count);
        Assert.Equal(expected.Select(t => h.Get<UIRect>("Canvas/tabBar/" + t).Rect), shown);
        var screen = UiLayout.ScreenRect;
        // The outer margin is measured at the left edge for Arabic and at the right edge for
        // English, opposite the close button.
        Assert.InRange(arabic ? shown[0].X - screen.X : screen.Right - shown[^1].Right, 8, 24);
        // Neighbouring tabs stand 8 to 20 apart. A topic with one tab has no gap, so the loop does
        // not run.
        for (int i = 1; i < shown.Count; i++) Assert.InRange(shown[i].X - shown[i - 1].Right, 8, 20);
    }

    [Theory]
    [InlineData("moonAndEarth", sharedLangVar.language.ARABIC)]
    [InlineData("moonAndEarth", sharedLangVar.language.ENGLISH)]
    [InlineData("shooting star", sharedLangVar.language.ARABIC)]
    [InlineData("shooting star", sharedLangVar.language.ENGLISH)]
    public void The_close_button_and_the_heading_beside_it_start_where_the_language_reads_from(string scene, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        var screen = UiLayout.ScreenRect;
        var close = h.Get<UIRect>("Canvas/tabBar/closeBtn").Rect;
        var title = h.Get<UIRect>("Canvas/title").Rect;
        var heading = h.Get<TextBox>("Canvas/title");
        bool arabic = lang == sharedLangVar.language.ARABIC;

        Assert.True(h.Object("Canvas/tabBar/closeBtn").ActiveInHierarchy);
        Assert.InRange(arabic ? screen.Right - close.Right : close.X - screen.X, 8, 24);
        // The heading lies on the inner side of the close button: to its left in Arabic, to its
        // right in English.
        Assert.InRange(arabic ? close.X - title.Right : title.X - close.Right, 8, 40);
        Assert.Equal(arabic ? TextAnchor.UpperRight : TextAnchor.UpperLeft, heading.Alignment);
        Assert.NotEqual("", heading.Value);
        Assert.Equal("Canvas/tabBar/closeBtn", UiLayout.HitTest(h.Scene, close.Center)!.Path);
    }
}
