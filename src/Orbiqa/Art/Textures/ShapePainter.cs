/*
 * Draws flat shapes by scanning a box of pixels and blending in a colour wherever a signed
 * distance says the pixel is covered. The circle, ellipse, rounded rectangle, capsule and polygon
 * methods each work out a box and a distance function, then leave the drawing to FillSdf. Glow has
 * its own loop because it adds light instead of blending, and Star only builds corners that
 * FillPolygon can take. On large boxes the distance and paint functions run on several threads at
 * once, so they must not change shared state.
 */
using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>Anti-aliased flat shapes on a <see cref="PixelCanvas"/>: each edge pixel is covered by its distance to the outline.</summary>
internal static class ShapePainter
{
    /// <summary>Runs over the bounding box; <paramref name="distance"/> is signed (negative inside), in pixels.</summary>
    public static void FillSdf(this PixelCanvas c, float x0, float y0, float x1, float y1, Func<Vector2, float> distance, Func<Vector2, Vector4> paint)
    {
        // The box grows by a pixel on each side because the soft edge reaches half a pixel past
        // the outline. It is then cut to the canvas, so a shape wholly outside leaves an empty
        // range and draws nothing.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(c.Width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(c.Height - 1, (int)MathF.Ceiling(y1) + 1);
        if (ix1 < ix0 || iy1 < iy0) return;
        // Rows touch separate pixels, so big shapes are shared out over the cores; small ones stay on this thread.
        if ((long)(ix1 - ix0 + 1) * (iy1 - iy0 + 1) < 4096) { for (int y = iy0; y <= iy1; y++) Row(y); return; }
        // The upper bound of Parallel.For is exclusive, hence the + 1. A box of 64 by 64 pixels is
        // already large enough to come here.
        Parallel.For(iy0, iy1 + 1, Row);

        void Row(int y)
        {
            for (int x = ix0; x <= ix1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Measured at the pixel centre: a distance of -0.5 or less gives full cover, 0
                // gives half and 0.5 or more gives none, so the edge fades over one pixel.
                float cover = Math.Clamp(0.5f - distance(p), 0, 1);
                if (cover > 0) c.Blend(x, y, paint(p), cover);
            }
        }
    }

    public static void FillCircle(this PixelCanvas c, Vector2 centre, float r, Vector4 colour) =>
        c.FillSdf(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r, p => Vector2.Distance(p, centre) - r, _ => colour);

    public static void FillCircle(this PixelCanvas c, Vector2 centre, float r, Func<Vector2, Vector4> paint) =>
        c.FillSdf(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r, p => Vector2.Distance(p, centre) - r, paint);

    /// <summary>
    /// The band is centred on the radius, half its width to each side: r = 10 and width = 4 cover
    /// distances 8 to 12 from the centre.
    /// </summary>
    public static void StrokeCircle(this PixelCanvas c, Vector2 centre, float r, float width, Vector4 colour) =>
        c.FillSdf(centre.X - r - width, centre.Y - r - width, centre.X + r + width, centre.Y + r + width,
            p => MathF.Abs(Vector2.Distance(p, centre) - r) - width / 2, _ => colour);

    /// <summary>An ellipse turned by <paramref name="angle"/> radians.</summary>
    public static void FillEllipse(this PixelCanvas c, Vector2 centre, float rx, float ry, float angle, Vector4 colour)
    {
        float cs = MathF.Cos(angle), sn = MathF.Sin(angle), big = MathF.Max(rx, ry);
        c.FillSdf(centre.X - big, centre.Y - big, centre.X + big, centre.Y + big, p =>
        {
            var d = p - centre;
            // Turns the offset back by the angle, so the test below can work along the ellipse's
            // own axes.
            var q = new Vector2(d.X * cs + d.Y * sn, -d.X * sn + d.Y * cs);
            // k is 1 on the outline, below 1 inside and above 1 outside. Scaling by the shorter
            // radius makes it only roughly a distance: with radii 10 and 5, a point 2 pixels past
            // the long end gives 1, so the edge is softer there than at the short ends.
            float k = new Vector2(q.X / rx, q.Y / ry).Length();
            return (k - 1) * MathF.Min(rx, ry);
        }, _ => colour);
    }

