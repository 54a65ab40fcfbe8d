using Orbiqa.Art.Interiors;
using Orbiqa.Art.Pictures;
using Orbiqa.Engine;
using Orbiqa.Topics.LabelGame;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// One topic's labelling game: its picture, the names of its label objects, and the restart behaviour that goes on
/// its game panel. The tray size follows the topic's answer labels: five for the eclipses, four for the Earth,
/// Saturn, Uranus, Neptune and the Moon, three for Mercury, Venus, Mars and Jupiter.
/// </summary>
/// <param name="RightToLeft">For a board whose slots have an order (the Moon's phases): the picture laid out from the
/// right, shown in Arabic with the slots at their mirrored places.</param>
public sealed record LabelGame(string Scene, LabelPicture Picture, IReadOnlyList<string> LabelNames, Func<GameObject, Behaviour> AddRestart,
    LabelPicture? RightToLeft = null)
{
    public static readonly IReadOnlyList<LabelGame> All =
    [
        Planet("Mercury", PlanetInteriors.Mercury),
        Planet("Venus", PlanetInteriors.Venus),
        Planet("moonAndEarth", PlanetInteriors.Earth),
        Planet("Mars", PlanetInteriors.Mars),
        Planet("Jupiter", PlanetInteriors.Jupiter),
        Planet("Saturn", PlanetInteriors.Saturn),
        Planet("Uranus", PlanetInteriors.Uranus),
        Planet("Neptune", PlanetInteriors.Neptune),
        new("Moon", LabelPictures.MoonPhases, restartMoonGame.Labels, o => o.AddComponent<restartMoonGame>(), LabelPictures.MoonPhasesRightToLeft),
        new("solarEclipes", LabelPictures.SolarEclipse, restartSolarGame.Labels, o => o.AddComponent<restartSolarGame>()),
        new("lunerEclipes", LabelPictures.LunarEclipse, restartLunerGame.Labels, o => o.AddComponent<restartLunerGame>()),
    ];

    public static LabelGame For(string scene) =>
        Find(scene) ?? throw new ArgumentException($"The scene '{scene}' has no labelling game.", nameof(scene));

    public static LabelGame? Find(string scene) => All.FirstOrDefault(g => g.Scene == scene);

    /// <summary>The tag label i and its slot share: the name of the answer-label field it is filled through.</summary>
    public static string Tag(int label) => "choise" + (label + 1);

    static LabelGame Planet(string scene, PlanetInterior interior) => interior.GameLayers.Count == 3
        ? new(scene, LabelPictures.Planet(interior), restartMoonEarthGame3.Labels, o => o.AddComponent<restartMoonEarthGame3>())
        : new(scene, LabelPictures.Planet(interior), restartMoonEarthGame.Labels, o => o.AddComponent<restartMoonEarthGame>());
}
