using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>
/// The one longitude/latitude mapping shared by the sphere meshes, the body textures and the 2D card bodies,
/// so a texture painted here lands where the mesh expects it.
/// </summary>
internal static class SphereMap
{
    /// <summary>Unit direction for texture coordinates: u runs once round the equator, v from the north pole (0) to the south (1).</summary>
    public static Vector3 Direction(float u, float v)
    {
        float lon = u * MathF.Tau, lat = MathF.PI / 2 - v * MathF.PI;
        float cl = MathF.Cos(lat);
        return new Vector3(cl * MathF.Cos(lon), MathF.Sin(lat), -cl * MathF.Sin(lon));
    }

    /// <summary>Inverse of <see cref="Direction"/>.</summary>
    public static Vector2 Uv(Vector3 d)
    {
        float lon = MathF.Atan2(-d.Z, d.X);
        if (lon < 0) lon += MathF.Tau;
        float lat = MathF.Asin(Math.Clamp(d.Y, -1, 1));
        return new Vector2(lon / MathF.Tau, 0.5f - lat / MathF.PI);
    }

    /// <summary>Paints a texture of <paramref name="width"/> by half that from a function of the surface direction and latitude (-1..1).</summary>
    public static PixelCanvas Paint(int width, Func<Vector3, float, Vector4> colourAt)
    {
        int height = width / 2;
        return new PixelCanvas(width, height).Generate((x, y) =>
        {
            var d = Direction((x + 0.5f) / width, (y + 0.5f) / height);
            return colourAt(d, d.Y);
        });
    }
}
