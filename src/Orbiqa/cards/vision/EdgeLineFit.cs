using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Puts one side of an outline on the picture's edge near where it is expected: along the side, the strongest rise
/// from dark (inside) to light (outside) within a small search range, then a straight line through those points
/// with the strays left out. Many samples along a long side give the line to a small fraction of a pixel.
/// </summary>
internal static class EdgeLineFit
{
    public const int MaxSamples = 48;
    const float Step = 0.5f;
    const int MaxSteps = 16;
    /// <summary>The most a frame's blur widens a band's edges, in pixels.</summary>
    const float BlurPixels = 3f;
    /// <summary>A fall beyond the band this share of the rise or steeper marks the band's far side.</summary>
    const float FallShare = 0.35f;
    /// <summary>Samples further than this from the first line (pixels) are strays: a finger, glare, a picture edge.</summary>
    const float StrayPixels = 0.9f;
    /// <summary>Share of the samples that must lie on the line for the side to count.</summary>
    const float MinShareOnLine = 0.55f;

    /// <summary>
    /// Fits the side from <paramref name="a"/> to <paramref name="b"/>, whose dark inside is towards
    /// <paramref name="inside"/>; the edge is looked for up to <paramref name="range"/> pixels either side, and a rise
    /// under <paramref name="minRise"/> grey levels a pixel is no edge. The ends are skipped: corners may be rounded.
    /// When the light outside is a band <paramref name="band"/> pixels wide with something darker beyond it, the
    /// edge is taken from the band's middle: blur moves the steepest rise of a narrow band inwards, but not its middle.
    /// </summary>
    public static bool TryFit(GrayFrame g, Vector2 a, Vector2 b, Vector2 inside, float range, float minRise, float band, out EdgeLine line) =>
        TryFit(g, a, b, inside, range, minRise, band, out line, stackalloc Vector2[MaxSamples]) > 0;

    /// <summary>As above, and writes the edge points on the line into <paramref name="onLine"/> (room for <see cref="MaxSamples"/>); returns their count, 0 when the side is not found.</summary>
    public static int TryFit(GrayFrame g, Vector2 a, Vector2 b, Vector2 inside, float range, float minRise, float band, out EdgeLine line, Span<Vector2> onLine) =>
        TryFit(g, a, b, inside, range, minRise, band, band, out line, onLine);

