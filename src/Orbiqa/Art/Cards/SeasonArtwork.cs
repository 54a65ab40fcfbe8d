/*
 * Paints one of four season pictures onto a canvas, picked by name. TryPaint derives a scale and
 * an origin from the canvas width and hands both down, so the helpers place their shapes in units
 * of a 400-wide design, with y growing downwards. Spring, summer and autumn share Scene and differ
 * in colours, falling shapes and sun, while winter has its own routine and shares the hill. Shapes
 * are painted back to front, so the order of calls decides what covers what.
 */
using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>Card pictures of the four seasons: a little hill with the season's tree, sky and falling things.</summary>
internal static class SeasonArtwork
{
    /// <summary>
    /// The match is exact and case-sensitive; an unknown name returns false before anything is
    /// painted.
    /// </summary>
    public static bool TryPaint(PixelCanvas c, string card)
    {
        // A canvas 800 wide gives k = 2 and puts the origin at (400, 560). Height plays no part.
        float k = c.Width / 400f;
        var o = new Vector2(200, 280) * k;
        switch (card)
        {
            case "spring": Scene(c, o, k, 0x7CCB5C, 0x4E9A3A, new[] { 0xFFB7D5u, 0xFF8FBFu, 0xFFE4EFu }, Falling.Petals); return true;
            case "summer": Scene(c, o, k, 0xB5CF4A, 0x7FA33A, new[] { 0x43A047u, 0x2E7D32u, 0x66BB6Au }, Falling.None, sun: true); return true;
            case "autumn": Scene(c, o, k, 0xC98A3E, 0x8A5A2B, new[] { 0xE8541Eu, 0xF39C12u, 0xC0392Bu }, Falling.Leaves); return true;
            case "winter": Winter(c, o, k); return true;
            default: return false;
        }
    }

    enum Falling { None, Petals, Leaves }

    static Vector2 V(float x, float y) => new(x, y);

    static void Hill(PixelCanvas c, Vector2 o, float k, Vector4 top, Vector4 bottom)
    {
        // The circle's top lies 262 - 220 = 42 units below the origin, and the colour runs from
        // top to bottom over the first 120 units beneath it.
        var centre = o + V(0, 262) * k;
        c.FillCircle(centre, 220 * k, p => Rgb.Mix(top, bottom, (p.Y - (centre.Y - 220 * k)) / (120 * k)));
    }

