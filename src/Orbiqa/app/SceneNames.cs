namespace Orbiqa.App;

/// <summary>The names every scene is loaded by; exact strings, mixed case and spellings included.</summary>
public static class SceneNames
{
    public const string MainMenu = "theMainView";
    public const string CardScene = "SolarMain";
    public const string QuestionGame = "questionsGame";

    public const string Sun = "Sun", SolarSystem = "solarSystem", Mercury = "Mercury", Venus = "Venus",
        MoonAndEarth = "moonAndEarth", Moon = "Moon", Mars = "Mars", Jupiter = "Jupiter", Saturn = "Saturn",
        Uranus = "Uranus", Neptune = "Neptune";

    public const string Spring = "spring", Summer = "summer", Autemn = "autemn", Winter = "Winter";

    public const string SolarEclipes = "solarEclipes", LunerEclipes = "lunerEclipes";

    public const string Rocket = "Rocket", Satellite = "Satellite", Meteorites = "meteorites", ShootingStar = "shooting star";

    /// <summary>The 21 topic scenes, each closed back to the card scene.</summary>
    public static readonly IReadOnlyList<string> Topics = Array.AsReadOnly(new[]
    {
        Sun, SolarSystem, Mercury, Venus, MoonAndEarth, Moon, Mars, Jupiter, Saturn, Uranus, Neptune,
        Spring, Summer, Autemn, Winter, SolarEclipes, LunerEclipes, Rocket, Satellite, Meteorites, ShootingStar,
    });
}
