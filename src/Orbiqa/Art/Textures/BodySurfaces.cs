/*
 * Paints procedural colour maps by evaluating seeded 3D noise at the sphere direction of each
 * texel, so the noise shows no seam where longitude wraps. The body painters hand SphereMap.Paint
 * a function that picks a base colour from a ramp or grey level, and many then lay caps, spots or
 * streaks over it in order. The two ring painters instead fill a thin strip whose x is the
 * distance across the ring. Fixed seeds make repeated calls give the same pixels, and the
 * functions only read what they capture.
 */
using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>Longitude/latitude surface pictures of the Sun, the planets and the Moon, for the 3D bodies and the cards.</summary>
internal static class BodySurfaces
{
    public const int Size = 512;

    /// <summary>
    /// How far (in land-noise units) sea fades into land: the Earth is seen largest (the menu's globe), and a hard
    /// coast shows every texel there as a step.
    /// </summary>
    const float CoastBlend = 0.06f;

    public static PixelCanvas Sun() => SphereMap.Paint(Size, (d, _) =>
    {
        float g = Noise.Fbm(d * 9f, 4, 11);
        float cells = Noise.Fbm(d * 26f, 2, 12);
        // Noise of 0.5 in both gives 0.4 + 0.225 - 0.15 = 0.475, near the middle of the ramp. The
        // sum can run from -0.15 to 1.1, hence the clamp.
        float t = Math.Clamp(g * 0.8f + cells * 0.45f - 0.15f, 0, 1);
        return Rgb.Ramp(t, Rgb.Hex(0xE0400A), Rgb.Hex(0xFF8A1C), Rgb.Hex(0xFFC93C), Rgb.Hex(0xFFF4B0));
    });

    /// <summary>Bright flowing streaks, drawn additively over the Sun and scrolled with time.</summary>
    public static PixelCanvas SunFlares() => SphereMap.Paint(Size, (d, lat) =>
    {
        // Moving the sample point by another noise bends the pattern into flowing streaks; the
        // offset and separate seed keep the two shifts independent.
        var warp = new Vector3(Noise.Fbm(d * 3, 3, 21), Noise.Fbm(d * 3 + new Vector3(5), 3, 22), 0) * 2.5f;
        float n = Noise.Fbm(d * 5 + warp, 4, 23);
        float streak = Rgb.SmoothStep(0.55f, 0.8f, n);
        return new Vector4(1f, 0.75f + 0.25f * streak, 0.35f, streak * 0.8f);
    });

    public static PixelCanvas Mercury()
    {
        // Built once, outside the per-texel function, which then only reads it. Craters cubes its
        // random draw, so small ones dominate: 0.5 gives a radius of 0.03 + 0.19 * 0.125 = 0.054.
        var craters = new Craters(140, 0.03f, 0.22f, 31);
        return SphereMap.Paint(Size, (d, _) =>
        {
            float n = Noise.Fbm(d * 6, 5, 32);
            float v = 0.42f + (n - 0.5f) * 0.35f + craters.Shade(d);
            return new Vector4(new Vector3(v * 1.02f, v * 0.98f, v * 0.93f), 1);
        });
    }

    public static PixelCanvas Venus() => SphereMap.Paint(Size, (d, lat) =>
    {
        var warp = new Vector3(Noise.Fbm(d * 2.5f, 3, 41) * 2.2f, 0, Noise.Fbm(d * 2.5f + new Vector3(3), 3, 42) * 2.2f);
        float bands = MathF.Sin(lat * 9 + (Noise.Fbm(d * 3 + warp, 4, 43) - 0.5f) * 6);
        // Bands move t by at most 0.25 and noise by at most 0.175, so it stays within 0.075 to
        // 0.925 without a clamp.
        float t = 0.5f + bands * 0.25f + (Noise.Fbm(d * 7, 3, 44) - 0.5f) * 0.35f;
        return Rgb.Ramp(t, Rgb.Hex(0xC98E3E), Rgb.Hex(0xE8C27A), Rgb.Hex(0xF7E3B0));
    });

    public static PixelCanvas Earth() => SphereMap.Paint(Size, (d, lat) =>
    {
        float land = Noise.Fbm(d * 1.8f + new Vector3(2.1f, 0.3f, 1.7f), 6, 51);
        float alat = MathF.Abs(lat);
        var ice = Rgb.Mix(Rgb.Hex(0xE6F2FA), Rgb.Hex(0xFFFFFF), Noise.Value(d * 20, 52));
        // Zero is sea level; the excess over 0.53 serves as height in Ground.
        float coast = land - 0.53f;
        var sea = Rgb.Mix(Rgb.Hex(0x0B3D91), Rgb.Hex(0x2E86DE), Rgb.SmoothStep(-0.12f, 0f, coast));
        // Deep water skips the noise work in Ground, whose weight would be 0 there. Land noise of
        // 0.50 gives coast -0.03, a quarter of the way through the blend, so about 16% ground at
        // height 0.
        var surface = coast < -CoastBlend ? sea : Rgb.Mix(sea, Ground(d, alat, MathF.Max(coast, 0)), Rgb.SmoothStep(-CoastBlend, CoastBlend, coast));
        return Rgb.Mix(surface, ice, Rgb.SmoothStep(0.925f, 0.935f, alat));
    });

