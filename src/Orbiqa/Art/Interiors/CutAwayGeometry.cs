using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Interiors;

/// <summary>Where the slice of a cut-away planet is, and where on its cut face each layer can be pointed at.</summary>
public static class CutAwayGeometry
{
    /// <summary>The slice spans these longitudes (radians), centred on the +Z side that faces the viewer.</summary>
    public const float SliceFrom = MathF.PI * 1.25f, SliceTo = MathF.PI * 1.75f;

    // Heights on the face, as shares of the radius: outer layers high, the core at the middle, the shell round it low.
    static readonly float[] Heights = [0f, -0.4f, 0.4f, 0.78f];

    /// <summary>A point in the middle of a layer on the planet's right cut face, in model units; layers sit at distinct heights.</summary>
    public static Vector3 LayerPoint(PlanetInterior interior, int layer)
    {
        var along = SphereMap.Direction(SliceTo / MathF.Tau, 0.5f);
        float y = Heights[Math.Min(layer, Heights.Length - 1)];
        float rho = Math.Clamp(MathF.Max(interior.Middle(layer), MathF.Abs(y) / 0.97f), interior.Inner(layer), interior.Layers[layer].Outer);
        float s = Math.Clamp(y / rho, -1f, 1f);
        return ModelIds.BodyRadius * rho * (along * MathF.Sqrt(1 - s * s) + Vector3.UnitY * s);
    }
}
