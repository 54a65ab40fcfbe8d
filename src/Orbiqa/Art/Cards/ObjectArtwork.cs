/*
 * Draws six card pictures, chosen by key, on a canvas the size of the card. TryPaint turns the
 * canvas width into a scale k and an anchor o, and each painter places its shapes as offsets from
 * o times k, with y growing downward. Later shapes cover earlier ones, so the order of statements
 * is the order of depth. Noise and random draws use fixed seeds. An unknown key paints nothing and
 * returns false, which lets CardArt.Picture try the next painter.
 */
using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>Card pictures of the rocket, the satellite, the astronaut, the meteor, the shooting star and the maker's mark.</summary>
internal static class ObjectArtwork
{
    public static bool TryPaint(PixelCanvas c, string card)
    {
        float k = c.Width / 400f;
        // A width of 800 gives k = 2 and o = (400, 560). Only the width is read, so o is the
        // card's middle when the height is 1.4 times the width.
        var o = new Vector2(200, 280) * k;
        switch (card)
        {
            case "rocket": Rocket(c, o, k); return true;
            case "satellite": Satellite(c, o, k); return true;
            case "astronaut": Astronaut(c, o, k); return true;
            case "meteor": Meteor(c, o, k); return true;
            case "shootingStar": ShootingStar(c, o, k); return true;
            case "card": Logo(c, o, k); return true;
            default: return false;
        }
    }

    static Vector2 V(float x, float y) => new(x, y);

    static void Rocket(PixelCanvas c, Vector2 o, float k)
    {
        var red = Rgb.Hex(0xE53935); var white = Rgb.Hex(0xF5F7FB);
        c.Glow(o + V(0, 110) * k, 90 * k, new Vector3(1f, 0.55f, 0.15f), 0.9f);
        // The blend runs on the depth below y 72 in unscaled units, from 0 at the nozzle to 0.98
        // at the tip (170 - 72 over 100), so the flame turns orange and fades out downward.
        c.FillPolygon(new[] { o + V(-26, 72) * k, o + V(26, 72) * k, o + V(10, 150) * k, o + V(0, 170) * k, o + V(-10, 150) * k },
            p => Rgb.Mix(Rgb.Hex(0xFFF59D), Rgb.Hex(0xFF6D00, 0.2f), (p.Y / k - o.Y / k - 72) / 100));
        c.FillPolygon(new[] { o + V(-14, 72) * k, o + V(14, 72) * k, o + V(0, 130) * k }, Rgb.Hex(0xFFFFFF, 0.9f));
        foreach (int side in new[] { -1, 1 })
            c.FillPolygon(new[] { o + V(side * 30, 0) * k, o + V(side * 62, 55) * k, o + V(side * 60, 80) * k, o + V(side * 30, 58) * k }, red);
        c.FillRoundRect(o.X - 34 * k, o.Y - 60 * k, 68 * k, 130 * k, 20 * k, p =>
        {
            // t crosses the hull from 0 to 1. Brightness is 0.75 at the left edge, about 1.03 in
            // the middle and 0.6 at the right, which makes the flat shape look round.
            float t = (p.X - (o.X - 34 * k)) / (68 * k);
            return Rgb.Scale(white, 0.75f + 0.35f * MathF.Sin(t * MathF.PI) - t * 0.15f);
        });
        c.FillPolygon(new[] { o + V(-34, -50) * k, o + V(-22, -95) * k, o + V(0, -128) * k, o + V(22, -95) * k, o + V(34, -50) * k },
            p => Rgb.Scale(red, 0.8f + 0.3f * (1 - (p.X - o.X + 34 * k) / (68 * k))));
        c.FillRoundRect(o.X - 22 * k, o.Y + 66 * k, 44 * k, 14 * k, 4 * k, Rgb.Hex(0x78909C));
        c.FillRoundRect(o.X - 34 * k, o.Y + 30 * k, 68 * k, 12 * k, 2 * k, red);
        // Each porthole is a rim 4 wider than the glass, then the glass, then a glint up and to
        // the left, sized by r.
        foreach (var (y, r) in new[] { (-18f, 17f), (14f, 11f) })
        {
            c.FillCircle(o + V(0, y) * k, (r + 4) * k, Rgb.Hex(0x90A4AE));
            c.FillCircle(o + V(0, y) * k, r * k, p => Rgb.Mix(Rgb.Hex(0x81D4FA), Rgb.Hex(0x0277BD), Vector2.Distance(p, o + V(-5, y - 5) * k) / (r * 1.6f * k)));
            c.FillCircle(o + V(-r * 0.35f, y - r * 0.35f) * k, r * 0.28f * k, Rgb.Hex(0xFFFFFF, 0.8f));
        }
    }

