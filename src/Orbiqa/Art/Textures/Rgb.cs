/*
 * Unpacks 0xRRGGBB numbers into float colours and blends or scales them for painting code.
 */
using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>Colour shorthands for the painters.</summary>
internal static class Rgb
{
    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Vector3 Hex3(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));

    /// <summary>Picks along colour stops spaced evenly over 0..1.</summary>
    public static Vector4 Ramp(float t, params Vector4[] stops)
    {
        t = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        // Capping the index keeps i + 1 valid at the top end: with three stops, t = 1 becomes 2, i
        // is held at 1, and the blend weight of 1 gives the last stop. At least two stops are
        // needed.
        int i = Math.Min((int)t, stops.Length - 2);
        return Vector4.Lerp(stops[i], stops[i + 1], t - i);
    }

    public static Vector4 Scale(Vector4 c, float k) => new(c.X * k, c.Y * k, c.Z * k, c.W);

    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