    /// <summary>
    /// Abs folds the four corners into one, measured from an inner box shrunk by the radius. The
    /// first term is the distance outside that box, the second the depth inside it. At the centre
    /// of a 10 by 10 box with radius 2, q is (-3, -3) and the result is 0 - 3 - 2 = -5. The radius
    /// should not exceed half the shorter side.
    /// </summary>
    public static float RoundRectDistance(Vector2 p, float x, float y, float w, float h, float radius)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var q = Vector2.Abs(p - centre) - new Vector2(w / 2 - radius, h / 2 - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    public static void FillRoundRect(this PixelCanvas c, float x, float y, float w, float h, float radius, Func<Vector2, Vector4> paint) =>
        c.FillSdf(x, y, x + w, y + h, p => RoundRectDistance(p, x, y, w, h, radius), paint);

    public static void FillRoundRect(this PixelCanvas c, float x, float y, float w, float h, float radius, Vector4 colour) =>
        c.FillRoundRect(x, y, w, h, radius, _ => colour);

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> whose half-width goes from <paramref name="ra"/> to <paramref name="rb"/>.</summary>
    public static void FillCapsule(this PixelCanvas c, Vector2 a, Vector2 b, float ra, float rb, Func<Vector2, Vector4> paint)
    {
        float m = MathF.Max(ra, rb);
        var ab = b - a;
        // The floor avoids dividing by zero when both ends coincide; t is then 0 and the shape is
        // a circle of radius ra.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        c.FillSdf(MathF.Min(a.X, b.X) - m, MathF.Min(a.Y, b.Y) - m, MathF.Max(a.X, b.X) + m, MathF.Max(a.Y, b.Y) + m, p =>
        {
            // t is the nearest point along the segment, held to its ends so that they come out
            // round; the half-width is blended by the same t.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return Vector2.Distance(p, a + ab * t) - (ra + (rb - ra) * t);
        }, paint);
    }

    public static void FillCapsule(this PixelCanvas c, Vector2 a, Vector2 b, float ra, float rb, Vector4 colour) =>
        c.FillCapsule(a, b, ra, rb, _ => colour);

    /// <summary>Any simple polygon, convex or not.</summary>
    public static void FillPolygon(this PixelCanvas c, Vector2[] pts, Vector4 colour) => c.FillPolygon(pts, _ => colour);

    public static void FillPolygon(this PixelCanvas c, Vector2[] pts, Func<Vector2, Vector4> paint)
    {
        // Needs at least one point, as the box starts from the first.
        var min = pts[0]; var max = pts[0];
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        c.FillSdf(min.X, min.Y, max.X, max.Y, p => PolygonDistance(p, pts), paint);
    }

    static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point. Distances stay squared until the end, which leaves a single
        // square root.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i]; var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, b.LengthSquared());
            // Each edge that passes p's height on one chosen side flips the sign, so an odd number
            // of flips means inside, whichever way the points wind. Using >= for one end and < for
            // the other counts a corner shared by two edges once.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A soft additive glow that fades to nothing at <paramref name="r"/>.</summary>
    public static void Glow(this PixelCanvas c, Vector2 centre, float r, Vector3 light, float strength = 1f)
    {
        int x0 = Math.Max(0, (int)(centre.X - r)), x1 = Math.Min(c.Width - 1, (int)(centre.X + r));
        int y0 = Math.Max(0, (int)(centre.Y - r)), y1 = Math.Min(c.Height - 1, (int)(centre.Y + r));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Falls from 1 at the centre to 0 at the radius, and squaring softens the tail:
                // halfway out, a quarter of the strength is added. Box corners beyond the radius
                // come out negative and are skipped.
                float t = 1 - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / r;
                if (t > 0) c.Add(x, y, light, t * t * strength);
            }
    }

    /// <summary>A five-pointed (or n-pointed) star polygon.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5, float rotation = -MathF.PI / 2)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Even corners lie on the outer radius and odd ones on the inner. Five points give ten
            // corners 36 degrees apart, the first towards smaller y by default.
            float a = rotation + i * MathF.PI / points, r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }
}
