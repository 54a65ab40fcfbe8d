using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Media;
using Orbiqa.Topics.Show;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Every topic reads its first page aloud: a narration source named "subject" whose clip (the topic's content table,
/// in the language of the moment the scene opens) starts <see cref="StartAfter"/> seconds in, unless a launch sound
/// plays or the game panel shows then.
/// </summary>
public static class TopicNarration
{
    public const string SubjectObject = "subject", LaunchObject = "lunch";
    /// <summary>After the clip has surely been decoded (<see cref="NarrationClip.ReadyBy"/>), before the child looks away.</summary>
    public const float StartAfter = 1.5f;

    /// <summary>The content table each topic scene's narration is spoken from.</summary>
    public static readonly IReadOnlyDictionary<string, string> Tables = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [SceneNames.Sun] = "Sun", [SceneNames.SolarSystem] = "solarSystem", [SceneNames.Mercury] = "Mercury",
        [SceneNames.Venus] = "Venus", [SceneNames.MoonAndEarth] = "Earth", [SceneNames.Moon] = "Moon",
        [SceneNames.Mars] = "Mars", [SceneNames.Jupiter] = "Jupiter", [SceneNames.Saturn] = "Saturn",
        [SceneNames.Uranus] = "Uranus", [SceneNames.Neptune] = "Neptune", [SceneNames.Spring] = "spring",
        [SceneNames.Summer] = "summer", [SceneNames.Autemn] = "autemn", [SceneNames.Winter] = "Winter",
        [SceneNames.SolarEclipes] = "SolarEclipes", [SceneNames.LunerEclipes] = "lunerEclipes",
        [SceneNames.Rocket] = "Rocket", [SceneNames.Satellite] = "Satellite", [SceneNames.Meteorites] = "Meteorites",
        [SceneNames.ShootingStar] = "ShootingStar",
    };

    /// <summary>Builds the narration and the launch sound it makes way for (silent in scenes without a launch).</summary>
    public static (AudioSource subject, AudioSource launch) Build(Scene s, string scene, GameObject gamePanel)
    {
        var launch = s.Create(LaunchObject).AddComponent<AudioSource>();
        var narrator = s.Create(SubjectObject);
        var subject = narrator.AddComponent<AudioSource>();
        if (Tables.TryGetValue(scene, out var table)) narrator.AddComponent<NarrationClip>().table = table;
        var start = narrator.AddComponent<startSubjectIFNotLunch>();
        (start.time, start.subject, start.lunch, start.gamePanel) = (StartAfter, subject, launch, gamePanel);
        return (subject, launch);
    }
}
