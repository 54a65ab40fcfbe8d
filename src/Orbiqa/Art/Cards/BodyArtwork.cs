/*
 * Paints the card pictures of the celestial bodies onto a PixelCanvas. TryPaint picks a picture by
 * card name and scales the shared centre and radius to the canvas width; the helpers express their
 * sizes relative to that radius. Each picture is built from back to front, with glows and rays
 * first, then the sphere or disc, then whatever lies over it, so the order of the calls decides
 * what stays visible.
 */
using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>Card pictures of the Sun, the planets, the Moon and the two eclipses.</summary>
internal static class BodyArtwork
{
    /// <summary>
    /// Names must match exactly, case included; an unknown one leaves the canvas untouched and
    /// returns false.
    /// </summary>
    public static bool TryPaint(PixelCanvas c, string card)
    {
        // Positions are laid out for a canvas 400 wide: at 800, k is 2, the centre is (400, 560)
        // and r is 224. The height plays no part.
        float k = c.Width / 400f;
        var centre = new Vector2(200, 280) * k;
        float r = 112 * k;
        switch (card)
        {
            case "sun": Sun(c, centre, r * 0.95f); return true;
            case "mercury": Globe(c, centre, r * 0.8f, card, 0.6f, 0.05f); return true;
            case "venus": Globe(c, centre, r * 0.92f, card, 0.2f, 0.05f, Rgb.Hex(0xFFE9A8)); return true;
            case "earth":
                Globe(c, centre, r * 0.95f, card, 2.1f, 0.4f, Rgb.Hex(0x6EC6FF));
                // The clouds share the globe's centre, radius and tilt so that they fit over it,
                // and must come second or the globe would cover them.
                SpherePainter.Paint(c, centre, r * 0.95f, TextureCatalog.EarthClouds, 1.2f, 0.4f, shadeStrength: 0.9f);
                return true;
            case "moon": Globe(c, centre, r * 0.85f, card, 4.5f, 0.1f, Rgb.Hex(0xDDE3EA)); return true;
            case "mars": Globe(c, centre, r * 0.85f, card, 1.0f, 0.3f, Rgb.Hex(0xFF8A65)); return true;
            case "jupiter": Globe(c, centre, r, card, -2.4f, 0.05f, Rgb.Hex(0xF0C89A)); return true;
            case "saturn": Ringed(c, centre, r * 0.6f, card, TextureCatalog.SaturnRing, 1.25f, 2.3f, -0.35f, 0.32f); return true;
            case "uranus": Ringed(c, centre, r * 0.78f, card, TextureCatalog.UranusRing, 1.4f, 1.85f, 1.35f, 0.35f); return true;
            case "neptune": Globe(c, centre, r * 0.9f, card, -0.7f, 0.3f, Rgb.Hex(0x5C8DF6)); return true;
            case "solar": SolarEclipse(c, centre, r); return true;
            case "luner": LunarEclipse(c, centre, r); return true;
            default: return false;
        }
    }

    static void Globe(PixelCanvas c, Vector2 centre, float r, string surface, float spin, float tilt, Vector4? halo = null)
    {
        // Painted before the sphere so that only the rim of the glow shows; the halo's fourth
        // component is ignored, as the strength is fixed.
        if (halo is { } h) c.Glow(centre, r * 1.35f, new Vector3(h.X, h.Y, h.Z), 0.45f);
        SpherePainter.Paint(c, centre, r, surface, spin, tilt);
    }

    static void Ringed(PixelCanvas c, Vector2 centre, float r, string surface, string ring, float inner, float outer, float tilt, float flatten)
    {
        // The far half of the ring goes under the globe and the near half over it, so the ring
        // seems to pass around the planet. Both calls need the same geometry or the halves would
        // not meet.
        SpherePainter.Ring(c, centre, r, ring, inner, outer, tilt, flatten, nearHalf: false);
        Globe(c, centre, r, surface, 0.5f, tilt, Rgb.Hex(0xFFF1C1));
        SpherePainter.Ring(c, centre, r, ring, inner, outer, tilt, flatten, nearHalf: true);
    }

