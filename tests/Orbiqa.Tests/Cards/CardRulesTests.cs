/*
 * Checks the rules by which cards affect one another: seasons need the Earth, planets circle the
 * Sun, and an eclipse switches a group of parts. Each test loads a fresh CardScene, lays cards
 * down or takes them away through the tracker, and reads the flags, the hint line and the scene
 * objects. The order of Show and Hide calls is the point of several tests, because a rule may look
 * only at what is on the table when a card is found.
 */
using Orbiqa.Cards;

namespace Orbiqa.Tests.Cards;

public class CardRulesTests
{
    static readonly string[] Parts = { "effect", "plane", "tree" };

    // Shown means drawn: active, and no card's loss has switched its renderers off.
    static void AssertDecorations(CardScene c, string prefix, bool shown)
    {
        foreach (var part in Parts)
        {
            var path = $"seasons/{prefix}_{part}";
            // The two cases are not exact opposites: shown needs an active object with its
            // renderers enabled, hidden needs the object itself switched off. A part that is
            // active but has its renderers off fails both.
            Assert.True(shown ? c.IsDrawn(path) : !c.Obj(path).ActiveSelf, $"{path} should {(shown ? "" : "not ")}be drawn");
        }
    }

    /// <summary>
    /// The prefix is separate from the season because the autumn objects are named "autemn" in the
    /// scene, while the card and its flag use "autumn".
    /// </summary>
    [Theory]
    [InlineData("spring", "spring")]
    [InlineData("summer", "summer")]
    [InlineData("autumn", "autemn")]
    [InlineData("winter", "winter")]
    public void Season_alone_asks_for_the_earth_card_without_tap_note(string season, string prefix)
    {
        using var c = new CardScene();
        c.Show(season, 30, 0);
        // The flag name is built from the card, "spring" giving "isSpringOn". It is set even
        // though the decorations stay hidden for want of the Earth.
        Assert.True(CardScene.Flag("is" + char.ToUpper(season[0]) + season[1..] + "On"));
        AssertDecorations(c, prefix, false);
        Assert.False(c.Obj("Canvas/clickNote").ActiveSelf);
        Assert.Equal($"show the Earth card first, then show the {season} card", c.Hint);
    }

