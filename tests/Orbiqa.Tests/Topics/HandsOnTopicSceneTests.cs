/*
 * Loads real topic scenes and works them through taps, drags and elapsed time, then reads the
 * state of objects, cameras and texts. Object paths are the contract here: renaming or moving an
 * object in a scene breaks the lookup before any check runs. Several steps depend on the ones
 * before them, since a tap often toggles a view and the next tap has to find the object that the
 * toggle made visible.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;
using Orbiqa.Topics.LabelGame;

namespace Orbiqa.Tests.Topics;

/// <summary>The hands-on pieces in the topic scenes themselves, driven by taps and drags as a child would.</summary>
public class HandsOnTopicSceneTests
{
    const string Board = "Canvas/gamePanel/labelGame";

    [Fact]
    public void In_Jupiters_scene_a_tap_opens_the_cut_away_and_its_names_show_two_and_a_half_seconds_later()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("Jupiter");
        h.Tap("stage/JupiterPivot/Jupiter/body");
        var cut = h.Object("stage/JupiterPivot/JupiterLayer");
        Assert.True(cut.ActiveInHierarchy);
        Assert.False(h.Object("stage/JupiterPivot/Jupiter").ActiveSelf);
        // The two waits bracket the delay: the name is still blank after 2.3 seconds and filled in
        // by 2.6.
        h.Seconds(2.3f);
        Assert.Equal("", h.Get<TextBox>("Canvas/names/name1/text").Value);
        h.Seconds(0.3f);
        Assert.NotEqual("", h.Get<TextBox>("Canvas/names/name1/text").Value);

        // The whole planet is hidden while it is cut open, so the closing tap has to go to the
        // body of the layers instead.
        h.Tap("stage/JupiterPivot/JupiterLayer/body");
        Assert.False(cut.ActiveSelf);
        Assert.False(h.Object("Canvas/names").ActiveSelf);
    }

    [Fact]
    public void In_the_Earth_scene_the_day_and_night_button_closes_an_open_layers_view_and_shows_the_Sun()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("moonAndEarth");
        h.Tap("stage/EarthPivot/Earth/body");
        Assert.True(h.Object("stage/EarthPivot/EarthLayer").ActiveSelf);

        h.Tap("Canvas/dayAndNightBtn");
        // Three seconds outlast the delay of the names, so a reveal still pending from the closed
        // layers view has had time to run before the checks.
        h.Seconds(3f);

        Assert.False(h.Object("stage/EarthPivot/EarthLayer").ActiveSelf);
        Assert.True(h.Object("stage/EarthPivot/Earth").ActiveSelf);
        Assert.False(h.Object("Canvas/names").ActiveSelf);
        Assert.True(h.Object("stage/Sun").ActiveSelf);
        Assert.False(h.Object("stage/astro").ActiveSelf);
        Assert.Same(h.Get<Camera>("dayAndNightCam"), Camera.Rendering);
        // With the Sun shown, the Earth stays shut to taps.
        h.Tap("stage/EarthPivot/Earth/body");
        Assert.False(h.Object("stage/EarthPivot/EarthLayer").ActiveSelf);
    }

    [Fact]
    public void The_Moon_and_the_astronaut_step_away_while_the_Earths_layers_are_open()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("moonAndEarth");
        var moon = h.Object("stage/Moon");
        var astro = h.Object("stage/astro");
        Assert.True(moon.ActiveInHierarchy && astro.ActiveInHierarchy);

        h.Tap("stage/EarthPivot/Earth/body");
        h.Seconds(3);
        Assert.True(h.Object("Canvas/names").ActiveInHierarchy);
        Assert.False(moon.ActiveInHierarchy || astro.ActiveInHierarchy);

        h.Tap("stage/EarthPivot/EarthLayer/body");
        Assert.True(moon.ActiveInHierarchy && astro.ActiveInHierarchy);

        // Open again, then the day-and-night view: the layers close, the Moon comes back, the Sun takes the astronaut's place.
        h.Tap("stage/EarthPivot/Earth/body");
        // The layers are open again at this point, so this one tap has to close them as well as
        // switch the view.
        h.Tap("Canvas/dayAndNightBtn");
        Assert.True(moon.ActiveInHierarchy);
        Assert.False(astro.ActiveInHierarchy);
        Assert.True(h.Object("stage/Sun").ActiveInHierarchy);
    }

    [Fact]
    public void On_the_Suns_road_toSun_moves_the_car_a_step_and_toEarth_cannot_pass_the_Earths_end()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("Sun");
        h.Tap("Canvas/viewBtn");
        var car = h.Object("car");
        float start = car.Transform.Position.X;
        Assert.True(start <= -505f);

        // The car already stands at the Earth's end, so btn2 must leave its position exactly as it
        // was.
        h.Tap("Canvas/btn2");
        Assert.Equal(start, car.Transform.Position.X);
        h.Tap("Canvas/btn1");
        // One tap moves the car by a single frame at 1200 units a second. With a frame of 1/60
        // second that would be 20 units.
        Assert.Equal(start + 1200 * AppHarness.Step, car.Transform.Position.X, 2);
        for (int i = 0; i < 40; i++) h.Tap("Canvas/btn1");
        // Forty taps ask for more road than there is. The car may come to rest at -292.6 or up to
        // one step beyond it, because a step begun short of the end is allowed to finish.
        Assert.InRange(car.Transform.Position.X, -292.6f, -292.6f + 1200 * AppHarness.Step);
    }

    [Fact]
    public void A_whole_lunar_eclipse_game_played_by_dragging_ends_with_Nauta_jumping()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("lunerEclipes");
        h.Tap("Canvas/tabBar/gameTab");
        string[] labels = ["earth", "moon", "sun", "per", "umb"];
        for (int i = 0; i < labels.Length; i++)
        {
            // Both points are looked up afresh on each pass, since an accepted label leaves the
            // tray and the remaining ones may shift.
            var from = ScreenPoint.Of(h.Object($"{Board}/choices/{labels[i]}"))!.Value;
            // Slots are numbered from 1 and the labels array from 0, so "earth" goes to slot1 and
            // "umb" to slot5.
            var to = ScreenPoint.Of(h.Object($"{Board}/pictureCard/picture/slot{i + 1}"))!.Value;
            h.Drag(from, to);
        }
        Assert.Equal(5, dragHandlerSolar.finishedObj);
        // An accepted label becomes a child of its slot, so an empty tray confirms that none of
        // the five was sent back.
        Assert.Empty(h.Object($"{Board}/choices").Children);
        Assert.True(h.Get<Animator>("Main Camera/Nauta").GetBool(dragDropSlot.JumpParameter));
    }

    [Fact]
    public void In_the_solar_system_the_view_button_swaps_cameras_and_a_planets_card_brings_the_camera_to_it()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("solarSystem");
        var main = h.Get<Camera>("Main Camera");
        var start = main.Transform.Position;
        Assert.Same(main, Camera.Rendering);

        h.Tap("Canvas/bodies/jupiter");
        var jupiter = h.Object("stage/solarSystem/JupiterOrbit/Jupiter/body").Transform.Position;
        // The camera must cover more than half the way: from a start 100 units off Jupiter it has
        // to end less than 50 away.
        Assert.True(Vector3.Distance(main.Transform.Position, jupiter) < Vector3.Distance(start, jupiter) / 2);
        h.Tap("Canvas/bodies/sun");
        // The Sun's card puts the camera back at its exact starting position, not merely near the
        // Sun.
        Assert.Equal(start, main.Transform.Position);

        h.Tap("Canvas/viewBtn");
        Assert.Same(h.Get<Camera>("cam2"), Camera.Rendering);
        h.Tap("Canvas/viewBtn");
        Assert.Same(main, Camera.Rendering);
    }
}
