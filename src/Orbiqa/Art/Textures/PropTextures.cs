/*
 * Paints the pictures for props, sky, ground and effects, by one of three routes. Flat materials
 * fill a PixelCanvas from a function of x and y, round objects go through SphereMap.Paint so that
 * their noise has no seam, and the starfield, meadow and hand cover draw shapes over a finished
 * base. The shapes come after the fill because they touch neighbouring pixels, which the parallel
 * fill does not allow. Seeds are fixed, or passed in for the meadow, so the same arguments repeat
 * the same picture.
 */
using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>Surface pictures of the props, the vehicles and the season decorations.</summary>
internal static class PropTextures
{
    public static PixelCanvas White() => new(4, 4, Vector4.One);

    /// <summary>Soft light-grey mottling that takes its colour from the part's tint, so one picture serves many parts.</summary>
    public static PixelCanvas Speckle() => new PixelCanvas(128, 128).Generate((x, y) =>
    {
        // 128 / 16 gives 8 cells, equal to the period, so opposite edges match; changing the size
        // or the divisor means changing the period too.
        float n = Noise.TiledFbm(x / 16f, y / 16f, 8, 4, 201);
        float v = 0.82f + n * 0.2f;
        return new Vector4(v, v, v, 1);
    });

    public static PixelCanvas Wood() => new PixelCanvas(1024, 512).Generate((x, y) =>
    {
        float u = x / 1024f, v = y / 512f;
        float warp = Noise.TiledFbm(u * 4, v * 8, 4, 4, 211) * 3f;
        // 26 half-turns over the height make 13 full light and dark bands, and the warp bends them
        // into grain.
        float rings = MathF.Sin((v * 26 + warp) * MathF.PI) * 0.5f + 0.5f;
        float fibre = Noise.TiledFbm(u * 64, v * 4, 64, 2, 212);
        float t = rings * 0.55f + fibre * 0.45f;
        var c = Rgb.Ramp(t, Rgb.Hex(0x7A4A26), Rgb.Hex(0xA0663A), Rgb.Hex(0xC08552));
        // The sine is 0 at every fifth of the height, and the threshold leaves a seam about two
        // rows thick there, such as rows 102 and 103.
        float plank = MathF.Abs(MathF.Sin(v * 5 * MathF.PI));
        return Rgb.Scale(c, plank < 0.03f ? 0.7f : 1f);
    });

    /// <summary>The night sky: a dark blue with faint nebulae and stars of a few sizes and tints.</summary>
    public static PixelCanvas Starfield()
    {
        var sky = SphereMap.Paint(1024, (d, _) =>
        {
            float neb = Noise.Fbm(d * 2.5f, 5, 221);
            float neb2 = Noise.Fbm(d * 3.5f + new Vector3(9), 4, 222);
            var c = Rgb.Hex(0x050A1E);
            c = Rgb.Mix(c, Rgb.Hex(0x2A1650), Rgb.SmoothStep(0.55f, 0.8f, neb) * 0.7f);
            return Rgb.Mix(c, Rgb.Hex(0x0E3A5A), Rgb.SmoothStep(0.6f, 0.85f, neb2) * 0.6f);
        });
        // One generator feeds the stars in sequence, so adding, dropping or reordering a draw
        // changes every star after it.
        var rng = new ArtRandom(223);
        for (int i = 0; i < 2600; i++)
        {
            // Picking directions on the sphere spreads the stars evenly over the sky; picking u
            // and v evenly would crowd them at the poles.
            var uv = SphereMap.Uv(rng.OnSphere());
            float size = rng.Next01();
            var tint = Rgb.Ramp(rng.Next01(), Rgb.Hex(0xBFD4FF), Rgb.Hex(0xFFFFFF), Rgb.Hex(0xFFE6B8));
            var p = new Vector2(uv.X * sky.Width, uv.Y * sky.Height);
            // About 3% of the stars are large and 12% medium. The same draw also sets the
            // strength, so the largest are the brightest too.
            float r = size > 0.97f ? 2.2f : size > 0.85f ? 1.3f : 0.8f;
            sky.Glow(p, r * 2.2f, new Vector3(tint.X, tint.Y, tint.Z), 0.5f + size);
        }
        return sky;
    }

    public static PixelCanvas SolarCells() => new PixelCanvas(256, 128).Generate((x, y) =>
    {
        int cx = x % 32, cy = y % 32;
        // Only the left and top edges are drawn; the next 32-pixel cell closes the other two
        // sides.
        bool frame = cx < 2 || cy < 2;
        if (frame) return Rgb.Hex(0xC9D3E0);
        float shine = 0.5f + 0.5f * Noise.TiledFbm(x / 32f, y / 32f, 8, 2, 231);
        bool line = cx % 8 == 5;
        var c = Rgb.Mix(Rgb.Hex(0x0E2A7A), Rgb.Hex(0x2F5FD0), shine * 0.6f + (cy / 32f) * 0.3f);
        return line ? Rgb.Mix(c, Rgb.Hex(0x7FA0E0), 0.4f) : c;
    });