    static void Sun(PixelCanvas c, Vector2 centre, float r)
    {
        c.Glow(centre, r * 1.75f, new Vector3(1f, 0.55f, 0.1f), 0.9f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen rays stand 22.5 degrees apart; even ones reach 1.45 r and odd ones 1.28 r.
            float a = i * MathF.Tau / 16 + 0.1f, len = i % 2 == 0 ? 1.45f : 1.28f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            // The base of each triangle lies at 0.9 r, inside the disc painted afterwards, which
            // hides it.
            c.FillPolygon(new[] { centre + dir * r * 0.9f + side * r * 0.16f, centre + dir * r * len, centre + dir * r * 0.9f - side * r * 0.16f },
                Rgb.Hex(i % 2 == 0 ? 0xFFB300u : 0xFFD54Fu));
        }
        SpherePainter.Paint(c, centre, r, "sun", 0.3f, 0f, glowing: true);
        c.Glow(centre + new Vector2(-0.3f, -0.35f) * r, r * 0.5f, new Vector3(1f, 1f, 0.8f), 0.35f);
    }

    // The Moon exactly covers the Sun: a black disc ringed by the bright corona.
    static void SolarEclipse(PixelCanvas c, Vector2 centre, float r)
    {
        float disc = r * 0.62f;
        c.Glow(centre, r * 1.7f, new Vector3(1f, 0.75f, 0.3f), 0.8f);
        for (int i = 0; i < 24; i++)
        {
            // The length comes from a hash of the ray's index: a hash of 0 puts the tip 1.575 disc
            // radii from the centre, and a hash of 1 puts it at 1.75.
            float a = i * MathF.Tau / 24, len = 1.15f + 0.35f * Noise.Hash01(i, 0, 0, 701);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.FillCapsule(centre + dir * disc * 0.95f, centre + dir * disc * (1 + len * 0.5f), disc * 0.07f, 0.5f, Rgb.Hex(0xFFF3C4, 0.55f));
        }
        c.Glow(centre, disc * 1.45f, new Vector3(1f, 0.95f, 0.8f), 1.2f);
        c.FillCircle(centre, disc, p =>
        {
            // Measured from a point off the centre, t is about 0.27 at the disc's centre and at
            // most about 0.89 at the rim, which gives the black disc a slight roundness.
            float t = Vector2.Distance(p, centre + new Vector2(-0.3f, -0.3f) * disc) / (disc * 1.6f);
            return Rgb.Mix(Rgb.Hex(0x2A2D3A), Rgb.Hex(0x07080C), t);
        });
        c.StrokeCircle(centre, disc, 2.2f * c.Width / 400f, Rgb.Hex(0xFFFDE7));
        // The offset is about one disc radius long (0.72 and 0.7 give 1.004), so this bright spot
        // sits on the rim.
        c.Glow(centre + new Vector2(disc * 0.72f, -disc * 0.7f), disc * 0.22f, new Vector3(1f, 1f, 0.95f), 1.4f);
    }

    // The Moon in the Earth's shadow turns copper red; the shadow's edge still crosses one side.
    static void LunarEclipse(PixelCanvas c, Vector2 centre, float r)
    {
        float moon = r * 0.72f;
        c.Glow(centre, moon * 1.5f, new Vector3(0.9f, 0.35f, 0.15f), 0.55f);
        SpherePainter.Paint(c, centre, moon, "moon", 4.5f, 0.1f, multiply: new Vector4(1.15f, 0.5f, 0.32f, 1));
        var shadowCentre = centre + new Vector2(-moon * 0.55f, moon * 0.3f);
        c.FillCircle(centre, moon, p =>
        {
            float d = Vector2.Distance(p, shadowCentre) / (moon * 1.25f);
            // The edges run from high to low, so the shadow is full up to d = 0.75 and gone from
            // 1.05. The Moon's centre has d of about 0.5 and gets the full 0.55 alpha; the rim
            // farthest from the shadow has about 1.3 and gets none.
            return new Vector4(0.08f, 0.02f, 0.02f, Rgb.SmoothStep(1.05f, 0.75f, d) * 0.55f);
        });
        // This centre is about 1.36 r away, so the small Earth of radius 0.3 r clears the Moon's
        // 0.72 r disc.
        var earth = centre + new Vector2(-r * 0.95f, r * 0.98f);
        SpherePainter.Paint(c, earth, r * 0.3f, "earth", 2.1f, 0.4f);
    }
}