    static Vector4 Ground(Vector3 d, float alat, float coast)
    {
        // Desert needs both a low latitude and a dry noise patch, since the factors multiply. The
        // first is full up to alat 0.29 and gone from about 0.45.
        float dry = Rgb.SmoothStep(0.15f, 0.45f, 1 - alat * 1.9f) * Rgb.SmoothStep(0.45f, 0.7f, Noise.Fbm(d * 4, 3, 53));
        var green = Rgb.Mix(Rgb.Hex(0x3E9B3A), Rgb.Hex(0x1F6B2A), Noise.Fbm(d * 9, 3, 54));
        var ground = Rgb.Mix(green, Rgb.Hex(0xD8B46A), dry);
        ground = Rgb.Mix(ground, Rgb.Hex(0x8A7558), Rgb.SmoothStep(0.14f, 0.26f, coast));
        return Rgb.Mix(ground, Rgb.Hex(0xF2F6F8), Rgb.SmoothStep(0.74f, 0.86f, alat));
    }

    /// <summary>White cloud cover with transparent gaps, for the Earth's slowly turning cloud layer.</summary>
    public static PixelCanvas EarthClouds() => SphereMap.Paint(Size, (d, lat) =>
    {
        var warp = new Vector3(Noise.Fbm(d * 3, 3, 61), 0, Noise.Fbm(d * 3 + new Vector3(7), 3, 62)) * 1.6f;
        // Scaling Y up squeezes the noise between the poles, so clouds stretch out east to west.
        float n = Noise.Fbm(new Vector3(d.X, d.Y * 1.6f, d.Z) * 4 + warp, 5, 63);
        return new Vector4(1, 1, 1, Rgb.SmoothStep(0.52f, 0.75f, n) * 0.9f);
    });

    public static PixelCanvas Moon()
    {
        var craters = new Craters(110, 0.03f, 0.25f, 71);
        return SphereMap.Paint(Size, (d, _) =>
        {
            float maria = Rgb.SmoothStep(0.5f, 0.62f, Noise.Fbm(d * 1.6f + new Vector3(4), 4, 72));
            float n = Noise.Fbm(d * 8, 4, 73);
            float v = 0.72f - maria * 0.28f + (n - 0.5f) * 0.18f + craters.Shade(d) * 0.8f;
            return new Vector4(v, v, v * 0.98f, 1);
        });
    }

    public static PixelCanvas Mars() => SphereMap.Paint(Size, (d, lat) =>
    {
        float alat = MathF.Abs(lat);
        float n = Noise.Fbm(d * 3, 5, 81);
        float dark = Rgb.SmoothStep(0.55f, 0.68f, Noise.Fbm(d * 2.2f + new Vector3(1, 2, 3), 4, 82));
        var c = Rgb.Ramp(n, Rgb.Hex(0xA8401E), Rgb.Hex(0xD2622E), Rgb.Hex(0xE89A5A));
        c = Rgb.Mix(c, Rgb.Hex(0x6A2A16), dark * 0.8f);
        // The noise shifts the latitude by up to 0.03 either way, giving the cap a ragged edge
        // instead of a perfect circle.
        float cap = Rgb.SmoothStep(0.86f, 0.92f, alat + (Noise.Value(d * 12, 83) - 0.5f) * 0.06f);
        return Rgb.Mix(c, Rgb.Hex(0xFAF4EE), cap);
    });

    public static PixelCanvas Jupiter() => SphereMap.Paint(Size, (d, lat) =>
    {
        float turb = (Noise.Fbm(d * 6, 4, 91) - 0.5f) * 0.35f;
        // Turbulence moves the latitude by at most 0.044, which ruffles the bands without breaking
        // them, as they repeat every 0.29.
        float b = MathF.Sin((lat + turb * 0.25f) * 22f) * 0.5f + 0.5f;
        var c = Rgb.Ramp(b, Rgb.Hex(0xB9784B), Rgb.Hex(0xE2C7A0), Rgb.Hex(0xF6EBDD));
        c = Rgb.Mix(c, Rgb.Hex(0x9A5C3A), Rgb.SmoothStep(0.25f, 0.1f, MathF.Abs(lat - 0.2f)) * 0.25f);
        // The great red spot: an oval with a swirl, south of the equator.
        var spot = new Vector2(MathF.Atan2(-d.Z, d.X) - 0.8f, (lat + 0.36f) * 3.1f);
        // r is 1 on the oval's outline. The longitude difference is not wrapped, so the spot must
        // stay clear of the seam at plus or minus pi: it spans 0.8 ± 0.425, and a centre beyond
        // about 2.7 would be cut.
        float r = new Vector2(spot.X / 0.34f, spot.Y / 0.55f).Length();
        if (r < 1.25f)
        {
            float ring = Rgb.SmoothStep(1.25f, 0.9f, r);
            // The angle is multiplied by a whole number so that the swirl joins up where Atan2
            // jumps from pi to -pi.
            var red = Rgb.Mix(Rgb.Hex(0xC2452D), Rgb.Hex(0xE0795A), MathF.Sin(r * 9 + MathF.Atan2(spot.Y, spot.X) * 2) * 0.5f + 0.5f);
            c = Rgb.Mix(c, Rgb.Mix(Rgb.Hex(0xF2E1CC), red, Rgb.SmoothStep(1.05f, 0.85f, r)), ring);
        }
        return c;
    });

