using Orbiqa.Cards;

namespace Orbiqa.Tests.Cards;

public class CardRulesTests
{
    static readonly string[] Parts = { "effect", "plane", "tree" };

    static void AssertDecorations(CardScene c, string prefix, bool shown)
    {
        foreach (var part in Parts) Assert.Equal(shown, c.Obj($"earth/{prefix}_{part}").ActiveSelf);
    }

    [Theory]
    [InlineData("spring", "spring")]
    [InlineData("summer", "summer")]
    [InlineData("autumn", "autemn")]
    [InlineData("winter", "winter")]
    public void Season_alone_asks_for_the_earth_card_without_tap_note(string season, string prefix)
    {
        using var c = new CardScene();
        c.Show(season, 30, 0);
        Assert.True(CardScene.Flag("is" + char.ToUpper(season[0]) + season[1..] + "On"));
        AssertDecorations(c, prefix, false);
        Assert.False(c.Obj("Canvas/clickNote").ActiveSelf);
        Assert.Equal($"show the earth card first, then show the {season} card", c.Hint);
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
        Assert.Equal("solar system", c.Hint);
    }

    [Fact]
    public void Losing_the_earth_leaves_shown_decorations_and_a_late_earth_shows_none()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("summer", 30, 0);
        c.Hide("earth");
        AssertDecorations(c, "summer", true);
        c.Show("spring", -30, 0);
        c.Show("earth");
        AssertDecorations(c, "spring", false);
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
        Assert.Equal("Click on Solar eclipse", c.Hint);
        c.Hide("solar");
        Assert.All(solar.Children, p => Assert.False(p.ActiveSelf, p.Name));
        Assert.False(SolarManeger.isSolarOn);
    }

    [Fact]
    public void Lunar_eclipse_switches_its_parts_two_levels_deep()
    {
        using var c = new CardScene();
        var luner = c.Obj("luner/luner");
        foreach (var group in luner.Children) foreach (var part in group.Children) part.SetActive(false);
        c.Show("luner", 30, 0);
        Assert.All(luner.Children.SelectMany(g => g.Children.Prepend(g)), p => Assert.True(p.ActiveSelf, p.Name));
        Assert.Equal("Click on Lunar eclipse", c.Hint);
        Assert.True(SolarManeger.isLunarOn);
    }
}
