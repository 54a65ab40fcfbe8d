/*
 * Sends taps at card models, season decorations and topic buttons through a whole card scene and
 * checks which scene becomes active. These tests each build a CardScene, lay out cards with Show,
 * tap through its harness and compare the active scene's name, mostly by way of Opened. The sun is
 * the case with memory: what it opens depends on a static flag that outlives a scene load. The
 * toggle test needs no cards and runs its component in a bare Runtime.
 */
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class TapRoutingTests
{
    /// <summary>The tap's frame has changed the scene to the topic.</summary>
    static bool Opened(CardScene c, string scene) => c.H.Scene.Name == scene;

    /// <summary>
    /// Card, model path and scene name can't be derived from one another: earth opens moonAndEarth,
    /// meteor opens meteorites, and the shooting star's scene has a space in its name.
    /// </summary>
    [Theory]
    [InlineData("sun", "sun/Sun", "Sun")]
    [InlineData("mercury", "mercury/Mercury", "Mercury")]
    [InlineData("venus", "venus/Venus", "Venus")]
    [InlineData("earth", "earth/Earth", "moonAndEarth")]
    [InlineData("moon", "moon/Moon", "Moon")]
    [InlineData("mars", "mars/Mars", "Mars")]
    [InlineData("jupiter", "jupiter/Jupiter", "Jupiter")]
    [InlineData("saturn", "saturn/Saturn", "Saturn")]
    [InlineData("uranus", "uranus/Uranus", "Uranus")]
    [InlineData("neptune", "neptune/Neptune", "Neptune")]
    [InlineData("solar", "solar/solar", "solarEclipes")]
    [InlineData("luner", "luner/luner", "lunerEclipes")]
    [InlineData("rocket", "rocket/Rocket", "Rocket")]
    [InlineData("satellite", "satellite/Satellite", "Satellite")]
    [InlineData("meteor", "meteor/Meteor", "meteorites")]
    [InlineData("shootingStar", "shootingStar/ShootingStar", "shooting star")]
    public void Tapping_a_shown_model_opens_its_topic_scene(string card, string model, string scene)
    {
        using var c = new CardScene();
        c.Show(card);
        // Cleared after Show, so a failed assertion prints only what the tap itself logged.
        Log.ClearRecent();
        c.H.Tap(model);
        Assert.True(Opened(c, scene), string.Join("\n", Log.Recent));
    }

    [Fact]
    public void Tapping_a_season_decoration_opens_the_season()
    {
        using var c = new CardScene();
        c.Show("earth", 20, 0);
        // Earth is shown first because a season depends on it; a spring card shown alone only
        // brings up the hint to show Earth.
        c.Show("autumn", -30, 0);
        Log.ClearRecent();
        c.H.Tap("seasons/autemn_tree");
        Assert.True(Opened(c, "autemn"));
    }

    [Fact]
    public void Tapping_where_a_model_of_an_unseen_card_would_be_does_nothing()
    {
        using var c = new CardScene();
        c.Show("earth");
        // Showing and then hiding the card tests a model that was there and has gone, not one that
        // never appeared.
        c.Hide("earth");
        Log.ClearRecent();
        c.H.Tap("earth/Earth");
        // One more frame gives a late scene change the chance to happen before the name is
        // checked.
        c.H.Frames(1);
        Assert.Equal("SolarMain", c.H.Scene.Name);
    }

    [Fact]
    public void Sun_opens_the_solar_system_for_good_once_a_planet_has_joined_it()
    {
        using var c = new CardScene();
        c.Show("sun");
        c.H.Tap("sun/Sun");
        Assert.True(Opened(c, "Sun"));
        c.H.Load("SolarMain");
        c.Show("sun");
        c.Show("mercury", 14, 0);
        // The joining of Mercury needs a frame of its own before the tap, or the sun would still
        // be judged alone.
        c.H.Frames(1);
        c.H.Tap("sun/Sun");
        Assert.True(Opened(c, "solarSystem"));
        c.H.Load("SolarMain");
        c.Show("sun");
        // No planet is joined in the reloaded scene, so the second solarSystem can only come from
        // the static onSunClick.solarSys.
        Assert.False(c.Obj("sun/MercuryChield").ActiveSelf);
        c.H.Tap("sun/Sun");
        Assert.True(Opened(c, "solarSystem"));
        Assert.True(onSunClick.solarSys);
    }

    [Theory]
    [InlineData("SunBtn", "Sun")]
    [InlineData("SolarSystemBtn", "solarSystem")]
    [InlineData("MercuryBtn", "Mercury")]
    [InlineData("VenusBtn", "Venus")]
    [InlineData("EarthBtn", "moonAndEarth")]
    [InlineData("MoonBtn", "Moon")]
    [InlineData("MarsBtn", "Mars")]
    [InlineData("JupiterBtn", "Jupiter")]
    [InlineData("SaturnBtn", "Saturn")]
    [InlineData("UranusBtn", "Uranus")]
    [InlineData("NeptuneBtn", "Neptune")]
    [InlineData("SpringBtn", "spring")]
    [InlineData("SummerBtn", "summer")]
    [InlineData("WinterBtn", "Winter")]
    [InlineData("AutemnBtn", "autemn")]
    [InlineData("SolarBtn", "solarEclipes")]
    [InlineData("LunerBtn", "lunerEclipes")]
    public void Topic_buttons_open_their_scene_by_its_exact_name(string button, string scene)
    {
        using var c = new CardScene();
        // Matches the 17 rows above, so a button added to the list without a row here fails the
        // test.
        Assert.Equal(17, c.Obj("Canvas/List").Children.Count);
        // Fetched before the tap, because the tap replaces the scene this object belongs to.
        var click = c.H.Get<AudioSource>("audio/BtnAudio");
        c.H.Tap("Canvas/List/" + button);
        // Unlike the return and list buttons, the topic buttons give no click.
        Assert.False(click.IsPlaying);
        Assert.True(Opened(c, scene));
    }

    [Fact]
    public void Toggle_swaps_two_objects_and_twice_returns_them()
    {
        var rt = new Runtime();
        rt.RegisterScene("t", s =>
        {
            var sat = s.Create("sat");
            var earth = s.Create("earthView");
            // The pair must start in opposite states: on/off becomes off/on after one click and
            // on/off again after two.
            earth.SetActive(false);
            var t = s.Create("toggle").AddComponent<toggle3DinSat>();
            (t.sat, t.earth) = (sat, earth);
        });
        rt.LoadNow("t");
        // The component is created inside the scene's builder, so the test has to look it up in
        // the loaded scene.
        var toggle = rt.ActiveScene!.Find("toggle", false)!.GetComponent<toggle3DinSat>()!;
        toggle.OnBtnClicked();
        Assert.False(toggle.sat.ActiveSelf);
        Assert.True(toggle.earth.ActiveSelf);
        toggle.OnBtnClicked();
        Assert.True(toggle.sat.ActiveSelf);
        Assert.False(toggle.earth.ActiveSelf);
    }
}