    public static PixelCanvas GoldFoil() => new PixelCanvas(128, 128).Generate((x, y) =>
    {
        float n = Noise.TiledFbm(x / 10f, y / 10f, 12, 3, 241);
        // Noise from 0 to 1 sweeps the sine through more than four folds, and its zeros become the
        // thin dark creases of the foil.
        float crinkle = MathF.Abs(MathF.Sin(n * 14));
        return Rgb.Ramp(crinkle, Rgb.Hex(0x9C6A12), Rgb.Hex(0xE3B341), Rgb.Hex(0xFFE9A0));
    });

    public static PixelCanvas Rock() => SphereMap.Paint(256, (d, _) =>
    {
        float n = Noise.Fbm(d * 5, 5, 251);
        float spots = Rgb.SmoothStep(0.6f, 0.7f, Noise.Fbm(d * 11, 3, 252));
        var c = Rgb.Ramp(n, Rgb.Hex(0x3B302A), Rgb.Hex(0x6B5A4C), Rgb.Hex(0x8F7D6A));
        return Rgb.Mix(c, Rgb.Hex(0x2A211C), spots * 0.6f);
    });

    /// <summary>Rocket skin: white panels with a red band and rivet lines, u round the body, v along it (top at 0).</summary>
    public static PixelCanvas RocketSkin() => new PixelCanvas(256, 256).Generate((x, y) =>
    {
        float v = y / 256f;
        var c = Rgb.Mix(Rgb.Hex(0xF4F6FA), Rgb.Hex(0xDCE2EC), Noise.TiledFbm(x / 32f, y / 32f, 8, 3, 261) * 0.6f);
        if (v > 0.62f && v < 0.72f) c = Rgb.Hex(0xE4402F);
        // Comes after the red band so that the upright lines cross it too.
        if (y % 64 == 0 || x % 64 == 0) c = Rgb.Scale(c, 0.85f);
        return c;
    });

