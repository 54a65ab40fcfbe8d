/*
 * Checks that building a new Runtime puts the engine's static state back to its starting values.
 * The first test changes the built-in statics and then compares them with the defaults. The others
 * register static fields of this class with StaticState, giving a name, a reader and a reset, and
 * watch when the reset is called: on a new Runtime, not on a scene change.
 */
using System.Numerics;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Core;

public class RuntimeStateTests : IDisposable
{
    /// <summary>
    /// Static, so it outlives the test instances. Tests set it themselves before checking the
    /// reset.
    /// </summary>
    static bool _flag;
    static int _count;

    readonly EngineHarness _h = new();

    public void Dispose() => _h.Dispose();

    sealed class SilentOutput : IAudioBackend
    {
        public void Play(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void Stop(AudioSource source) { }
    }

    sealed class WideLetters : ITextMeasurer
    {
        /// <summary>
        /// One font size per character, so 3 letters at size 10 measure 30.
        /// </summary>
        public float Measure(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;
    }

    [Fact]
    public void A_new_runtime_starts_with_its_own_clock_screen_fonts_sound_output_browser_and_pointer()
    {
        _h.Load("busy", s => s.Create("thing"));
        _h.Frames(3);
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        TextFonts.Set(FontId.Title, new WideLetters());
        AudioSystem.Backend = new SilentOutput();
        Application.UrlOpener = _ => { };
        _h.Runtime.Input.PointerDown(new Vector2(10, 10));
        _h.Runtime.Input.PointerMove(new Vector2(60, 40));
        // Pointer events wait in a queue; without this call IsPressed would still be false and the
        // check below would fail.
        _h.Runtime.Input.ProcessQueued();
        // Makes sure the state really was changed; otherwise the comparisons with the defaults
        // could pass without a reset.
        Assert.True((Time.Now > 0, Screen.Width, PointerAxes.IsPressed, AudioSystem.Backend != null) == (true, Screen.LongSide, true, true));
        Assert.IsType<WideLetters>(TextFonts.For(FontId.Title));

        // The constructor does the resetting and also makes itself Runtime.Current, so no further
        // call is needed.
        var next = new Runtime();

        Assert.Same(next, Runtime.Current);
        Assert.Equal((0.0, 0L, 0f), (Time.Now, Time.FrameCount, Time.DeltaTime));
        Assert.Equal((ScreenOrientation.Portrait, Screen.ShortSide), (Screen.Orientation, Screen.Width));
        Assert.Same(FontMetrics.Default, TextFonts.For(FontId.Title));
        Assert.Null(AudioSystem.Backend);
        Assert.Null(Application.UrlOpener);
        Assert.Equal((0f, 0f, false, Vector2.Zero), (PointerAxes.MouseX, PointerAxes.MouseY, PointerAxes.IsPressed, PointerAxes.Position));
    }

    [Fact]
    public void Registered_values_survive_scene_changes_and_start_afresh_with_a_new_runtime()
    {
        StaticState.Register("test.flag", () => _flag, () => _flag = false);
        StaticState.Register("test.count", () => _count, () => _count = 0);
        _h.Runtime.RegisterScene("a", s => s.Create("a"));
        _h.Runtime.RegisterScene("b", s => s.Create("b"));
        _h.Runtime.LoadNow("a");
        (_flag, _count) = (true, 5);

        _h.Runtime.LoadNow("b");
        // A scene change leaves registered values alone, so they can carry data from one scene to
        // the next.
        Assert.Equal((true, 5), (_flag, _count));

        _ = new Runtime();
        Assert.Equal((false, 0), (_flag, _count));
    }

    [Fact]
    public void A_reset_that_fails_is_reported_and_the_others_still_reset()
    {
        // Registered before the flag's reset, so an exception that broke off the loop in that
        // order would leave _flag true.
        StaticState.Register("test.broken", () => 0, () => throw new InvalidOperationException("cannot go back"));
        StaticState.Register("test.flag", () => _flag, () => _flag = false);
        _flag = true;
        // Clears earlier messages so that the match below comes from this reset.
        Log.ClearRecent();

        _ = new Runtime();

        Assert.False(_flag);
        Assert.True(Log.Contains("cannot go back"));
    }
}
