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

    static readonly Dictionary<string, SoundRecipe> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.Click] = new(ClickSound.Seconds, ClickSound.Render),
        [SoundNames.RightAnswer] = new(RightAnswerChime.Seconds, RightAnswerChime.Render),
        [SoundNames.WrongAnswer] = new(WrongAnswerBoing.Seconds, WrongAnswerBoing.Render),
        [SoundNames.GoodJobEnglish] = GoodJobFanfare.English.Recipe,
        [SoundNames.GoodJobArabic] = GoodJobFanfare.Arabic.Recipe,
        [SoundNames.LabelGameGoodJob] = new(LabelGameGoodJob.Seconds, LabelGameGoodJob.Render),
        [SoundNames.WelcomeEnglish] = WelcomeJingle.English.Recipe,
        [SoundNames.WelcomeArabic] = WelcomeJingle.Arabic.Recipe,
        [SoundNames.StartEnglish] = StartJingle.English.Recipe,
        [SoundNames.StartArabic] = StartJingle.Arabic.Recipe,
        [SoundNames.BackgroundMusic] = new(BackgroundMusic.Seconds, BackgroundMusic.Render),
        [SoundNames.Launch] = new(LaunchRumble.Seconds, LaunchRumble.Render),
        [SoundNames.SatelliteBeeps] = new(SatelliteBeeps.Seconds, SatelliteBeeps.Render),
    };

    // Filled once and only read afterwards, so lookups need no lock. A clip knows its length at once and renders its
    // samples when first played (or by MakeAllInBackground), so a headless run never synthesises what nobody hears.
    static readonly Dictionary<string, AudioClip> Clips = Recipes.ToDictionary(r => r.Key, r => Deferred(r.Key), StringComparer.Ordinal);

    public static bool Has(string name) => name != null && Recipes.ContainsKey(name);

    /// <summary>The clip of that name; its samples are made on first use. Never throws, nor do its samples.</summary>
    public static AudioClip Get(string name)
    {
        if (name != null && Clips.TryGetValue(name, out var clip)) return clip;
        Log.Warning($"No sound named \"{name}\"; playing a short silence instead.");
        return Silence(name ?? "");
    }

    public static int SampleCount(float seconds) => (int)(seconds * SampleRate);

    /// <summary>
    /// Starts making every clip on worker threads, so a sound played at a scene's start is ready instead of being
    /// synthesised while the child waits; a clip played before it is done is waited for, never made twice.
    /// </summary>
    public static Task MakeAllInBackground() =>
        Task.Run(() => Parallel.ForEach(Clips.Values, clip => _ = clip.Samples));

    /// <summary>Renders a fresh clip, bypassing the cache.</summary>
    internal static AudioClip Generate(string name) => new(name, SampleRate, Render(name));

    static AudioClip Deferred(string name) => new(name, SampleRate, SampleCount(Recipes[name].Seconds), () => Render(name));

    /// <summary>The samples, or silence of the same length when the synthesiser fails, so the scene's timing holds.</summary>
    static float[] Render(string name)
    {
        var recipe = Recipes[name];
        try { return recipe.Render(); }
        catch (Exception e)
        {
            Log.Error($"Sound \"{name}\" could not be made ({e.Message}); playing silence instead.");
            return new float[SampleCount(recipe.Seconds)];
        }
    }

    static AudioClip Silence(string name) => new(name, SampleRate, new float[SampleCount(SilenceSeconds)]);
}
