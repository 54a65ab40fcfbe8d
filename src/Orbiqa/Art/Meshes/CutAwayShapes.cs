using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Meshes;

/// <summary>
/// The pieces of a planet with a slice cut out: part of a sphere between two longitudes, and the flat half-rings
/// that show its layers on the cut faces. Longitudes follow <see cref="SphereMap"/>, so the surface keeps its texture.
/// </summary>
internal static class CutAwayShapes
{
    /// <summary>The unit sphere's surface from longitude <paramref name="from"/> to <paramref name="to"/> (radians, increasing).</summary>
    public static MeshBuilder SphereSegment(float from, float to, int rings, int slices)
    {
        var b = new MeshBuilder();
        int start = b.VertexCount;
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s <= slices; s++)
            {
                float u = (from + (to - from) * s / slices) / MathF.Tau, v = (float)r / rings;
                var d = SphereMap.Direction(u, v);
                b.Vertex(d, d, new Vector2(u, v));
            }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s, c = a + slices + 1;
                if (r > 0) b.Triangle(a, c, a + 1);
                if (r < rings - 1) b.Triangle(a + 1, c, c + 1);
            }
        return b;
    }

    /// <summary>
    /// A flat half-ring from the north pole to the south pole in the plane of the polar axis and the horizontal
    /// direction at longitude <paramref name="longitude"/>, between radii <paramref name="inner"/> and <paramref name="outer"/>,
    /// facing <paramref name="facing"/>.
    /// </summary>
    public static MeshBuilder CutFace(float longitude, float inner, float outer, Vector3 facing, int steps)
    {
        var b = new MeshBuilder();
        var h = SphereMap.Direction(longitude / MathF.Tau, 0.5f);
        for (int i = 0; i <= steps; i++)
        {
            float a = -MathF.PI / 2 + MathF.PI * i / steps;
            var dir = h * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
            var uv = new Vector2(MathF.Cos(a), MathF.Sin(a));
            b.Vertex(dir * inner, facing, new Vector2(0.5f, 0.5f) + uv * inner * 0.5f);
            b.Vertex(dir * outer, facing, new Vector2(0.5f, 0.5f) + uv * outer * 0.5f);
        }
        for (int i = 0; i < steps; i++)
        {
            int a = i * 2;
            if (inner <= 0f) b.Triangle(a, a + 1, a + 3);
            else b.Quad(a, a + 1, a + 3, a + 2);
        }
        return b;
    }
}