    static void Scene(PixelCanvas c, Vector2 o, float k, uint grass, uint grassDark, uint[] leaves, Falling falling, bool sun = false)
    {
        if (sun)
        {
            var s = o + V(104, -118) * k;
            c.Glow(s, 90 * k, new Vector3(1f, 0.75f, 0.2f), 1f);
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.Tau / 12;
                var d = V(MathF.Cos(a), MathF.Sin(a));
                c.FillCapsule(s + d * 40 * k, s + d * 58 * k, 5 * k, 2 * k, Rgb.Hex(0xFFD54F));
            }
            // The gradient starts 10 units up and left of the centre. The farthest rim point is 34
            // + 14.1, about 48 units away, so the darker colour is reached just at the lower right
            // edge.
            c.FillCircle(s, 34 * k, p => Rgb.Mix(Rgb.Hex(0xFFF59D), Rgb.Hex(0xFFB300), Vector2.Distance(p, s - V(10, 10) * k) / (48 * k)));
        }
        Hill(c, o, k, Rgb.Hex(grass), Rgb.Hex(grassDark));
        Tree(c, o + V(-20, 80) * k, k, leaves);
        // Falling shapes and flowers draw from this one generator in turn, so an added or removed
        // Range call moves everything placed after it.
        var rng = new ArtRandom(falling == Falling.Petals ? 901u : 902u);
        if (falling != Falling.None)
            for (int i = 0; i < 22; i++)
            {
                var p = o + V(rng.Range(-140, 140), rng.Range(-130, 110)) * k;
                var col = Rgb.Hex(leaves[i % leaves.Length]);
                float a = rng.Range(0, MathF.PI);
                if (falling == Falling.Petals) c.FillEllipse(p, 8 * k, 4.5f * k, a, col);
                else Leaf(c, p, 11 * k, a, col);
            }
        for (int i = 0; i < 14; i++)
        {
            // Flowers stay on the hill: at 130 units sideways its edge is about 84 units below the
            // origin, and the highest flower centre is at 96.
            var p = o + V(rng.Range(-130, 130), rng.Range(96, 150)) * k;
            var bloom = falling == Falling.Leaves ? Rgb.Hex(0xD9482B) : Rgb.Hex(i % 2 == 0 ? 0xFFFFFFu : 0xFFD54Fu);
            c.FillCircle(p, 4.5f * k, bloom);
        }
    }

    static void Leaf(PixelCanvas c, Vector2 p, float size, float angle, Vector4 colour)
    {
        c.FillEllipse(p, size, size * 0.5f, angle, colour);
        // Half the leaf's length along its own angle, so the vein runs from tip to tip.
        var d = V(MathF.Cos(angle), MathF.Sin(angle)) * size;
        c.FillCapsule(p - d, p + d, 0.8f, 0.4f, Rgb.Scale(colour, 0.6f));
    }

    static void Tree(PixelCanvas c, Vector2 foot, float k, uint[] leaves)
    {
        var bark = Rgb.Hex(0x6B4428);
        c.FillCapsule(foot, foot + V(0, -120) * k, 14 * k, 9 * k, bark);
        c.FillCapsule(foot + V(0, -80) * k, foot + V(-44, -130) * k, 6 * k, 4 * k, bark);
        c.FillCapsule(foot + V(0, -90) * k, foot + V(40, -140) * k, 6 * k, 4 * k, bark);
        var crown = foot + V(0, -150) * k;
        var blobs = new[] { (-52f, 10f, 44f), (50f, 6f, 46f), (0f, -30f, 56f), (-28f, 30f, 40f), (30f, 34f, 40f), (0f, 18f, 48f) };
        // Blobs come after the branches to hide their ends, and later blobs overlap earlier ones.
        // With three colours, blobs 0 and 3 share one.
        for (int i = 0; i < blobs.Length; i++)
        {
            var (x, y, r) = blobs[i];
            var centre = crown + V(x, y) * k;
            var col = Rgb.Hex(leaves[i % leaves.Length]);
            // Brightness is 1.12 at a spot up and left of the centre and falls with distance; a
            // blob of radius 40 drops to about 0.55 at its far edge.
            c.FillCircle(centre, r * k, p => Rgb.Scale(col, 1.12f - Vector2.Distance(p, centre - V(14, 14) * k) / (r * 2.6f * k)));
        }
    }

    static void Winter(PixelCanvas c, Vector2 o, float k)
    {
        Hill(c, o, k, Rgb.Hex(0xFFFFFF), Rgb.Hex(0xCFE3F5));
        var foot = o + V(-10, 86) * k;
        c.FillRoundRect(foot.X - 9 * k, foot.Y - 30 * k, 18 * k, 34 * k, 3 * k, Rgb.Hex(0x6B4428));
        for (int i = 0; i < 4; i++)
        {
            // Tiers go bottom up, 48 units apart but 74 tall, so each covers the top 26 units of
            // the one below, snow included. Half-widths shrink 92, 74, 56, 38.
            float w = (92 - i * 18) * k, y = foot.Y - (24 + i * 48) * k, h = 74 * k;
            var tier = new[] { V(foot.X - w, y), V(foot.X + w, y), V(foot.X, y - h) };
            c.FillPolygon(tier, p => Rgb.Mix(Rgb.Hex(0x2E7D32), Rgb.Hex(0x1B5E20), (p.X - foot.X + w) / (2 * w)));
            // At 0.45 of the height the tier is 0.55 w wide on each side, so the first point sits
            // exactly on the left slope.
            var snow = new[] { V(foot.X - w * 0.55f, y - h * 0.45f), V(foot.X - w * 0.2f, y - h * 0.38f), V(foot.X + w * 0.1f, y - h * 0.47f),
                V(foot.X + w * 0.5f, y - h * 0.42f), V(foot.X, y - h) };
            c.FillPolygon(snow, Rgb.Hex(0xFFFFFF));
        }
        var rng = new ArtRandom(903);
        for (int i = 0; i < 60; i++)
        {
            var p = o + V(rng.Range(-160, 160), rng.Range(-170, 150)) * k;
            c.FillCircle(p, rng.Range(2f, 4.5f) * k, Rgb.Hex(0xFFFFFF, 0.95f));
        }
        var man = o + V(100, 104) * k;
        c.FillCircle(man, 26 * k, Rgb.Hex(0xFFFFFF));
        c.FillCircle(man + V(0, -36) * k, 18 * k, Rgb.Hex(0xFFFFFF));
        c.FillPolygon(new[] { man + V(2, -37) * k, man + V(2, -31) * k, man + V(20, -34) * k }, Rgb.Hex(0xFF7043));
        c.FillCircle(man + V(-6, -42) * k, 2.6f * k, Rgb.Hex(0x263238));
        c.FillCircle(man + V(7, -42) * k, 2.6f * k, Rgb.Hex(0x263238));
        // Painted last so the scarf covers the join, where the head's lower edge at -18 overlaps
        // the body's top at -26.
        c.FillRoundRect(man.X - 20 * k, man.Y - 24 * k, 40 * k, 8 * k, 4 * k, Rgb.Hex(0xE53935));
    }
}