    /// <summary>
    /// As above for a band that widens or narrows along the side, <paramref name="band"/> pixels wide at
    /// <paramref name="a"/> and <paramref name="bandAtB"/> at <paramref name="b"/>: a tilted card's frame is wider
    /// at its near end, and taking one width for all of it would slant the line.
    /// </summary>
    public static int TryFit(GrayFrame g, Vector2 a, Vector2 b, Vector2 inside, float range, float minRise, float band, float bandAtB, out EdgeLine line, Span<Vector2> onLine)
    {
        line = default;
        var along = b - a;
        float length = along.Length();
        if (length < 6) return 0;
        along /= length;
        var normal = new Vector2(-along.Y, along.X);
        if (Vector2.Dot(normal, (a + b) / 2 - inside) < 0) normal = -normal;

        var points = onLine;
        int samples = Math.Clamp((int)(length / 2), 6, MaxSamples), found = 0;
        int steps = Math.Clamp((int)MathF.Ceiling(range / Step), 2, MaxSteps);
        float widest = MathF.Max(band, bandAtB);
        int beyond = widest > 0 ? Math.Min(MaxSteps, (int)MathF.Ceiling((widest + BlurPixels) / Step)) : 0;
        int m = 2 * steps + 3 + beyond;
        Span<float> offsets = stackalloc float[MaxSamples];
        Span<float> rises = stackalloc float[3 * MaxSteps + 3];
        for (int s = 0; s < samples; s++)
        {
            float t = 0.15f + 0.7f * s / (samples - 1);
            var p = a + (b - a) * t;
            float here = band + (bandAtB - band) * t;
            if (!g.Contains(p - normal * (steps + 1) * Step, 1) || !g.Contains(p + normal * (steps + 1 + beyond) * Step, 1)) continue;
            for (int j = 0; j < m; j++) rises[j] = Rise(g, p, normal, j - steps - 1);
            int bestAt = -1;
            float best = minRise;
            for (int j = 1; j < 2 * steps + 2; j++)
                if (rises[j] > best && rises[j] >= rises[j - 1] && rises[j] >= rises[j + 1]) { best = rises[j]; bestAt = j; }
            if (bestAt < 0) continue;
            float offset = (bestAt - steps - 1 + Peak(rises, bestAt)) * Step;
            if (here > 0)
            {
                // The steepest fall beyond the band, if it is a clear one.
                int fallAt = -1;
                float fall = -FallShare * best;
                for (int j = bestAt + 1; j < m - 1; j++)
                    if (rises[j] < fall && rises[j] <= rises[j - 1] && rises[j] <= rises[j + 1]) { fall = rises[j]; fallAt = j; }
                if (fallAt > 0)
                {
                    float fallOffset = (fallAt - steps - 1 + Peak(rises, fallAt)) * Step;
                    // A fall much nearer or further than the band's width belongs to something else.
                    if (MathF.Abs(fallOffset - offset - here) <= BlurPixels) offset = (offset + fallOffset - here) / 2;
                }
            }
            offsets[found] = offset;
            points[found++] = p + normal * offset;
        }
        if (found < Math.Max(4, samples * MinShareOnLine)) return 0;

        // The points' usual distance from the expected side, found without letting strays pull it, then a line
        // through the points near it, then the points near that line.
        Span<float> sorted = stackalloc float[found];
        offsets[..found].CopyTo(sorted);
        sorted.Sort();
        float usual = sorted[found / 2];
        int near = 0;
        for (int i = 0; i < found; i++)
            if (MathF.Abs(offsets[i] - usual) <= 2 * StrayPixels) points[near++] = points[i];
        if (near < Math.Max(4, samples * MinShareOnLine)) return 0;
        var first = FitLine(points[..near]);
        int kept = 0;
        for (int i = 0; i < near; i++)
            if (MathF.Abs(Distance(first, points[i])) <= StrayPixels) points[kept++] = points[i];
        if (kept < Math.Max(4, samples * MinShareOnLine)) return 0;
        line = FitLine(points[..kept]);
        return kept;
    }

    // Where between samples a peak lies, from -0.5 to 0.5: the top of a parabola through it and its neighbours.
    static float Peak(ReadOnlySpan<float> v, int at)
    {
        float curve = v[at - 1] - 2 * v[at] + v[at + 1];
        return curve == 0 ? 0 : Math.Clamp(0.5f * (v[at - 1] - v[at + 1]) / curve, -0.5f, 0.5f);
    }

    // Rise in grey level across one pixel, centred k half-pixels out along the normal.
    static float Rise(GrayFrame g, Vector2 p, Vector2 normal, int k)
    {
        var c = p + normal * (k * Step);
        return g.At(c.X + normal.X * 0.5f, c.Y + normal.Y * 0.5f) - g.At(c.X - normal.X * 0.5f, c.Y - normal.Y * 0.5f);
    }

    static float Distance(in EdgeLine l, Vector2 p)
    {
        var d = p - l.Point;
        return d.X * l.Direction.Y - d.Y * l.Direction.X;
    }

    // Total least squares: the line through the mean along the points' main direction.
    static EdgeLine FitLine(ReadOnlySpan<Vector2> points)
    {
        var mean = Vector2.Zero;
        foreach (var p in points) mean += p;
        mean /= points.Length;
        float xx = 0, xy = 0, yy = 0;
        foreach (var p in points)
        {
            var d = p - mean;
            xx += d.X * d.X; xy += d.X * d.Y; yy += d.Y * d.Y;
        }
        float angle = 0.5f * MathF.Atan2(2 * xy, xx - yy);
        return new EdgeLine(mean, new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }
}
