/*
 * Draws a textured, shaded globe and a flat ring straight onto a 2D canvas. Paint treats each
 * pixel of a disc as a point on a sphere, turns its normal back into the surface's own frame to
 * find the texture colour, then lights it. Ring covers half a ring per call, so a ringed globe
 * needs the far half, then Paint, then the near half.
 */
using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>
/// Paints a lit globe in 2D by looking up the same surface picture the 3D body wears, so card and model match.
/// </summary>
internal static class SpherePainter
{
    static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.55f, 0.55f, 0.65f));

    public static void Paint(PixelCanvas c, Vector2 centre, float radius, string surface, float spin, float tilt,
        bool glowing = false, float shadeStrength = 1f, Vector4? multiply = null)
    {
        var picture = TextureCatalog.Get(surface);
        var turn = Matrix4x4.CreateRotationY(spin) * Matrix4x4.CreateRotationZ(tilt);
        // The inverse undoes the tilt first and then the spin, taking a normal seen on the canvas
        // back to the unturned surface.
        Matrix4x4.Invert(turn, out var toSurface);
        c.FillSdf(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius,
            p => Vector2.Distance(p, centre) - radius,
            p =>
            {
                var q = (p - centre) / radius;
                float z2 = 1 - q.LengthSquared();
                // Canvas y grows downwards, hence the minus. Edge pixels can lie just outside the
                // disc, where z2 is negative and its root would be NaN, so it is held at 0.
                var n = new Vector3(q.X, -q.Y, MathF.Sqrt(MathF.Max(z2, 0)));
                var d = Vector3.TransformNormal(n, toSurface);
                var uv = SphereMap.Uv(d);
                var col = picture.SampleWrapX(uv.X, uv.Y);
                if (multiply is { } m) col *= m;
                if (glowing)
                {
                    float limb = 0.75f + 0.25f * n.Z;
                    return new Vector4(Vector3.Min(new Vector3(col.X, col.Y, col.Z) * limb * 1.08f, Vector3.One), 1);
                }
                float diffuse = MathF.Max(Vector3.Dot(n, Light), 0);
                // Strength 0 gives a flat 1; strength 1 runs from 0.18 in shadow to 1.13 facing
                // the light. Rim and highlight are added whatever the strength.
                float light = 1 - shadeStrength + shadeStrength * (0.18f + 0.95f * diffuse);
                float rim = MathF.Pow(1 - n.Z, 3) * 0.35f;
                float spec = MathF.Pow(MathF.Max(Vector3.Dot(n, Vector3.Normalize(Light + Vector3.UnitZ)), 0), 40) * 0.25f;
                var rgb = new Vector3(col.X, col.Y, col.Z) * (light + rim) + new Vector3(spec);
                return new Vector4(Vector3.Min(rgb, Vector3.One), col.W);
            });
    }

    /// <summary>Paints one half of a flat ring seen from slightly above: the far half before the globe, the near half after.</summary>
    public static void Ring(PixelCanvas c, Vector2 centre, float bodyRadius, string ringPicture, float inner, float outer,
        float tilt, float flatten, bool nearHalf)
    {
        var picture = TextureCatalog.Get(ringPicture);
        float reach = bodyRadius * outer;
        float cs = MathF.Cos(tilt), sn = MathF.Sin(tilt);
        int x0 = (int)(centre.X - reach), x1 = (int)(centre.X + reach), y0 = (int)(centre.Y - reach), y1 = (int)(centre.Y + reach);
        for (int y = Math.Max(0, y0); y <= Math.Min(c.Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(c.Width - 1, x1); x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - centre;
                // Turns the offset back by the tilt, so the ring's long axis lies along x and the
                // sign of q.Y tells near from far.
                var q = new Vector2(d.X * cs + d.Y * sn, -d.X * sn + d.Y * cs);
                // Zero counts as near, so no pixel on the seam is blended by both halves.
                if ((q.Y >= 0) != nearHalf) continue;
                // Dividing by flatten undoes the squash: with 0.3, a pixel 6 below the centre
                // counts as 20 away. Flatten must not be zero.
                float rr = new Vector2(q.X, q.Y / flatten).Length() / bodyRadius;
                if (rr < inner || rr > outer) continue;
                float t = (rr - inner) / (outer - inner);
                var col = picture.SampleWrapX(t, 0.5f);
                float shade = nearHalf ? 1f : 0.8f;
                c.Blend(x, y, new Vector4(col.X * shade, col.Y * shade, col.Z * shade, 1), col.W);
            }
    }
}