    static void Satellite(PixelCanvas c, Vector2 o, float k)
    {
        foreach (int side in new[] { -1, 1 })
        {
            c.FillCapsule(o + V(side * 30, 0) * k, o + V(side * 52, 0) * k, 3 * k, 3 * k, Rgb.Hex(0xB0BEC5));
            // The left panel starts at -150 and is 98 wide, so it ends at -52, where its strut
            // ends; the right one mirrors it from 52.
            float x0 = side < 0 ? o.X - 150 * k : o.X + 52 * k;
            c.FillRoundRect(x0, o.Y - 34 * k, 98 * k, 68 * k, 4 * k, p =>
            {
                float u = (p.X - x0) / (98 * k), v = (p.Y - o.Y + 34 * k) / (68 * k);
                // The remainders split the panel into four columns and three rows, with a pale
                // line at the start of each.
                bool grid = (u * 4 % 1) < 0.05f || (v * 3 % 1) < 0.07f;
                return grid ? Rgb.Hex(0xCFD8DC) : Rgb.Mix(Rgb.Hex(0x1E4FC2), Rgb.Hex(0x0D2A73), v * 0.8f + u * 0.2f);
            });
        }
        c.FillRoundRect(o.X - 32 * k, o.Y - 42 * k, 64 * k, 84 * k, 8 * k, p =>
        {
            // Folding the noise through a sine and taking its absolute value gives bands between 0
            // and 1 that read as creased foil. Dividing by 9 k makes the creases grow with the
            // card.
            float n = Noise.Fbm(new Vector3(p.X / (9 * k), p.Y / (9 * k), 1), 3, 801);
            return Rgb.Ramp(MathF.Abs(MathF.Sin(n * 12)), Rgb.Hex(0xA66F12), Rgb.Hex(0xE8B84A), Rgb.Hex(0xFFF0B0));
        });
        c.FillCapsule(o + V(0, -42) * k, o + V(-6, -70) * k, 3 * k, 3 * k, Rgb.Hex(0xB0BEC5));
        c.FillEllipse(o + V(-10, -88) * k, 40 * k, 18 * k, -0.35f, Rgb.Hex(0xECEFF1));
        c.FillEllipse(o + V(-10, -92) * k, 32 * k, 11 * k, -0.35f, Rgb.Hex(0xB0BEC5));
        c.FillCapsule(o + V(-10, -90) * k, o + V(4, -122) * k, 2 * k, 2 * k, Rgb.Hex(0x90A4AE));
        c.FillCircle(o + V(4, -124) * k, 5 * k, Rgb.Hex(0xFF5252));
        c.FillCapsule(o + V(14, 42) * k, o + V(22, 84) * k, 2 * k, 2 * k, Rgb.Hex(0x90A4AE));
        c.Glow(o + V(22, 86) * k, 14 * k, new Vector3(1f, 0.3f, 0.25f), 1.2f);
    }