    [Fact]
    public void Season_with_the_earth_shows_its_decorations_until_the_season_card_goes()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("winter", 30, 0);
        AssertDecorations(c, "winter", true);
        Assert.Equal("winter", c.Hint);
        c.Hide("winter");
        AssertDecorations(c, "winter", false);
        // Losing a season brings the title back, whereas a plain card leaves its hint standing.
        Assert.Equal("Solar System", c.Hint);
    }

    [Fact]
    public void Losing_the_earth_leaves_shown_decorations_and_a_late_earth_shows_none()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("summer", 30, 0);
        c.Hide("earth");
        AssertDecorations(c, "summer", true);
        // The spring card is found while the Earth is away. When the Earth returns it does not
        // make up for that, so the spring decorations stay hidden.
        c.Show("spring", -30, 0);
        c.Show("earth");
        AssertDecorations(c, "spring", false);
    }

    /// <summary>
    /// A copy goes with the card it hangs under: losing the Earth removes the moon's copy but not
    /// Mercury's, and losing the Sun does the reverse.
    /// </summary>
    [Theory]
    [InlineData("earth", "sun/MercuryChield", "earth/MoonChield")]
    [InlineData("sun", "earth/MoonChield", "sun/MercuryChield")]
    public void Losing_the_earth_or_the_sun_leaves_the_decorations_and_the_other_cards_copies_drawn(string lost, string stillDrawn, string gone)
    {
        using var c = new CardScene();
        c.Show("sun", 60, 0);
        c.Show("mercury", 70, 0);
        c.H.Frames(1);
        c.Show("earth");
        c.Show("moon", 12, 0);
        c.Show("summer", 30, 0);
        c.H.Frames(1);
        AssertDecorations(c, "summer", true);
        Assert.True(c.IsDrawn("sun/MercuryChield") && c.IsDrawn("earth/MoonChield"));

        c.Hide(lost);
        // Frames pass before the checks so that changes made by per-frame code show as well as
        // those made by the loss itself.
        c.H.Frames(2);

        AssertDecorations(c, "summer", true);
        Assert.True(c.IsDrawn(stillDrawn), stillDrawn);
        Assert.False(c.IsDrawn(gone), gone);
    }

    [Fact]
    public void Decorations_stand_by_the_earth_card_and_stay_where_it_was_lost()
    {
        using var c = new CardScene();
        c.Show("earth", -20, 10);
        c.Show("winter", 30, 0);
        // The offset from card to tree is kept, so once the card is moved to (5, 0, -5) the tree
        // is expected at that point plus the offset.
        var tree = c.Obj("seasons/winter_tree").Transform.Position - c.H.Runtime.Tracker.FindTarget("earth")!.Transform.Position;
        c.H.Runtime.Tracker.MoveTarget("earth", new System.Numerics.Vector3(5, 0, -5));
        c.H.Frames(1);
        Assert.True(System.Numerics.Vector3.Distance(tree + new System.Numerics.Vector3(5, 0, -5), c.Obj("seasons/winter_tree").Transform.Position) < 1e-3f);
        c.Hide("earth");
        // The target still moves after its loss, but the tree must stay at its last place instead
        // of following to (40, 0, 20).
        c.H.Runtime.Tracker.MoveTarget("earth", new System.Numerics.Vector3(40, 0, 20));
        c.H.Frames(1);
        Assert.True(System.Numerics.Vector3.Distance(tree + new System.Numerics.Vector3(5, 0, -5), c.Obj("seasons/winter_tree").Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Losing_the_sun_stops_the_planets_circling_it_but_leaves_their_models()
    {
        using var c = new CardScene();
        c.Show("sun");
        c.Show("mercury", 16, 0);
        c.H.Frames(1);
        Assert.True(c.Obj("sun/MercuryChield").ActiveSelf);
        c.Show("earth", -40, 0);
        c.Hide("sun");
        // Losing the Sun clears Mercury's flag although its card still lies on the table and its
        // model stays active. The Earth's flag is left alone, as asserted below.
        Assert.False(SolarManeger.isMercuryOn);
        Assert.False(c.Obj("sun/MercuryChield").ActiveSelf);
        Assert.True(c.Obj("mercury/Mercury").ActiveSelf);
        Assert.False(c.Obj("sun/EarthChield").ActiveSelf);
        Assert.True(SolarManeger.isEarthOn);
        Assert.Contains("info: sun is False", Orbiqa.Engine.Platform.Log.Recent);
    }

    [Fact]
    public void Solar_eclipse_switches_its_parts_one_level_deep()
    {
        using var c = new CardScene();
        var solar = c.Obj("solar/solar");
        c.Show("solar", 30, 0);
        Assert.True(solar.ActiveSelf);
        Assert.All(solar.Children, p => Assert.True(p.ActiveSelf, p.Name));
        Assert.Equal("Click on the solar eclipse", c.Hint);
        c.Hide("solar");
        Assert.All(solar.Children, p => Assert.False(p.ActiveSelf, p.Name));
        Assert.False(SolarManeger.isSolarOn);
    }

    [Fact]
    public void Lunar_eclipse_switches_its_parts_two_levels_deep()
    {
        using var c = new CardScene();
        var luner = c.Obj("luner/luner");
        // The inner parts are switched off first, so they can only pass if finding the card
        // switches them on again.
        foreach (var group in luner.Children) foreach (var part in group.Children) part.SetActive(false);
        c.Show("luner", 30, 0);
        // Prepending each group to its children checks both levels in one list.
        Assert.All(luner.Children.SelectMany(g => g.Children.Prepend(g)), p => Assert.True(p.ActiveSelf, p.Name));
        Assert.Equal("Click on the lunar eclipse", c.Hint);
        Assert.True(SolarManeger.isLunarOn);
    }

    [Theory]
    [InlineData("spring")]
    [InlineData("winter")]
    public void The_season_ground_lies_between_the_table_top_and_the_earth_card(string season)
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show(season, 30, 0);
        float ground = c.Obj($"seasons/{season}_plane").Transform.Position.Y;
        // The table top is at height 0. The margin of 0.01 on either side keeps the ground from
        // sharing a height with the table or the card, where the surfaces would flicker through
        // each other.
        Assert.InRange(ground, 0.01f, Orbiqa.Cards.Desk.VirtualCardDesk.LyingHeight - 0.01f);
    }
}
