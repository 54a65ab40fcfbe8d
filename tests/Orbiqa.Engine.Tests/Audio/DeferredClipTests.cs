/*
 * Checks clips built from a declared length and a render callback instead of ready samples.
 * Playback must run on the declared length alone, and reading Samples must trigger one render
 * whose result is fitted to that length.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Audio;

public class DeferredClipTests : IDisposable
{
    readonly EngineHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_played_clip_runs_its_full_length_without_its_samples_being_made()
    {
        int renders = 0;
        var clip = new AudioClip("music", 8000, 8000, () => { renders++; return new float[8000]; });
        AudioSource? source = null;
        _h.Load("sound", scene => source = scene.Create("speaker").AddComponent<AudioSource>());
        source!.Clip = clip;

        source.Play();
        // The clip lasts 8000 / 8000 = 1 s. Seven steps of 0.125 s reach 0.875 s, where it must
        // still play; the next frame lands exactly on 1 s and ends it.
        _h.RunUntil(1f - EngineHarness.Step);
        Assert.True(source.IsPlaying);
        _h.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, renders);
        Assert.False(clip.IsRendered);
    }

    [Fact]
    public void The_samples_are_made_once_however_many_threads_ask()
    {
        int renders = 0;
        // The sleep keeps the first render open long enough for other threads to ask for the
        // samples meanwhile.
        var clip = new AudioClip("chime", 100, 50, () => { Interlocked.Increment(ref renders); Thread.Sleep(20); return new float[50]; });

        var seen = new float[8][];
        Parallel.For(0, seen.Length, i => seen[i] = clip.Samples);

        Assert.Equal(1, renders);
        Assert.True(clip.IsRendered);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Theory]
    [InlineData(30, 50)]
    [InlineData(80, 50)]
    [InlineData(0, 50)]
    public void A_render_of_another_length_is_fitted_to_the_length_the_scene_was_timed_by(int rendered, int declared)
    {
        var clip = new AudioClip("odd", 100, declared, () => Enumerable.Repeat(0.5f, rendered).ToArray());

        Assert.Equal(declared / 100f, clip.Length);
        Assert.Equal(declared, clip.Samples.Length);
        // A render of 30 leaves 30 samples at 0.5 and 20 of another value; 80 is cut to 50; 0
        // leaves none.
        Assert.Equal(Math.Min(rendered, declared), clip.Samples.Count(s => s == 0.5f));
    }
}