    static void Astronaut(PixelCanvas c, Vector2 o, float k)
    {
        var suit = Rgb.Hex(0xF3F5F8); var shade = Rgb.Hex(0xC5CCD6);
        // Shade depends on the place across the whole figure, not on the limb, so sleeves, legs
        // and torso match where they overlap.
        Func<Vector2, Vector4> cloth = p => Rgb.Mix(suit, shade, (p.X - o.X + 60 * k) / (140 * k));
        c.FillRoundRect(o.X - 58 * k, o.Y - 40 * k, 116 * k, 100 * k, 22 * k, Rgb.Hex(0x90A4AE));
        c.FillCapsule(o + V(-40, -10) * k, o + V(-78, -62) * k, 15 * k, 13 * k, cloth);
        c.FillCircle(o + V(-80, -66) * k, 15 * k, Rgb.Hex(0xB0BEC5));
        c.FillCapsule(o + V(40, -10) * k, o + V(70, 44) * k, 15 * k, 13 * k, cloth);
        c.FillCircle(o + V(72, 48) * k, 15 * k, Rgb.Hex(0xB0BEC5));
        c.FillCapsule(o + V(-20, 60) * k, o + V(-26, 118) * k, 18 * k, 17 * k, cloth);
        c.FillCapsule(o + V(20, 60) * k, o + V(26, 118) * k, 18 * k, 17 * k, cloth);
        c.FillEllipse(o + V(-28, 126) * k, 24 * k, 13 * k, 0, Rgb.Hex(0x78909C));
        c.FillEllipse(o + V(28, 126) * k, 24 * k, 13 * k, 0, Rgb.Hex(0x78909C));
        // Drawn after the backpack and the limbs so that it hides their inner ends.
        c.FillRoundRect(o.X - 46 * k, o.Y - 34 * k, 92 * k, 104 * k, 30 * k, cloth);
        c.FillRoundRect(o.X - 24 * k, o.Y - 6 * k, 48 * k, 30 * k, 6 * k, Rgb.Hex(0xCFD8DC));
        c.FillCircle(o + V(-11, 9) * k, 5 * k, Rgb.Hex(0xE53935));
        c.FillCircle(o + V(3, 9) * k, 5 * k, Rgb.Hex(0x43A047));
        c.FillCircle(o + V(16, 9) * k, 5 * k, Rgb.Hex(0x1E88E5));
        c.FillCircle(o + V(0, -82) * k, 58 * k, p => Rgb.Mix(suit, shade, Vector2.Distance(p, o + V(-20, -100) * k) / (90 * k)));
        c.FillEllipse(o + V(0, -80) * k, 42 * k, 32 * k, 0, Rgb.Hex(0x8D6E2F));
        c.FillEllipse(o + V(0, -80) * k, 38 * k, 28 * k, 0, Rgb.Hex(0xF4B63F));
        c.FillEllipse(o + V(4, -76) * k, 33 * k, 22 * k, 0, Rgb.Hex(0xE09422));
        c.FillEllipse(o + V(-16, -92) * k, 13 * k, 6 * k, -0.5f, Rgb.Hex(0xFFFFFF, 0.85f));
        c.FillCircle(o + V(14, -66) * k, 4 * k, Rgb.Hex(0xFFFFFF, 0.6f));
    }