    /// <summary>A round soft spot, white with alpha falling off towards the edge; tinted and blended additively.</summary>
    public static PixelCanvas Glow() => new PixelCanvas(128, 128).Generate((x, y) =>
    {
        float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(64)) / 64f;
        // Corners lie further than 1 from the centre, so the clamp keeps them at 0; without it the
        // square below would light them up again. Halfway out, alpha is 0.25 * 0.8 = 0.2.
        float a = MathF.Max(0, 1 - r);
        return new Vector4(1, 1, 1, a * a * (0.6f + 0.4f * a));
    });

    /// <summary>Sun-corona streamers: a ring of uneven rays round a bright core.</summary>
    public static PixelCanvas Corona() => new PixelCanvas(256, 256).Generate((x, y) =>
    {
        var p = new Vector2(x + 0.5f - 128, y + 0.5f - 128) / 128f;
        float r = p.Length(), a = MathF.Atan2(p.Y, p.X);
        // A full turn spans 24 cells, matching the period, so the rays join where the angle wraps.
        // The result is the ray length, 0.6 to 1, so every ray ends within the picture and the
        // division below is never by 0.
        float rays = 0.6f + 0.4f * Noise.TiledFbm(a / MathF.Tau * 24, 0.5f, 24, 3, 271);
        float fall = MathF.Max(0, 1 - r / rays);
        return new Vector4(1, 0.85f, 0.5f, MathF.Pow(fall, 2.2f));
    });

    /// <summary>Flame and trail colour along v: white-hot at v=0 fading to transparent red at v=1.</summary>
    public static PixelCanvas Flame() => new PixelCanvas(16, 128).Generate((x, y) =>
    {
        // Sampling at texel centres keeps v between 0 and 1, so the base of the power below stays
        // positive.
        float v = (y + 0.5f) / 128f;
        var c = Rgb.Ramp(v, Rgb.Hex(0xFFFFE8), Rgb.Hex(0xFFD24A), Rgb.Hex(0xFF7A1A), Rgb.Hex(0xC8200A));
        return c with { W = MathF.Pow(1 - v, 1.4f) };
    });

    public static PixelCanvas Meadow(uint ground, uint ground2, uint[] flowers, float flowerDensity, uint seed)
    {
        var c = new PixelCanvas(512, 512).Generate((x, y) =>
        {
            float n = Noise.TiledFbm(x / 32f, y / 32f, 16, 5, seed);
            float blades = Noise.TiledFbm(x / 4f, y / 4f, 128, 1, seed + 1);
            return Rgb.Mix(Rgb.Hex(ground), Rgb.Hex(ground2), n * 0.8f + blades * 0.3f);
        });
        // Flowers are drawn one by one after the parallel fill, as the generator changes with each
        // draw.
        var rng = new ArtRandom(seed + 2);
        int count = (int)(flowerDensity * 400);
        // A density of 0.5 gives 200 flowers. An empty palette ends the loop at once, before the
        // index below would divide by 0.
        for (int i = 0; i < count && flowers.Length > 0; i++)
        {
            var p = new Vector2(rng.Range(0, 512), rng.Range(0, 512));
            var colour = Rgb.Hex(flowers[(int)(rng.Next01() * flowers.Length) % flowers.Length]);
            float r = rng.Range(2.5f, 5f);
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5;
                // Petals sit 0.8 r from the middle with radius 0.6 r, so a flower reaches 1.4 r
                // and leaves a hole of 0.2 r, which the larger yellow heart covers afterwards.
                c.FillCircle(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.8f, r * 0.6f, colour);
            }
            c.FillCircle(p, r * 0.45f, Rgb.Hex(0xFFD84A));
        }
        return c;
    }

    public static PixelCanvas Snow() => new PixelCanvas(256, 256).Generate((x, y) =>
    {
        float n = Noise.TiledFbm(x / 32f, y / 32f, 8, 4, 281);
        // Hashing the pixel itself, with no blending, gives single-pixel glints on about one pixel
        // in 200.
        float sparkle = Noise.Hash01(x, y, 0, 282) > 0.995f ? 0.15f : 0;
        var c = Rgb.Mix(Rgb.Hex(0xD6E6F5), Rgb.Hex(0xFFFFFF), n + sparkle);
        return c;
    });

    /// <summary>Bark: vertical grooves, u round the trunk.</summary>
    public static PixelCanvas Bark() => new PixelCanvas(128, 256).Generate((x, y) =>
    {
        // Noise is stretched six times longer along y than x, which makes the grooves. 128 / 8 =
        // 16 matches the period, so the bark closes round the trunk.
        float n = Noise.TiledFbm(x / 8f, y / 48f, 16, 4, 291);
        return Rgb.Ramp(n, Rgb.Hex(0x3E2616), Rgb.Hex(0x6B4428), Rgb.Hex(0x8A5C38));
    });

    /// <summary>Leafy clumps: light and dark speckles, tinted per tree.</summary>
    public static PixelCanvas Foliage() => SphereMap.Paint(256, (d, _) =>
    {
        float n = Noise.Fbm(d * 9, 4, 301);
        float v = 0.65f + n * 0.45f;
        return new Vector4(v, v, v, 1);
    });

    /// <summary>A soft grey hand-shaped shadow that covers a card the child is holding a hand over.</summary>
    public static PixelCanvas HandCover()
    {
        var c = new PixelCanvas(200, 280, new Vector4(0.2f, 0.22f, 0.26f, 0.55f));
        var shade = new Vector4(0.05f, 0.05f, 0.07f, 0.55f);
        // A separate mask, of which only the alpha is read. Palm and fingers merge here first, so
        // their overlaps do not darken twice when the shade is applied.
        var palm = new PixelCanvas(200, 280);
        palm.FillEllipse(new Vector2(100, 190), 62, 75, 0, Vector4.One);
        float[] angles = { -0.55f, -0.2f, 0f, 0.2f, 0.45f };
        float[] lengths = { 55, 85, 95, 88, 70 };
        for (int i = 0; i < 5; i++)
        {
            // The first digit is the thumb, rooted lower at y 200; roots run from x 52 to 148.
            var root = new Vector2(100 + (i - 2) * 24, i == 0 ? 200 : 140);
            // Y grows downwards, so the cosine is negated to point the fingers up; the middle one
            // ends at (100, 45).
            var tip = root + new Vector2(MathF.Sin(angles[i]), -MathF.Cos(angles[i])) * lengths[i];
            palm.FillCapsule(root, tip, 14, 11, Vector4.One);
        }
        for (int i = 0; i < c.Pixels.Length; i++)
        {
            float a = palm.Pixels[i].W;
            // Mask alpha moves each pixel from the 0.55 cover towards a darker 0.85, so the card
            // stays faintly visible even under the hand.
            c.Pixels[i] = Vector4.Lerp(c.Pixels[i], shade with { W = 0.85f }, a);
        }
        return c;
    }
}