    public static PixelCanvas Saturn() => SphereMap.Paint(Size, (d, lat) =>
    {
        float turb = (Noise.Fbm(d * 5, 3, 101) - 0.5f) * 0.2f;
        float b = MathF.Sin((lat + turb * 0.2f) * 16f) * 0.5f + 0.5f;
        var c = Rgb.Ramp(b, Rgb.Hex(0xC9A468), Rgb.Hex(0xE6CF98), Rgb.Hex(0xF4E7C4));
        return Rgb.Mix(c, Rgb.Hex(0xA88D5E), Rgb.SmoothStep(0.75f, 0.95f, MathF.Abs(lat)) * 0.5f);
    });

    public static PixelCanvas Uranus() => SphereMap.Paint(Size, (d, lat) =>
    {
        float b = MathF.Sin(lat * 10 + (Noise.Fbm(d * 4, 3, 111) - 0.5f)) * 0.5f + 0.5f;
        return Rgb.Mix(Rgb.Hex(0x8FD6DE), Rgb.Hex(0xB8ECEF), b * 0.5f + Noise.Fbm(d * 6, 2, 112) * 0.2f);
    });

    public static PixelCanvas Neptune() => SphereMap.Paint(Size, (d, lat) =>
    {
        float turb = (Noise.Fbm(d * 5, 4, 121) - 0.5f) * 0.5f;
        float b = MathF.Sin((lat + turb * 0.15f) * 12f) * 0.5f + 0.5f;
        var c = Rgb.Mix(Rgb.Hex(0x1C3FA8), Rgb.Hex(0x3A6FE0), b);
        var spot = new Vector2(MathF.Atan2(-d.Z, d.X) - 2.2f, (lat + 0.3f) * 3f);
        float r = new Vector2(spot.X / 0.3f, spot.Y / 0.35f).Length();
        c = Rgb.Mix(c, Rgb.Hex(0x0B1E5C), Rgb.SmoothStep(1f, 0.7f, r));
        // Y varies much faster than X and Z, which flattens the noise into thin streaks along the
        // latitude lines.
        float streak = Rgb.SmoothStep(0.65f, 0.8f, Noise.Fbm(new Vector3(d.X * 3, d.Y * 14, d.Z * 3), 3, 122));
        return Rgb.Mix(c, Rgb.Hex(0xE6F0FF), streak * 0.7f);
    });

    /// <summary>Radial ring profile: u runs from the inner to the outer edge; dark gaps are transparent.</summary>
    public static PixelCanvas SaturnRing() => new PixelCanvas(512, 4).Generate((x, _) =>
    {
        float t = (x + 0.5f) / 512f;
        float density = 0.55f + 0.45f * Noise.Fbm(new Vector3(t * 60, 0.5f, 0.5f), 3, 131);
        if (t > 0.58f && t < 0.64f) density *= 0.08f;  // the wide dark gap
        if (t > 0.86f && t < 0.875f) density *= 0.2f;
        // Both rims fade over the outer 5% of the width, so the ring has no hard edge.
        density *= Rgb.SmoothStep(0f, 0.05f, t) * Rgb.SmoothStep(1f, 0.95f, t);
        var c = Rgb.Mix(Rgb.Hex(0xB89A6A), Rgb.Hex(0xF1E0B8), Noise.Value(new Vector3(t * 30, 0, 0), 132));
        return c with { W = density * 0.95f };
    });

    public static PixelCanvas UranusRing() => new PixelCanvas(256, 4).Generate((x, _) =>
    {
        float t = (x + 0.5f) / 256f;
        // Two separate ringlets: alpha peaks at 0.5 at t = 0.3 and at 0.7 at t = 0.8, and is 0
        // beyond 0.06 and 0.04 from those centres.
        float a = Rgb.SmoothStep(0.06f, 0f, MathF.Abs(t - 0.3f)) * 0.5f + Rgb.SmoothStep(0.04f, 0f, MathF.Abs(t - 0.8f)) * 0.7f;
        return new Vector4(0.8f, 0.92f, 0.95f, a);
    });
}
