using Orbiqa.Engine;

namespace Orbiqa.Art.Sounds;

/// <summary>
/// Every sound of the app, synthesised on first use and kept. Scenes ask by name; an unknown name gets
/// a short silence so a wiring slip is logged instead of crashing a scene.
/// </summary>
public static class SoundLibrary
{
    public const int SampleRate = 22050;
    const float SilenceSeconds = 0.1f;

    static readonly Dictionary<string, Func<float[]>> Generators = new(StringComparer.Ordinal)
    {
        [SoundNames.Click] = ClickSound.Render,
        [SoundNames.RightAnswer] = RightAnswerChime.Render,
        [SoundNames.WrongAnswer] = WrongAnswerBoing.Render,
        [SoundNames.GoodJobEnglish] = GoodJobFanfare.RenderEnglish,
        [SoundNames.GoodJobArabic] = GoodJobFanfare.RenderArabic,
        [SoundNames.LabelGameGoodJob] = LabelGameGoodJob.Render,
        [SoundNames.WelcomeEnglish] = WelcomeJingle.RenderEnglish,
        [SoundNames.WelcomeArabic] = WelcomeJingle.RenderArabic,
        [SoundNames.StartEnglish] = StartJingle.RenderEnglish,
        [SoundNames.StartArabic] = StartJingle.RenderArabic,
        [SoundNames.BackgroundMusic] = BackgroundMusic.Render,
        [SoundNames.Launch] = LaunchRumble.Render,
        [SoundNames.SatelliteBeeps] = SatelliteBeeps.Render,
    };

    // Filled once and only read afterwards, so lookups need no lock; Lazy makes each clip render exactly once.
    static readonly Dictionary<string, Lazy<AudioClip>> Clips = Generators.ToDictionary(
        g => g.Key,
        g => new Lazy<AudioClip>(() => Generate(g.Key), LazyThreadSafetyMode.ExecutionAndPublication),
        StringComparer.Ordinal);

    public static bool Has(string name) => name != null && Generators.ContainsKey(name);

    /// <summary>The clip of that name, rendered on first request. Never throws.</summary>
    public static AudioClip Get(string name)
    {
        if (name == null || !Clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"No sound named \"{name}\"; playing a short silence instead.");
            return Silence(name ?? "");
        }
        try
        {
            return clip.Value;
        }
        catch (Exception e)
        {
            Log.Error($"Sound \"{name}\" could not be made ({e.Message}); playing a short silence instead.");
            return Silence(name);
        }
    }

    /// <summary>
    /// Starts making every clip on worker threads, so a scene that wires its sounds finds them ready instead of
    /// synthesising them while the child waits; a clip asked for before it is done is waited for, never made twice.
    /// </summary>
    public static Task MakeAllInBackground() =>
        Task.Run(() => Parallel.ForEach(Clips.Values, clip =>
        {
            try { _ = clip.Value; }
            catch (Exception) { /* reported by Get, where the failure reaches a scene */ }
        }));

    /// <summary>Renders a fresh clip, bypassing the cache.</summary>
    internal static AudioClip Generate(string name) => new(name, SampleRate, Generators[name]());

    static AudioClip Silence(string name) => new(name, SampleRate, new float[(int)(SilenceSeconds * SampleRate)]);
}
