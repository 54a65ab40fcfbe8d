using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Icons;

/// <summary>
/// The app's icon: a golden ringed planet and a small moon on a night-blue tile with a few stars. Painted in
/// proportion at any size, from the window's 64 px to the 512 px a launcher may show.
/// </summary>
internal static class AppIcon
{
    /// <summary>The sizes an installed app offers its desktop's launcher.</summary>
    public static readonly int[] LauncherSizes = { 48, 64, 128, 256, 512 };

    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.6f, 0.55f, 0.6f));
    static readonly (float X, float Y, float R)[] Stars =
    {
        (0.20f, 0.22f, 0.012f), (0.33f, 0.13f, 0.008f), (0.16f, 0.70f, 0.010f), (0.86f, 0.62f, 0.009f),
        (0.70f, 0.86f, 0.011f), (0.28f, 0.88f, 0.007f), (0.57f, 0.12f, 0.007f), (0.90f, 0.40f, 0.007f),
    };

    /// <summary>The icon as RGBA8 rows, <paramref name="size"/> pixels square.</summary>
    public static byte[] PaintRgba8(int size) => Paint(size).ToRgba8();

    public static PixelCanvas Paint(int size)
    {
        if (size < 16 || size > 1024) throw new ArgumentOutOfRangeException(nameof(size), size, "an icon is 16 to 1024 pixels");
        var c = new PixelCanvas(size, size);
        float s = size;
        float inset = s * 0.04f, corner = s * 0.2f;
        var glowAt = new Vector2(0.47f, 0.55f) * s;
        c.FillRoundRect(inset, inset, s - 2 * inset, s - 2 * inset, corner, p =>
        {
            float glow = MathF.Max(0, 1 - Vector2.Distance(p, glowAt) / (0.5f * s));
            return Rgb.Mix(Rgb.Hex(0x2B2F86), Rgb.Hex(0x0B0E2E), p.Y / s) + new Vector4(0.25f, 0.18f, 0.45f, 0) * glow * glow;
        });
        foreach (var (x, y, r) in Stars) c.FillCircle(new Vector2(x, y) * s, MathF.Max(r * s, 0.7f), Rgb.Hex(0xFFFFFF, 0.9f));

        var centre = new Vector2(0.48f, 0.55f) * s;
        float radius = 0.2f * s, tilt = -0.38f, flatten = 0.3f;
        Ring(c, centre, radius, tilt, flatten, nearHalf: false);
        Globe(c, centre, radius, tilt);
        Ring(c, centre, radius, tilt, flatten, nearHalf: true);

        var moon = new Vector2(0.79f, 0.25f) * s;
        c.FillSdf(moon.X - 0.08f * s, moon.Y - 0.08f * s, moon.X + 0.08f * s, moon.Y + 0.08f * s,
            p => Vector2.Distance(p, moon) - 0.07f * s,
            p => Shade(Rgb.Hex(0xDDE3EA), (p - moon) / (0.07f * s)));
        // The tile's own edge, so it stands out on a dark panel too.
        c.FillSdf(0, 0, s, s, p => MathF.Abs(ShapePainter.RoundRectDistance(p, inset, inset, s - 2 * inset, s - 2 * inset, corner)) - MathF.Max(s * 0.008f, 0.6f),
            _ => Rgb.Hex(0xFFC83D, 0.9f));
        return c;
    }

    static void Globe(PixelCanvas c, Vector2 centre, float r, float tilt)
    {
        float cs = MathF.Cos(-tilt), sn = MathF.Sin(-tilt);
        c.FillSdf(centre.X - r - 1, centre.Y - r - 1, centre.X + r + 1, centre.Y + r + 1,
            p => Vector2.Distance(p, centre) - r,
            p =>
            {
                var q = (p - centre) / r;
                // Bands run along the ring's plane.
                float lat = -q.X * sn + q.Y * cs;
                float band = 0.5f + 0.5f * MathF.Sin(lat * 9.5f + 0.6f * MathF.Sin(lat * 23f));
                var col = Rgb.Mix(Rgb.Hex(0xF6C56B), Rgb.Hex(0xC9783A), band * 0.8f);
                return Shade(col, q);
            });
    }

    static Vector4 Shade(Vector4 col, Vector2 q)
    {
        float z = MathF.Sqrt(MathF.Max(1 - q.LengthSquared(), 0));
        var n = new Vector3(q.X, -q.Y, z);
        float light = 0.22f + 0.9f * MathF.Max(Vector3.Dot(n, Light), 0);
        float rim = MathF.Pow(1 - z, 3) * 0.3f;
        return new Vector4(Vector3.Min(new Vector3(col.X, col.Y, col.Z) * (light + rim), Vector3.One), 1);
    }

    /// <summary>
    /// A flat ring seen from a little above, in two passes: before the globe all of it but what lies in front of the
    /// globe, after the globe that part. Split there rather than at the ring's middle line, no seam shows beside it.
    /// </summary>
    static void Ring(PixelCanvas c, Vector2 centre, float bodyRadius, float tilt, float flatten, bool nearHalf)
    {
        const float inner = 1.3f, gap = 1.6f, gapEnd = 1.68f, outer = 2.0f;
        float cs = MathF.Cos(tilt), sn = MathF.Sin(tilt);
        int reach = (int)MathF.Ceiling(bodyRadius * outer) + 1;
        const int samples = 3;
        for (int y = Math.Max(0, (int)centre.Y - reach); y <= Math.Min(c.Height - 1, (int)centre.Y + reach); y++)
            for (int x = Math.Max(0, (int)centre.X - reach); x <= Math.Min(c.Width - 1, (int)centre.X + reach); x++)
            {
                float covered = 0, shade = 0;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var d = new Vector2(x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples) - centre;
                        var q = new Vector2(d.X * cs + d.Y * sn, -d.X * sn + d.Y * cs);
                        bool inFront = q.Y >= 0 && d.LengthSquared() < bodyRadius * bodyRadius;
                        if (inFront != nearHalf) continue;
                        float rr = new Vector2(q.X, q.Y / flatten).Length() / bodyRadius;
                        if (rr < inner || rr > outer || (rr > gap && rr < gapEnd)) continue;
                        covered++;
                        shade += 0.75f + 0.25f * MathF.Sin(rr * 19f);
                    }
                if (covered == 0) continue;
                var col = Rgb.Scale(Rgb.Hex(0xFFE9B0), shade / covered);
                c.Blend(x, y, col with { W = 0.95f }, covered / (samples * samples));
            }
    }
}
