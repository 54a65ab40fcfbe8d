namespace Orbiqa.Art.Sounds;

/// <summary>The names scenes ask the sound library for.</summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string RightAnswer = "rightAnswer";
    public const string WrongAnswer = "wrongAnswer";
    public const string GoodJobEnglish = "goodJob_en";
    public const string GoodJobArabic = "goodJob_ar";
    /// <summary>The labelling game's praise; one sound for both languages.</summary>
    public const string LabelGameGoodJob = "en_good-job";
    public const string WelcomeEnglish = "welcome_en";
    public const string WelcomeArabic = "welcome_ar";
    public const string StartEnglish = "start_en";
    public const string StartArabic = "start_ar";
    public const string BackgroundMusic = "bgMusic";
    public const string Launch = "launch";
    /// <summary>The first satellite's radio beeps, which the Satellite scene plays over its narration.</summary>
    public const string SatelliteBeeps = "satelliteBeeps";

    public static readonly IReadOnlyList<string> All =
    [
        Click, RightAnswer, WrongAnswer, GoodJobEnglish, GoodJobArabic, LabelGameGoodJob,
        WelcomeEnglish, WelcomeArabic, StartEnglish, StartArabic, BackgroundMusic, Launch, SatelliteBeeps,
    ];
}