    static void Meteor(PixelCanvas c, Vector2 o, float k)
    {
        var rock = o + V(-34, 34) * k;
        var dir = Vector2.Normalize(V(1, -0.8f));
        // The tails run from long, wide and red to short, narrow and yellow: lengths 200, 155, 110
        // and widths 52, 38, 24. The widest must go first or it would cover the hot core.
        for (int i = 0; i < 3; i++)
        {
            float len = (200 - i * 45) * k, width = (52 - i * 14) * k;
            var colour = i == 0 ? Rgb.Hex(0xFF5722, 0.55f) : i == 1 ? Rgb.Hex(0xFF9800, 0.7f) : Rgb.Hex(0xFFF176, 0.85f);
            c.FillCapsule(rock, rock + dir * len, width, 2 * k, colour);
        }
        c.Glow(rock, 120 * k, new Vector3(1f, 0.45f, 0.1f), 0.9f);
        var outline = new Vector2[24];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = i * MathF.Tau / outline.Length;
            // The noise is sampled round a circle, not along the angle, so the last corner meets
            // the first without a jump. A noise value of 0.5 gives a radius of about 50 k.
            float rr = 52 * k * (0.82f + 0.3f * Noise.Fbm(new Vector3(MathF.Cos(a) * 1.5f, MathF.Sin(a) * 1.5f, 3), 3, 811));
            outline[i] = rock + V(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        c.FillPolygon(outline, p =>
        {
            float n = Noise.Fbm(new Vector3(p.X / (14 * k), p.Y / (14 * k), 2), 4, 812);
            float lit = 1.1f - Vector2.Distance(p, rock + V(-22, -22) * k) / (80 * k);
            var col = Rgb.Ramp(n, Rgb.Hex(0x3B302A), Rgb.Hex(0x6B5A4C), Rgb.Hex(0x9A8672));
            // Heats the side facing away from the tail, by half at most. The 0.01 keeps Normalize
            // from a zero vector when the pixel is right on the centre.
            var glow = Rgb.SmoothStep(0.2f, 1f, Vector2.Dot(Vector2.Normalize(p - rock + V(0.01f, 0)), -dir)) * 0.5f;
            return Rgb.Mix(Rgb.Scale(col, 0.6f + 0.6f * lit), Rgb.Hex(0xFF8A3D), glow);
        });
        foreach (var (x, y, r) in new[] { (-14f, 10f, 9f), (16f, -12f, 7f), (4f, 24f, 5f) })
            c.FillCircle(rock + V(x, y) * k, r * k, Rgb.Hex(0x2A211C, 0.6f));
    }

    static void ShootingStar(PixelCanvas c, Vector2 o, float k)
    {
        var head = o + V(-50, 40) * k;
        var dir = Vector2.Normalize(V(1, -0.7f));
        c.FillCapsule(head, head + dir * 230 * k, 34 * k, 1 * k, Rgb.Hex(0xE040FB, 0.35f));
        c.FillCapsule(head, head + dir * 210 * k, 22 * k, 1 * k, Rgb.Hex(0xFFD54F, 0.6f));
        c.FillCapsule(head, head + dir * 170 * k, 10 * k, 1 * k, Rgb.Hex(0xFFFDE7, 0.9f));
        var rng = new ArtRandom(821);
        for (int i = 0; i < 14; i++)
        {
            // Scatters sparks 30 to 200 along the tail and up to 30 to either side, since (-dir.Y,
            // dir.X) is at right angles to it. The draws run along, across, then size; reordering
            // them changes the picture.
            var p = head + dir * rng.Range(30, 200) * k + new Vector2(-dir.Y, dir.X) * rng.Range(-30, 30) * k;
            c.FillPolygon(ShapePainter.Star(p, rng.Range(4, 9) * k, 2 * k, 4), Rgb.Hex(0xFFFFFF, 0.9f));
        }
        c.Glow(head, 110 * k, new Vector3(1f, 0.85f, 0.4f), 1.1f);
        // A slightly larger, darker star set down and to the right leaves an edge under the bright
        // one. Both need the same angle for their points to line up.
        c.FillPolygon(ShapePainter.Star(head + V(3, 4) * k, 62 * k, 27 * k, 5, -MathF.PI / 2 + 0.2f), Rgb.Hex(0xF9A825));
        c.FillPolygon(ShapePainter.Star(head, 60 * k, 26 * k, 5, -MathF.PI / 2 + 0.2f), p =>
            Rgb.Mix(Rgb.Hex(0xFFF9C4), Rgb.Hex(0xFFC107), Vector2.Distance(p, head + V(-12, -16) * k) / (70 * k)));
        c.FillCircle(head + V(-12, -4) * k, 6 * k, Rgb.Hex(0x5D4037));
        c.FillCircle(head + V(12, -8) * k, 6 * k, Rgb.Hex(0x5D4037));
        c.FillCapsule(head + V(-8, 12) * k, head + V(10, 9) * k, 2.5f * k, 2.5f * k, Rgb.Hex(0x5D4037));
    }

    // The maker's mark: a quill inside an orbit ring with a small planet riding it.
    static void Logo(PixelCanvas c, Vector2 o, float k)
    {
        var centre = o + V(0, -30) * k;
        c.Glow(centre, 150 * k, new Vector3(0.7f, 0.5f, 1f), 0.6f);
        // The ring is drawn in two halves, this one before the quill and the other after it, so
        // that it seems to pass round the feather.
        DrawOrbit(c, centre, k, backHalf: true);
        var tip = centre + V(-42, 82) * k;
        var top = centre + V(48, -92) * k;
        var axis = Vector2.Normalize(top - tip);
        var side = new Vector2(-axis.Y, axis.X);
        var vane = new Vector2[16];
        // Fills the outline from both ends, up one side in 0 to 7 and back down the other in 8 to
        // 15, so the polygon does not cross itself. The second side is 0.7 as wide, which makes
        // the feather lopsided.
        for (int i = 0; i < 8; i++)
        {
            float t = 0.18f + i / 7f * 0.82f, width = MathF.Sin(t * MathF.PI * 0.95f) * 34 * k;
            vane[i] = Vector2.Lerp(tip, top, t) + side * width;
            vane[15 - i] = Vector2.Lerp(tip, top, t) - side * width * 0.7f;
        }
        c.FillPolygon(vane, p => Rgb.Mix(Rgb.Hex(0xFFFFFF), Rgb.Hex(0xD1C4E9), Vector2.Distance(p, top) / (200 * k)));
        // Barbs leave the shaft from 0.35 to 0.85 of its length and lean toward the top.
        for (int i = 1; i < 7; i++)
        {
            var at = Vector2.Lerp(tip, top, 0.25f + i * 0.1f);
            c.FillCapsule(at, at + (side * 0.9f + axis * 0.5f) * 22 * k, 1.2f * k, 0.5f * k, Rgb.Hex(0xB39DDB));
        }
        c.FillCapsule(tip + axis * 14 * k, top, 2.2f * k, 1.2f * k, Rgb.Hex(0x9575CD));
        c.FillPolygon(new[] { tip, tip + axis * 30 * k + side * 7 * k, tip + axis * 30 * k - side * 7 * k }, Rgb.Hex(0xFFB300));
        DrawOrbit(c, centre, k, backHalf: false);
        c.FillPolygon(ShapePainter.Star(centre + V(-92, -86) * k, 14 * k, 5 * k), Rgb.Hex(0xFFE36E));
        c.FillPolygon(ShapePainter.Star(centre + V(96, 60) * k, 9 * k, 3.5f * k), Rgb.Hex(0xFFE36E));
        // The plate is left blank for the name that CardArt.Names adds. Its middle is 123 below o,
        // at y 403 of 560, the height used there, so move both together.
        c.FillRoundRect(o.X - 118 * k, o.Y + 92 * k, 236 * k, 62 * k, 18 * k, p => Rgb.Mix(Rgb.Hex(0x7E57C2), Rgb.Hex(0x4527A0), (p.Y - o.Y - 92 * k) / (62 * k)));
        c.FillSdf(o.X - 118 * k, o.Y + 92 * k, o.X + 118 * k, o.Y + 154 * k,
            p => MathF.Abs(ShapePainter.RoundRectDistance(p, o.X - 118 * k, o.Y + 92 * k, 236 * k, 62 * k, 18 * k)) - 2 * k, _ => Rgb.Hex(0xFFC83D));
    }

    static void DrawOrbit(PixelCanvas c, Vector2 centre, float k, bool backHalf)
    {
        const float tilt = -0.35f;
        float cs = MathF.Cos(tilt), sn = MathF.Sin(tilt), rx = 112 * k, ry = 38 * k;
        // The ring is tilted, so the box reaches the long radius both ways.
        c.FillSdf(centre.X - rx - 6, centre.Y - rx - 6, centre.X + rx + 6, centre.Y + rx + 6, p =>
        {
            var d = p - centre;
            // Turns the offset back by the tilt, so the ellipse can be tested along its own axes.
            var q = new Vector2(d.X * cs + d.Y * sn, -d.X * sn + d.Y * cs);
            // A large distance keeps the other half unpainted. The upper half counts as the back,
            // and q.Y = 0 goes to the front.
            if ((q.Y < 0) != backHalf) return 99f;
            float e = new Vector2(q.X / rx, q.Y / ry).Length();
            // e is 1 on the ellipse, and scaling by ry gives a true distance only across the short
            // axis. The line is therefore 3.2 k to each side there and about 9.4 k at the long
            // ends (3.2 * 112 / 38).
            return MathF.Abs(e - 1) * ry - 3.2f * k;
        }, _ => Rgb.Hex(0xFFC83D));
        if (!backHalf)
        {
            // The point at 0.6 radians on the ellipse, turned by the tilt. Its sine is positive,
            // so it lies on the front half and is painted only in that pass.
            var planet = centre + new Vector2(MathF.Cos(0.6f) * rx * cs - MathF.Sin(0.6f) * ry * sn, MathF.Cos(0.6f) * rx * sn + MathF.Sin(0.6f) * ry * cs);
            c.FillCircle(planet, 14 * k, p => Rgb.Mix(Rgb.Hex(0x81D4FA), Rgb.Hex(0x0277BD), Vector2.Distance(p, planet - new Vector2(5, 5) * k) / (22 * k)));
        }
    }
}
