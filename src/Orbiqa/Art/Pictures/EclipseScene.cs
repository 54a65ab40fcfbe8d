using System.Numerics;

namespace Orbiqa.Art.Pictures;

/// <summary>Where the bodies and shadows of the two eclipse pictures are, as fractions of the picture.</summary>
public static class EclipseScene
{
    const float Aspect = LabelPicture.Height / (float)LabelPicture.Width;

    public static readonly Vector2 Sun = new(0.02f, 0.5f);
    public const float SunRadius = 0.36f; // of the height

    public static readonly Vector2 SolarMoon = new(0.48f, 0.5f);
    public const float SolarMoonRadius = 0.05f;
    public static readonly Vector2 SolarEarth = new(0.84f, 0.5f);
    public const float SolarEarthRadius = 0.17f;
    /// <summary>The dark spot the Moon's full shadow makes on the Earth's face.</summary>
    public static readonly Vector2 SolarUmbra = SolarEarth - new Vector2(SolarEarthRadius * 0.78f * Aspect, 0);
    /// <summary>A point in the wide half-shadow between the Moon and the Earth, off the full shadow.</summary>
    public static readonly Vector2 SolarPenumbra = new(0.66f, 0.5f + SolarEarthRadius * 0.42f);

    public static readonly Vector2 LunarEarth = new(0.5f, 0.5f);
    public const float LunarEarthRadius = 0.13f;
    public static readonly Vector2 LunarMoon = new(0.86f, 0.5f);
    public const float LunarMoonRadius = 0.06f;
    public static readonly Vector2 LunarUmbra = new(0.7f, 0.535f), LunarPenumbra = new(0.74f, 0.67f);
}
