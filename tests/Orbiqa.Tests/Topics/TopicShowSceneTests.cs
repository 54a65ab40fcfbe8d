/*
 * Plays topic scenes against the clock and checks narration, the rocket's flight, the eclipses,
 * the day and night view, the moon's orbit and the satellite's beeps. Each test loads a scene in a
 * harness, advances time with Seconds or Frames and reads the state at chosen moments. The waits
 * add up, so a changed wait moves the later checks of that test. Many events are pinned by one
 * check shortly before their time and one shortly after.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Media;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

/// <summary>
/// NarrationLibrary.Folder is static and one test here points it to another place. The collection
/// turns parallel running off, so other tests do not read the changed folder meanwhile.
/// </summary>
[Collection(nameof(NarrationFolder))]
public class TopicShowSceneTests
{
    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, "Moon.en")]
    [InlineData(sharedLangVar.language.ARABIC, "Moon.ar")]
    public void Topic_reads_its_first_page_in_the_language_it_opened_in(sharedLangVar.language lang, string clip)
    {
        using var h = new AppHarness(lang).Load(SceneNames.Moon);
        var subject = h.Get<AudioSource>(TopicNarration.SubjectObject);
        // Silence at 1.4 s and sound at 1.6 s place the start of the narration between the two.
        h.Seconds(1.4f);
        Assert.False(subject.IsPlaying);
        h.Seconds(0.2f);
        Assert.True(subject.IsPlaying);
        Assert.Equal(clip, subject.Clip!.Name);
        Assert.True(subject.Clip.Length > 10f);
    }

    [Fact]
    public void Narration_waits_while_the_game_panel_shows_at_its_time()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        // The panel is switched on directly, without the tab bar, and 3 s is well past the time at
        // which narration starts elsewhere.
        h.Object("Canvas/gamePanel").SetActive(true);
        h.Seconds(3);
        Assert.False(h.Get<AudioSource>(TopicNarration.SubjectObject).IsPlaying);
    }

    [Fact]
    public void Rocket_tap_in_the_Rocket_scene_lifts_off_with_its_sound_and_hands_back_to_the_narration()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        var subject = h.Get<AudioSource>(TopicNarration.SubjectObject);
        var launch = h.Get<AudioSource>(TopicNarration.LaunchObject);
        var body = h.Object("stage/Rocket/body");
        float rest = body.Transform.Position.Y;
        h.Seconds(2);
        Assert.True(subject.IsPlaying);

        h.Tap("stage/Rocket");
        // The tap pauses the narration at once, while the launch sound comes later, so for a while
        // neither is heard.
        Assert.True(subject.IsPaused);
        Assert.False(launch.IsPlaying);
        // About 4.6 s after the tap, the sound, the flame and the first smoke puff must all be on.
        h.Seconds(4.6f);
        Assert.True(launch.IsPlaying);
        Assert.True(h.Get<Renderer>("stage/Rocket/body/flame").Enabled);
        Assert.True(h.Get<Renderer>("stage/Rocket/smoke/puff1").Enabled);
        h.Seconds(3);
        // About 7.6 s after the tap, the body must be more than 15 units above its resting height.
        Assert.True(body.Transform.Position.Y > rest + 15, "the rocket has climbed");
        h.Seconds(7);
        // About 14.6 s after the tap, the body is back at its resting height to three decimals,
        // with the flame out and the narration still paused.
        Assert.Equal(rest, body.Transform.Position.Y, 3);
        Assert.False(h.Get<Renderer>("stage/Rocket/body/flame").Enabled);
        Assert.True(subject.IsPaused);
        // The narration returns after the landing, no later than about 17.1 s after the tap.
        h.Seconds(2.5f);
        Assert.True(subject.IsPlaying);
    }

    [Fact]
    public void Rocket_waits_on_its_pad_without_a_flame_large_enough_to_know_and_lands_without_one()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        var cam = h.Get<Camera>("Main Camera");
        var stage = TopicLayout.Stage;
        // After 3 s the tap hint is showing, which the second measurement needs because it
        // includes the tap rings.
        h.Seconds(3);
        Assert.True(h.Object("stage/Rocket/smoke/" + RocketShow.TapHintObject).ActiveInHierarchy);
        var rocket = Drawn(h, cam, "stage/Rocket/body");
        Assert.False(rocket.Flame, "a rocket at rest shows a flame");
        // The rocket must fill at least 40% of the stage's height without exceeding it: on a stage
        // 600 high, from 240 to 600.
        Assert.InRange(rocket.Box.Height, 0.4f * stage.Height, stage.Height);
        var withHint = Drawn(h, cam, "stage/Rocket").Box;
        Assert.True(withHint.X >= stage.X && withHint.Right <= stage.Right && withHint.Y >= stage.Y && withHint.Bottom <= stage.Bottom,
            $"the rocket or its tap rings leave the stage: {withHint}");

        h.Tap("stage/Rocket");
        h.Seconds(6);
        Assert.True(Drawn(h, cam, "stage/Rocket/body").Flame, "the rocket climbs on its flame");
        h.Seconds(9);
        Assert.False(Drawn(h, cam, "stage/Rocket/body").Flame, "the landed rocket still burns");
    }

    /// <summary>
    /// Records what the object would draw at the current time, then reports whether a flame was
    /// among the parts and the screen box of the rest.
    /// </summary>
    static (bool Flame, UiBounds Box) Drawn(AppHarness h, Camera cam, string path)
    {
        var r = new RecordingArtRenderer();
        r.LookFrom(cam.Transform.Position);
        r.DrawShown(h.Object(path), (float)Time.Now);
        bool flame = r.Parts.Any(p => p.Texture == Orbiqa.Art.Textures.TextureCatalog.Flame);
        // Flame parts go after the flag is read and before the box is measured, so the flame is
        // still reported but does not enlarge the rocket.
        r.Parts.RemoveAll(p => p.Texture == Orbiqa.Art.Textures.TextureCatalog.Flame);
        return (flame, r.ScreenBounds(cam));
    }

    [Fact]
    public void Astronaut_beside_the_rocket_runs_then_idles_then_jumps_again_when_tapped()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        var animator = h.Get<Animator>("stage/" + RocketShow.AstronautObject);
        Assert.True(animator.GetBool("astroRun"));
        h.Seconds(2.1f);
        Assert.True(animator.GetBool("astroJump"));
        h.Seconds(1.5f);
        h.Tap("stage/" + RocketShow.AstronautObject);
        // The tap must restart the run, and the jump must be set again within about 4.6 s.
        Assert.True(animator.GetBool("astroRun"));
        h.Seconds(4.6f);
        Assert.True(animator.GetBool("astroJump"));
    }

    [Theory]
    [InlineData(SceneNames.SolarEclipes, "stage/SolarParent", "stage/SolarParent/Moon", "stage/SolarParent/Earth", "animateShadowSolar")]
    [InlineData(SceneNames.LunerEclipes, "stage/luner", "stage/luner/MoonPath/Moon", "stage/luner/EarthShadow/Earth", "animateShadow")]
    public void Eclipse_moon_glides_into_line_and_a_tap_replays_it(string scene, string model, string moon, string earth, string parameter)
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(scene);
        var motion = h.Get<EclipseShadowMotion>(model);
        var moonObject = h.Object(moon);
        // The starting position is kept for two checks: that the moon moves down from it, and that
        // the replay brings it back.
        var away = moonObject.Transform.Position;
        h.Seconds(1.2f);
        // Exact equality works because the progress rests at 0 before the glide and at 1 after it.
        // The glide lies between 1.2 s and 3.8 s.
        Assert.Equal(0f, motion.progress);
        Assert.True(h.Get<LineRenderer>("stage/sunLine1").Enabled);
        h.Seconds(2.6f);
        Assert.Equal(1f, motion.progress);
        Assert.True(h.Get<Animator>(model).GetBool(parameter));
        Assert.True(moonObject.Transform.Position.Y < away.Y - 1);
        // The umbra is checked for the solar eclipse alone.
        if (scene == SceneNames.SolarEclipes) Assert.True(h.Get<Renderer>(model + "/umbra").Enabled);

        h.Seconds(1);
        h.Tap(earth);
        h.Seconds(0.6f);
        // Shortly after the tap, progress is 0 again and the moon is back at its starting height,
        // waiting before the next glide.
        Assert.Equal(0f, motion.progress);
        Assert.Equal(away.Y, moonObject.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_and_the_topic_goes_on_in_silence()
    {
        var old = NarrationLibrary.Folder;
        // The random name gives a folder that does not exist, so no clip can be found in it.
        NarrationLibrary.Folder = Path.Combine(Path.GetTempPath(), "orbiqa-no-narration-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The second visit uses a new harness, so the record of what was already logged has to
            // outlast a single one.
            for (int visit = 0; visit < 2; visit++)
            {
                using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Venus);
                h.Seconds(3);
                Assert.False(h.Get<AudioSource>(TopicNarration.SubjectObject).IsPlaying);
                // The harness clears the log at each start: the second visit adds no line of its own.
                Assert.Equal(visit == 0 ? 1 : 0, Log.Recent.Count(l => l.Contains("Venus.en.ogg")));
            }
        }
        finally { NarrationLibrary.Folder = old; }
    }
}

/// <summary>Tests that point the narration folder elsewhere run apart from those that read the real clips.</summary>
[CollectionDefinition(nameof(NarrationFolder), DisableParallelization = true)]
public sealed class NarrationFolder;

/// <summary>
/// Covers the view from the ground in the moonAndEarth scene. The same tap on the Earth does
/// different things: it opens the layers in the first view and the ground view once the day and
/// night button has been tapped.
/// </summary>
public class GroundViewTests
{
    [Fact]
    public void Earth_tapped_in_the_day_and_night_view_shows_the_day_from_the_ground_until_the_view_is_left()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load(SceneNames.MoonAndEarth);
        h.Tap("stage/EarthPivot/Earth/body");
        Assert.True(h.Object("stage/EarthPivot/EarthLayer").ActiveSelf);   // the Earth view opens its layers instead
        Assert.False(h.Object(DayNightView.RootName).ActiveSelf);
        h.Tap("Canvas/dayAndNightBtn");
        h.Tap("stage/EarthPivot/Earth/body");
        Assert.Same(h.Get<Camera>(DayNightView.RootName + "/" + DayNightView.CameraName), Camera.Rendering);
        var clock = h.Get<Orbiqa.Topics.Sky.DayNightController>(DayNightView.RootName + "/sky");
        h.Seconds(20);
        // Twenty seconds into the view the clock must read noon to within 0.1, with the sunlight
        // at full strength.
        Assert.InRange(clock.currentTime, 11.9f, 12.1f);
        Assert.Equal(1f, clock.sunLight!.Intensity);
        // The waits add up to 48 s, by which time it must be night and the sunlight almost gone.
        h.Seconds(28);
        Assert.True(clock.IsNight);
        Assert.True(clock.sunLight.Intensity < 0.01f);

        h.Tap("Canvas/dayAndNightBtn");
        h.Frames(1);
        Assert.False(h.Object(DayNightView.RootName).ActiveSelf);
    }
}

/// <summary>
/// Checks moving parts of the Rocket and moonAndEarth scenes over longer spans: when the tap hint
/// comes and goes, how smoke clears and how the moon circles.
/// </summary>
public class StageMotionTests
{
    [Fact]
    public void Rocket_scene_asks_for_a_tap_from_2_seconds_for_12_seconds()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        var hint = h.Object("stage/Rocket/smoke/" + RocketShow.TapHintObject);
        Assert.False(hint.ActiveInHierarchy);
        h.Seconds(2.1f);
        Assert.True(hint.ActiveInHierarchy && hint.GetComponent<MeshRenderer>()!.Enabled);
        // The hide starts counting when its object is first shown, at 2 s, as a behaviour starts with its object.
        h.Seconds(11.8f);
        // About 13.9 s after loading, just short of 2 + 12 = 14 s, the hint must still show. The
        // next check, at 14.2 s, must find it gone.
        Assert.True(hint.ActiveInHierarchy);
        h.Seconds(0.3f);
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void A_rocket_tapped_before_its_hint_comes_shows_no_hint_in_flight_and_the_hint_again_once_landed()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        var hint = h.Object("stage/Rocket/smoke/" + RocketShow.TapHintObject);
        // The tap comes at 1 s, before the hint's time of 2 s, so that time passes while the
        // rocket is in flight.
        h.Seconds(1);
        h.Tap("stage/Rocket");
        for (int i = 0; i < 13; i++)
        {
            h.Seconds(1);
            // A hint counts as drawn when its object is active and its renderer is on, so either
            // one being off is enough to hide it in flight.
            Assert.False(hint.ActiveInHierarchy && hint.GetComponent<MeshRenderer>()!.Enabled, $"the tap hint is drawn {i + 1} s after the tap");
        }
        h.Seconds(1.2f);
        // Back on its pad, the rocket asks for another go.
        Assert.True(hint.ActiveInHierarchy && hint.GetComponent<MeshRenderer>()!.Enabled, "the tap hint did not come back after the landing");
        // The hint that returns after a landing has no 12 s limit: it must still show 20 s later.
        h.Seconds(20);
        Assert.True(hint.ActiveInHierarchy && hint.GetComponent<MeshRenderer>()!.Enabled);
        h.Tap("stage/Rocket");
        h.Frames(2);
        Assert.False(hint.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void No_smoke_hangs_by_the_pad_while_the_rocket_is_away_or_after_it_lands()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.Rocket);
        h.Seconds(3);
        h.Tap("stage/Rocket");
        var puffs = Enumerable.Range(1, RocketShow.SmokePuffs).Select(i => h.Get<MeshRenderer>("stage/Rocket/smoke/puff" + i)).ToArray();
        h.Seconds(5);
        // Proves that smoke does appear, as the later checks would also pass if no puff were ever
        // drawn.
        Assert.Contains(puffs, p => p.Enabled && p.Color.A > 0.2f);
        // From when the rocket has climbed out of sight until it has landed.
        h.Seconds(4.2f);
        // The first check falls at 5 + 4.2 + 0.5 = 9.7 s after the tap and the tenth at 14.2 s.
        for (int i = 0; i < 10; i++)
        {
            h.Seconds(0.5f);
            // A puff may still be enabled here if its alpha is 0.05 or less. The last check is
            // stricter and wants the renderers off.
            Assert.All(puffs, p => Assert.False(p.Enabled && p.Color.A > 0.05f, $"smoke still shows {9.7f + i * 0.5f:0.0} s after the tap"));
        }
        h.Seconds(6);
        Assert.All(puffs, p => Assert.False(p.Enabled));
    }

    [Fact]
    public void Moon_circles_the_Earth_at_twelve_degrees_a_second_keeping_its_distance()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load(SceneNames.MoonAndEarth);
        var centre = h.Object("stage/EarthPivot/Earth/body").Transform.Position;
        var moon = h.Object("stage/" + EarthShow.MoonObject).Transform;
        // Gives the moon's direction from the Earth in the ground plane, in degrees from the Z
        // axis, ignoring height.
        float Angle() { var d = moon.Position - centre; return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI; }
        float radius = Vector2.Distance(new(moon.Position.X, moon.Position.Z), new(centre.X, centre.Z));
        float before = Angle();
        h.Seconds(5);
        // 12 degrees a second for 5 s makes 60. The absolute value accepts either direction of
        // travel.
        Assert.Equal(60f, MathF.Abs(Angle() - before), 1);
        Assert.Equal(radius, Vector2.Distance(new(moon.Position.X, moon.Position.Z), new(centre.X, centre.Z)), 2);
    }
}

/// <summary>
/// Follows the handover between narration and beeps in the Satellite scene, with all waits counted
/// from BeepsAt.
/// </summary>
public class SatelliteBeepsTests
{
    [Fact]
    public void Satellite_beeps_pause_the_narration_which_comes_back_15_seconds_later()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load(SceneNames.Satellite);
        var subject = h.Get<AudioSource>(TopicNarration.SubjectObject);
        var beeps = h.Get<AudioSource>(SatelliteShow.BeepsObject);
        // A tenth of a second past their start, the beeps must be playing and the narration
        // paused.
        h.Seconds(SatelliteShow.BeepsAt + 0.1f);
        Assert.True(beeps.IsPlaying);
        Assert.True(subject.IsPaused);
        // At 14.9 s after BeepsAt the beeps have ended but the narration is still paused. At 15.2
        // s it must play, so its return is timed and does not follow directly from the end of the
        // beeps.
        h.Seconds(14.8f);
        Assert.False(beeps.IsPlaying);
        Assert.True(subject.IsPaused);
        h.Seconds(0.3f);
        Assert.True(subject.IsPlaying);
    }
}
