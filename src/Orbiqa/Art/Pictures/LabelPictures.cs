using System.Numerics;
using Orbiqa.Art.Interiors;

namespace Orbiqa.Art.Pictures;

/// <summary>Every labelling picture: a cut-away of each planet, the Moon's phases, and the parts of both eclipses.</summary>
public static class LabelPictures
{
    public const string Prefix = "picture:";

    /// <summary>The cut-away planet sits left; its slots stand in a column on the right.</summary>
    public static readonly Vector2 PlanetCentre = new(0.3f, 0.5f);
    public const float PlanetRadius = 0.42f; // of the picture's height

    public static LabelPicture Planet(PlanetInterior interior)
    {
        int n = interior.GameLayers.Count;
        // Outer layers take the upper slots, so no two pointer lines cross.
        var order = Enumerable.Range(0, n).OrderByDescending(i => interior.GameLayers[i]).ToArray();
        var slots = new Vector2[n];
        var targets = new Vector2[n];
        for (int rank = 0; rank < n; rank++)
        {
            int label = order[rank];
            int layer = interior.GameLayers[label];
            slots[label] = new Vector2(0.8f, (rank + 1f) / (n + 1f));
            float angle = (70f - 55f * rank / Math.Max(1, n - 1)) * MathF.PI / 180f;
            float r = interior.Middle(layer) * PlanetRadius;
            // Radii are shares of the height; the picture is 3:2, so x shares shrink by 2/3.
            targets[label] = PlanetCentre + new Vector2(MathF.Cos(angle) * r * Height / Width, -MathF.Sin(angle) * r);
        }
        return new LabelPicture(Prefix + interior.Planet.ToLowerInvariant(), slots, targets);
    }

    /// <summary>Waxing crescent, first quarter, waxing gibbous, full: the Moon's list order, in a two-by-two grid.</summary>
    public static readonly LabelPicture MoonPhases = new(Prefix + "moonPhases",
        [SlotBelow(0), SlotBelow(1), SlotBelow(2), SlotBelow(3)],
        [MoonRim(0), MoonRim(1), MoonRim(2), MoonRim(3)]);

    /// <summary>The phases read from the right, for Arabic: the first at the top right.</summary>
    public static readonly LabelPicture MoonPhasesRightToLeft = MoonPhases.RightToLeft(Prefix + "moonPhasesRtl");

    public const float MoonRadius = 0.145f; // of the height

    /// <summary>Each phase at the top of its grid cell, its slot below it.</summary>
    public static Vector2 MoonAt(int phase) => new(phase % 2 * 0.5f + 0.25f, phase / 2 * 0.5f + 0.19f);

    // The pointer starts at the Moon's lower edge, above its slot.
    static Vector2 MoonRim(int phase) => MoonAt(phase) + new Vector2(0, MoonRadius);

    static Vector2 SlotBelow(int phase) => new(phase % 2 * 0.5f + 0.25f, phase / 2 * 0.5f + 0.415f);

    /// <summary>Solar eclipse, in its list order: earth, moon, sun, umbra, penumbra.</summary>
    public static readonly LabelPicture SolarEclipse = new(Prefix + "solarEclipse",
        [new(0.835f, 0.1f), new(0.5f, 0.1f), new(0.165f, 0.1f), new(0.72f, 0.9f), new(0.36f, 0.9f)],
        [EclipseScene.SolarEarth, EclipseScene.SolarMoon, EclipseScene.Sun, EclipseScene.SolarUmbra, EclipseScene.SolarPenumbra]);

    /// <summary>Lunar eclipse, in its list order: earth, moon, sun, penumbra, umbra.</summary>
    public static readonly LabelPicture LunarEclipse = new(Prefix + "lunarEclipse",
        [new(0.5f, 0.1f), new(0.835f, 0.1f), new(0.165f, 0.1f), new(0.72f, 0.9f), new(0.36f, 0.9f)],
        [EclipseScene.LunarEarth, EclipseScene.LunarMoon, EclipseScene.Sun, EclipseScene.LunarPenumbra, EclipseScene.LunarUmbra]);

    public static IEnumerable<LabelPicture> All =>
        PlanetInteriors.All.Select(Planet).Concat([MoonPhases, MoonPhasesRightToLeft, SolarEclipse, LunarEclipse]);

    const float Width = LabelPicture.Width, Height = LabelPicture.Height;
}
