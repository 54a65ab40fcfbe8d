/*
 * Follows a planet's layers view from tap to tap: the whole planet gives way to a cut-away, the
 * Open motion swings the slice out for about a second, and the names appear two and a half seconds
 * after the tap. Tapping the cut-away brings the planet back and must cancel names still to come.
 * TopicFixture supplies the scene and its objects. The last two tests add a button component by
 * hand, assign its fields and step a frame before using it.
 */
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Engine;
using Orbiqa.Topics.Handling;
using Orbiqa.Topics.Layers;

namespace Orbiqa.Tests.Topics;

public class LayersViewTests
{
    /// <summary>
    /// An object without a MeshRenderer counts as shown when it is active, because the missing
    /// renderer yields null and falls back to true.
    /// </summary>
    static bool Shown(GameObject o) => o.ActiveInHierarchy && (o.GetComponent<MeshRenderer>()?.Enabled ?? true);

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, "liquid iron core")]
    [InlineData(sharedLangVar.language.ARABIC, null)]
    public void Tapping_the_planet_opens_the_cut_away_at_once_and_its_names_two_and_a_half_seconds_later(sharedLangVar.language lang, string? englishName)
    {
        using var st = new TopicFixture("Mercury", lang);
        var cut = st.Layers!.CutAway;

        st.H.Tap("stage/Mercury/body");

        Assert.True(Shown(cut));
        Assert.False(st.Whole.ActiveSelf);
        var open = cut.GetComponent<Animator>()!;
        Assert.True(open.GetBool(PlanetLayersClick.OpenParameter));
        st.H.Seconds(1.05f);
        // The flag drops after a second, yet the phase below stays at 1: the slice remains open
        // and does not swing back.
        Assert.False(open.GetBool(PlanetLayersClick.OpenParameter));
        Assert.Equal(1f, open.Sample(ModelMotions.Open).Phase);
        // 1.05 + 1.3 = 2.35 seconds, just before the names are due; the 0.25 below makes 2.6, just
        // after.
        st.H.Seconds(1.3f);
        Assert.All(st.Layers.NameLabels, l => Assert.Equal("", l.Value));
        st.H.Seconds(0.25f);
        Assert.True(st.Layers.Names.ActiveInHierarchy);
        // Arabic goes on screen shaped: joined letter forms, no Latin.
        if (englishName != null) Assert.Equal(englishName, st.Layers.NameLabels[0].Value);
        else Assert.All(st.Layers.NameLabels, l => Assert.Contains(l.Value, ch => ch is >= '\uFE70' and <= '\uFEFF'));
        Assert.All(st.Layers.NameLabels, l => Assert.Equal(TextAnchor.UpperLeft, l.Alignment));
        // The text could be set and still be invisible, so the group around each label must have
        // reached full opacity.
        Assert.All(st.Layers.NameLabels, l => Assert.Equal(1f, l.GameObject.Parent!.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void Closing_the_view_within_two_and_a_half_seconds_means_the_names_never_appear()
    {
        using var st = new TopicFixture("Jupiter");
        st.H.Tap("stage/Jupiter/body");
        st.H.Seconds(1.5f);

        // The whole planet is hidden by now, so the closing tap goes to the body of the cut-away.
        // At 1.5 seconds the names are still pending, and the 2 seconds that follow run well past
        // their moment.
        st.H.Tap("stage/JupiterLayer/body");
        st.H.Seconds(2f);

        Assert.True(st.Whole.ActiveSelf);
        Assert.False(st.Layers!.CutAway.ActiveSelf);
        Assert.False(st.Layers.Names.ActiveSelf);
        Assert.All(st.Layers.NameLabels, l => Assert.Equal("", l.Value));
    }

    [Fact]
    public void Reopening_the_view_swings_the_slice_open_again()
    {
        using var st = new TopicFixture("Saturn");
        st.H.Tap("stage/Saturn/body");
        // Long enough for the slice to be fully open. A phase near 0 after reopening therefore
        // means the motion restarted and did not keep its end position.
        st.H.Seconds(3f);
        st.H.Tap("stage/SaturnLayer/body");
        st.H.Tap("stage/Saturn/body");

        var open = st.Layers!.CutAway.GetComponent<Animator>()!.Sample(ModelMotions.Open).Phase;
        Assert.InRange(open, 0f, 0.1f);
    }

    [Fact]
    public void The_earth_ignores_taps_while_the_sun_is_shown_and_hiding_its_cut_away_puts_out_its_light_and_names()
    {
        using var st = new TopicFixture("moonAndEarth");
        var light = st.H.Object("layersLight");
        st.Sun.SetActive(true);
        st.H.Tap("stage/Earth/body");
        Assert.False(st.Layers!.CutAway.ActiveSelf);

        st.Sun.SetActive(false);
        st.H.Tap("stage/Earth/body");
        Assert.True(light.ActiveSelf);
        // Past the two and a half seconds, so the names are up and there is something for the
        // hiding below to put out.
        st.H.Seconds(2.6f);
        Assert.True(st.Layers.Names.ActiveSelf);
        Assert.Equal("inner core", st.Layers.NameLabels[0].Value);

        // Hides the cut-away directly, without the closing tap, so the light and the names have to
        // follow from the hiding alone.
        st.Layers.CutAway.SetActive(false);
        Assert.False(light.ActiveSelf);
        Assert.False(st.Layers.Names.ActiveSelf);
    }

    [Fact]
    public void The_day_and_night_button_closes_an_open_layers_view_and_two_taps_come_back_to_the_earth_view()
    {
        using var st = new TopicFixture("moonAndEarth");
        var astro = st.H.Scene.Create("astro");
        var dayCam = st.H.Scene.Create("dayCam").AddComponent<Camera>();
        var views = st.H.Scene.Create("views").AddComponent<changeCamPosEarthScene>();
        (views.astro, views.sun, views.earth, views.earthLayers, views.EarthCam, views.dayAndNightCam) =
            (astro, st.Sun, st.Whole, st.Layers!.CutAway, st.Camera, dayCam);
        // Gives the newly added components a frame before the first tap.
        st.H.Frames(1);
        st.H.Tap("stage/Earth/body");

        views.onChangCamClicked();
        // Outlasts the delay of the names, so a countdown that survived the switch would show
        // itself in the last check.
        st.H.Seconds(3f);

        Assert.False(st.Layers.CutAway.ActiveSelf);
        Assert.True(st.Whole.ActiveSelf);
        Assert.True(st.Sun.ActiveSelf);
        Assert.False(astro.ActiveSelf);
        Assert.True(dayCam.Enabled);
        Assert.False(st.Camera.Enabled);
        Assert.False(st.Layers.Names.ActiveSelf);

        // The second tap reverses both cameras, the Sun and astro. The layers view is not reopened
        // by it.
        views.onChangCamClicked();
        Assert.True(st.Camera.Enabled);
        Assert.False(dayCam.Enabled);
        Assert.True(astro.ActiveSelf);
        Assert.False(st.Sun.ActiveSelf);
    }

    [Fact]
    public void All_planets_clears_the_view_or_brings_Uranus_back()
    {
        using var st = new TopicFixture("Uranus");
        // No field of the buttons refers to this object, yet OnUranus must hide it, so it has to
        // be reached through the scene.
        var mercury = st.H.Scene.Create("Mercury");
        var buttons = st.H.Scene.Create("buttons").AddComponent<AllPlanets>();
        (buttons.Uranus, buttons.UranusLayers, buttons.names) = (st.Whole, st.Layers!.CutAway, st.Layers.Names);
        st.H.Frames(1);

        buttons.OnUranus();
        Assert.False(st.Whole.ActiveSelf);
        Assert.False(mercury.ActiveSelf);
        Assert.False(st.Layers.Names.ActiveSelf);

        // Only the whole planet returns; the cut-away stays closed.
        buttons.OnUranusReturn();
        Assert.True(st.Whole.ActiveSelf);
        Assert.False(st.Layers.CutAway.ActiveSelf);
    }
}
