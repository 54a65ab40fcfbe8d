namespace Orbiqa.Art;

/// <summary>The names the scenes use to ask <see cref="ArtLibrary"/> for a model.</summary>
public static class ModelIds
{
    public const string Sun = "sun", Mercury = "mercury", Venus = "venus", Earth = "earth", Moon = "moon",
        Mars = "mars", Jupiter = "jupiter", Saturn = "saturn", Uranus = "uranus", Neptune = "neptune";

    public const string Logo = "logo", Rocket = "rocket", Satellite = "satellite", Astronaut = "astronaut",
        Meteor = "meteor", ShootingStar = "shootingStar";

    /// <summary>The rocket waiting on its launch pad: no flame until the launch lights one under it.</summary>
    public const string RocketOnPad = "rocketOnPad";

    public const string Umbra = "umbra", Penumbra = "penumbra";
    /// <summary>Where the Moon's full shadow lands on the Earth: a dark patch hugging the ground, a body's size at scale 1.</summary>
    public const string UmbraSpot = "umbraSpot";

    public const string SpringEffect = "spring_effect", SpringPlane = "spring_plane", SpringTree = "spring_tree";
    public const string SummerEffect = "summer_effect", SummerPlane = "summer_plane", SummerTree = "summer_tree";
    public const string AutemnEffect = "autemn_effect", AutemnPlane = "autemn_plane", AutemnTree = "autemn_tree";
    public const string WinterEffect = "winter_effect", WinterPlane = "winter_plane", WinterTree = "winter_tree";

    public const string Table = "table", Sky = "sky";

    /// <summary>Confetti drifting down: the 3D view's cheer for a right answer that names no card.</summary>
    public const string Confetti = "confetti";

    public const string Car = "car", Road = "road", CardboardBox = "box";

    /// <summary>The astronaut friend of the labelling games and shows, with its jump, run and idle motions.</summary>
    public const string Nauta = "nauta";

    /// <summary>A planet's cut-away model, e.g. "earth_layers".</summary>
    public static string Layers(string planet) => planet.ToLowerInvariant() + "_layers";

    /// <summary>The launch show's pieces: the big flame under a rising rocket, a billow of its smoke, the rings that ask for a tap.</summary>
    public const string Exhaust = "exhaust", SmokePuff = "smokePuff", TapRing = "tapRing";

    /// <summary>A faint ring of radius one that shows a planet's path round the Sun.</summary>
    public const string OrbitRing = "orbitRing";

    /// <summary>The day-and-night view: the sky's colour, star and cloud layers round the camera, the Sun seen from the ground, the land.</summary>
    public const string SkyDome = "skyDome", StarShell = "starShell", CloudShell = "cloudShell", SunDisc = "sunDisc", Meadow = "meadow";

    /// <summary>Radius of every body sphere in model units; at scale 0.3 a body is about one card across.</summary>
    public const float BodyRadius = 16.67f;

    public static readonly IReadOnlyList<string> All = new[]
    {
        Sun, Mercury, Venus, Earth, Moon, Mars, Jupiter, Saturn, Uranus, Neptune,
        Logo, Rocket, RocketOnPad, Satellite, Astronaut, Meteor, ShootingStar, Umbra, Penumbra,
        SpringEffect, SpringPlane, SpringTree, SummerEffect, SummerPlane, SummerTree,
        AutemnEffect, AutemnPlane, AutemnTree, WinterEffect, WinterPlane, WinterTree,
        Table, Sky, Car, Road, CardboardBox, Confetti, Nauta, Exhaust, SmokePuff, TapRing, SkyDome, StarShell, CloudShell, SunDisc, Meadow, OrbitRing,
        UmbraSpot,
        Layers(Mercury), Layers(Venus), Layers(Earth), Layers(Mars), Layers(Jupiter), Layers(Saturn), Layers(Uranus), Layers(Neptune),
    };
}
