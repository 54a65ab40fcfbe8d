/*
 * Checks every named sound against a table of expected lengths, then for loudness, silent ends and
 * repeatable synthesis. SoundLibrary.Generate renders afresh on each call, while Get hands out one
 * shared clip per name, and several tests rely on that difference. The ClipLengths table drives
 * most of the theories, and a separate test keeps it in step with SoundNames.All.
 */
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Art;

public class SoundLibraryTests
{
    /// <summary>
    /// Seconds per clip, to within a tenth: the click at 0.08 may last from 0.072 to 0.088.
    /// </summary>
    public static TheoryData<string, float> ClipLengths => new()
    {
        { SoundNames.Click, 0.08f },
        { SoundNames.RightAnswer, 0.8f },
        { SoundNames.WrongAnswer, 0.5f },
        { SoundNames.GoodJobEnglish, 2f },
        { SoundNames.GoodJobArabic, 2f },
        { SoundNames.LabelGameGoodJob, 1.5f },
        { SoundNames.WelcomeEnglish, 4f },
        { SoundNames.WelcomeArabic, 4.5f },
        { SoundNames.StartEnglish, 3f },
        { SoundNames.StartArabic, 3f },
        { SoundNames.BackgroundMusic, 24f },
        { SoundNames.Launch, 5f },
        { SoundNames.SatelliteBeeps, 13.5f },
    };

    [Fact]
    public void Every_named_sound_has_an_expected_length_in_the_table()
    {
        // Both lists are sorted and compared whole, so a new sound without a row fails here, as
        // does a row for a sound that is gone.
        Assert.Equal(SoundNames.All.Order(), ClipLengths.Select(row => (string)row[0]).Order());
    }

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void Each_clip_is_a_mono_clip_of_its_rough_length_loud_enough_and_never_clipping(string name, float seconds)
    {
        var clip = SoundLibrary.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Length, seconds * 0.9f, seconds * 1.1f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // The peak has a ceiling below 1 as well as a floor, which leaves headroom when clips play
        // together.
        Assert.InRange(clip.Samples.Max(Math.Abs), 0.5f, 0.85f);
        // A single spike could satisfy the peak check, so the average level over the whole clip is
        // tested as well.
        Assert.True(Rms(clip.Samples, 0, clip.Samples.Length) > 0.05, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void Each_clip_starts_and_ends_at_silence_so_it_does_not_click(string name, float _)
    {
        var s = SoundLibrary.Get(name).Samples;

        Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, $"{name} starts at {s[0]}, ends at {s[^1]}");
        // Looks three samples in from both ends, about 0.14 ms at 22050 Hz, so a jump right after
        // a silent first sample is caught too.
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(s[i], -0.05f, 0.05f);
            Assert.InRange(s[^(i + 1)], -0.05f, 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void Rendering_again_gives_the_same_samples(string name, float _)
    {
        // Samples are compared one by one and exactly, so any noise in a sound has to come from a
        // fixed seed.
        Assert.Equal(SoundLibrary.Generate(name).Samples, SoundLibrary.Generate(name).Samples);
    }

    [Theory]
    [MemberData(nameof(ClipLengths))]
    public void The_length_a_scene_is_timed_by_is_the_length_the_synthesiser_makes(string name, float _)
    {
        // The library's clip is cut to its declared length; a fresh render is not.
        Assert.Equal(SoundLibrary.Generate(name).Samples.Length, SoundLibrary.Get(name).Samples.Length);
    }

    [Fact]
    public void A_clip_is_rendered_once_and_shared()
    {
        var clips = new AudioClip[8];
        // Eight requests may arrive at once, so a race that rendered the clip twice would hand out
        // different objects.
        Parallel.For(0, clips.Length, i => clips[i] = SoundLibrary.Get(SoundNames.Launch));

        Assert.All(clips, c => Assert.Same(clips[0], c));
    }

    [Theory]
    [InlineData(SoundNames.GoodJobEnglish, SoundNames.GoodJobArabic)]
    [InlineData(SoundNames.WelcomeEnglish, SoundNames.WelcomeArabic)]
    [InlineData(SoundNames.StartEnglish, SoundNames.StartArabic)]
    public void The_two_languages_get_different_tunes(string english, string arabic)
    {
        var a = SoundLibrary.Get(english).Samples;
        var b = SoundLibrary.Get(arabic).Samples;
        // The tunes may differ in length, so only the part they share is compared, as a mean
        // difference per sample.
        int n = Math.Min(a.Length, b.Length);
        double difference = 0;
        for (int i = 0; i < n; i++) difference += Math.Abs(a[i] - b[i]);
        Assert.True(difference / n > 0.05, $"{english} and {arabic} sound alike");
    }

    [Theory]
    [InlineData("")]
    [InlineData("Click")]
    [InlineData("no such sound")]
    [InlineData(null)]
    public void An_unknown_name_gives_a_short_silence_and_a_warning(string? name)
    {
        // The log is shared, so an earlier warning has to be cleared or it could satisfy the check
        // below.
        Log.ClearRecent();

        // "Click" must count as unknown, so a name has to match its SoundNames constant exactly.
        // Null takes the same path and must not throw.
        var clip = SoundLibrary.Get(name!);

        Assert.InRange(clip.Length, 0.01f, 0.5f);
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        Assert.True(Log.Recent.Exists(l => l.StartsWith("warn:") && l.Contains("No sound named")));
    }

    /// <summary>
    /// Root mean square of count samples from start, summed in double to keep precision over long
    /// clips. A count of zero gives NaN, which fails the loudness check.
    /// </summary>
    static double Rms(float[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / count);
    }
}
