/*
 * Checks how an AudioSource keeps its play state and position as frames advance, and which calls
 * reach the audio backend. Each test gets a fresh harness scene with one speaker holding a 1 s
 * clip, and drives time by frames, so no real sound or clock is involved. Two views are compared:
 * the source's own state, and the ordered call list of a recording backend. That order matters,
 * since a missing or extra backend call fails a test even when the state is right.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Audio;

public class AudioModelTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly AudioSource _source;
    readonly Backend _backend = new();

    public AudioModelTests()
    {
        AudioSource? s = null;
        _h.Load("sound", scene => s = scene.Create("speaker").AddComponent<AudioSource>());
        _source = s!;
        _source.Clip = Clip(1f);
        // Set through the type, so this is shared state; it must be in place before a test calls
        // Play, or the call list would miss it.
        AudioSystem.Backend = _backend;
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Silent samples at 8000 per second, the count cut to a whole number: 2.25 s gives 18000.
    /// </summary>
    static AudioClip Clip(float seconds) => new("tone", 8000, new float[(int)(8000 * seconds)]);

    sealed class Backend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource s) => Calls.Add("Play");
        public void Pause(AudioSource s) => Calls.Add("Pause");
        public void Resume(AudioSource s) => Calls.Add("Resume");
        public void Stop(AudioSource s) => Calls.Add("Stop");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2.25f)]
    public void The_play_ends_when_the_clip_length_has_passed(float length)
    {
        _source.Clip = Clip(length);
        Assert.Equal(length, _source.Clip.Length);
        _source.Play();

        // Stops one frame short of the end, so the next single frame must both end the play and
        // send Stop.
        _h.RunUntil(length - EngineHarness.Step);
        Assert.True(_source.IsPlaying);
        Assert.Equal(length - EngineHarness.Step, _source.Time);
        _h.Frames(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(new[] { "Play", "Stop" }, _backend.Calls);
    }

    [Fact]
    public void A_looping_clip_wraps_around_and_keeps_playing()
    {
        _source.Loop = true;
        _source.Play();
        _h.RunUntil(2.25);

        Assert.True(_source.IsPlaying);
        // 2.25 s into a 1 s clip is two full rounds plus 0.25 s.
        Assert.Equal(0.25f, _source.Time, 4);
    }

    [Fact]
    public void Pause_and_UnPause_keep_the_place()
    {
        _source.Play();
        _h.Frames(3);
        _source.Pause();
        _h.Frames(10);
        Assert.True(_source.IsPaused);
        Assert.False(_source.IsPlaying);
        // Three frames of 0.125 s; the ten paused frames add nothing.
        Assert.Equal(0.375f, _source.Time);

        _source.UnPause();
        _h.Frames(1);
        Assert.Equal(0.5f, _source.Time);
        Assert.Equal(new[] { "Play", "Pause", "Resume" }, _backend.Calls);
    }

    [Fact]
    public void Play_starts_again_from_the_beginning_and_stop_rewinds()
    {
        _source.Play();
        _h.Frames(4);
        _source.Play();
        Assert.Equal(0f, _source.Time);
        _h.Frames(2);
        _source.Stop();

        Assert.False(_source.IsPlaying || _source.IsPaused);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void Without_a_clip_nothing_plays_and_UnPause_of_a_stopped_source_does_nothing()
    {
        _source.Clip = null;
        _source.Play();
        Assert.False(_source.IsPlaying);

        _source.Clip = Clip(1f);
        _source.UnPause();
        Assert.False(_source.IsPlaying);
        Assert.Empty(_backend.Calls);
    }

    /// <summary>
    /// Rows: too long to carry, short but looping, short, and exactly at the limit, which still
    /// counts as short.
    /// </summary>
    [Theory]
    [InlineData(3f, false, false)]
    [InlineData(0.2f, true, false)]
    [InlineData(0.2f, false, true)]
    [InlineData(AudioSystem.MaxCarriedLength, false, true)]
    public void Unloading_the_scene_stops_its_sounds_but_a_short_one_shot_plays_to_its_end(float seconds, bool loop, bool playsOn)
    {
        _source.Clip = Clip(seconds);
        _source.Loop = loop;
        _source.Play();
        _h.Frames(1);
        var speaker = _source.GameObject;
        _h.Runtime.RegisterScene("quiet", _ => { });
        _h.Runtime.LoadNow("quiet");

        Assert.Equal(playsOn, _source.IsPlaying);
        Assert.Equal(playsOn ? 1 : 0, _h.Runtime.Audio.Carried.Count);
        // A carried sound shows no second Play: it moves on without restarting.
        Assert.Equal(playsOn ? new[] { "Play" } : new[] { "Play", "Stop" }, _backend.Calls);
        if (!playsOn) return;
        // Off the old scene's object, so nothing of that scene is kept alive for it.
        Assert.DoesNotContain(_source, speaker.Components);
        // 0.2 s ends between two frames, so the extra steps leave room for the end to be noticed.
        _h.RunUntil(seconds + 2 * EngineHarness.Step);
        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsDestroyed);
        Assert.Empty(_h.Runtime.Audio.Carried);
        Assert.Equal(new[] { "Play", "Stop" }, _backend.Calls);
    }
}
