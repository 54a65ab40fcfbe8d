using System.Numerics;
using Orbiqa.Art.Meshes;

namespace Orbiqa.Tests.Support;

/// <summary>How far a round mesh's outline falls inside the true circle it stands for, in pixels at a size on screen.</summary>
static class RoundOutline
{
    /// <summary>Round its Y axis: the widest ring of vertices, and the widest gap between them.</summary>
    public static float AroundAxis(MeshBuilder shape, float pixelRadius)
    {
        float outer = shape.Positions.Max(p => new Vector2(p.X, p.Z).Length());
        var angles = shape.Positions.Where(p => new Vector2(p.X, p.Z).Length() > outer * 0.999f)
            .Select(p => MathF.Atan2(p.Z, p.X)).Order().ToArray();
        float gap = MathF.Tau - (angles[^1] - angles[0]);
        for (int i = 1; i < angles.Length; i++) gap = MathF.Max(gap, angles[i] - angles[i - 1]);
        return pixelRadius * (1 - MathF.Cos(gap / 2));
    }

    /// <summary>For a sphere, from pole to pole: the widest gap between its rings of vertices.</summary>
    public static float PoleToPole(MeshBuilder sphere, float pixelRadius)
    {
        var latitudes = sphere.Positions.Select(p => MathF.Asin(Math.Clamp(p.Y / p.Length(), -1f, 1f))).Order().ToArray();
        float gap = 0;
        for (int i = 1; i < latitudes.Length; i++) gap = MathF.Max(gap, latitudes[i] - latitudes[i - 1]);
        return pixelRadius * (1 - MathF.Cos(gap / 2));
    }
}
