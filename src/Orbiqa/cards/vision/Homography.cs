/*
 * Finds the matrix that carries points of a flat model to where they lie in the picture, and
 * measures how far such a matrix misses. TryFit centres and scales both point sets, sums their
 * equations into one 8 × 8 system, hands that to Solve and multiplies the scaling back in. Nothing
 * is kept between calls: the caller owns the span for the matrix and must see TryFit succeed
 * before reading it or passing it to RmsMiss.
 */
using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// A plane-to-picture homography fitted to point pairs by least squares (h8 = 1), the points scaled to about unit
/// size first so the equations are well conditioned. Row-major 3 × 3 in a span of nine.
/// </summary>
internal static class Homography
{
    /// <summary>
    /// Pairs go by index. Four give eight equations for the eight unknowns; more are averaged by
    /// least squares. On false, h is left as it was.
    /// </summary>
    public static bool TryFit(ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to, Span<double> h)
    {
        int n = from.Length;
        if (n < 4 || to.Length != n) return false;
        var (fm, fs) = Normalising(from);
        var (tm, ts) = Normalising(to);
        Span<double> a = stackalloc double[64];
        Span<double> b = stackalloc double[8];
        a.Clear(); b.Clear();
        Span<double> row = stackalloc double[8];
        for (int i = 0; i < n; i++)
        {
            double x = (from[i].X - fm.X) * fs, y = (from[i].Y - fm.Y) * fs;
            double u = (to[i].X - tm.X) * ts, v = (to[i].Y - tm.Y) * ts;
            // u (h6 x + h7 y + 1) = h0 x + h1 y + h2, and the same for v.
            for (int k = 0; k < 2; k++)
            {
                // The u equation fills places 0 to 2 and the v equation 3 to 5, so leftovers from
                // one would spoil the other.
                row.Clear();
                double target = k == 0 ? u : v;
                int o = k * 3;
                row[o] = x; row[o + 1] = y; row[o + 2] = 1;
                row[6] = -target * x; row[7] = -target * y;
                for (int p = 0; p < 8; p++)
                {
                    b[p] += row[p] * target;
                    // Summing AᵀA and Aᵀb as the rows come keeps the system at 8 × 8 however many
                    // pairs there are.
                    for (int q = 0; q < 8; q++) a[p * 8 + q] += row[p] * row[q];
                }
            }
        }
        Span<double> s = stackalloc double[8];
        if (!Solve(a, b, s)) return false;
        // Undo the scaling: H = T_to⁻¹ · Hn · T_from.
        Span<double> hn = stackalloc double[] { s[0], s[1], s[2], s[3], s[4], s[5], s[6], s[7], 1 };
        // After this h[8] is generally no longer 1, so mapping a point must include it in the
        // divisor.
        Span<double> tf = stackalloc double[] { fs, 0, -fs * fm.X, 0, fs, -fs * fm.Y, 0, 0, 1 };
        Span<double> ti = stackalloc double[] { 1 / ts, 0, tm.X, 0, 1 / ts, tm.Y, 0, 0, 1 };
        Span<double> m = stackalloc double[9];
        Multiply(hn, tf, m);
        Multiply(ti, m, h);
        return true;
    }

    public static double RmsMiss(ReadOnlySpan<double> h, ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to)
    {
        double sum = 0;
        for (int i = 0; i < from.Length; i++)
        {
            double x = from[i].X, y = from[i].Y, w = h[6] * x + h[7] * y + h[8];
            // The point maps to infinity; the huge miss fails any sensible limit.
            if (Math.Abs(w) < 1e-12) return double.MaxValue;
            double du = (h[0] * x + h[1] * y + h[2]) / w - to[i].X, dv = (h[3] * x + h[4] * y + h[5]) / w - to[i].Y;
            sum += du * du + dv * dv;
        }
        return Math.Sqrt(sum / from.Length);
    }

    static (Vector2 mean, double scale) Normalising(ReadOnlySpan<Vector2> p)
    {
        var mean = Vector2.Zero;
        foreach (var q in p) mean += q;
        mean /= p.Length;
        double spread = 0;
        foreach (var q in p) spread += Vector2.Distance(q, mean);
        spread /= p.Length;
        // Corners of a 200-pixel square lie 141.4 from their mean, giving a scale of 0.01.
        // Coinciding points get 1, since TryFit also divides by the scale.
        return (mean, spread > 1e-9 ? Math.Sqrt(2) / spread : 1);
    }

    /// <summary>
    /// c must not overlap a or b, which are still being read while it is written.
    /// </summary>
    static void Multiply(ReadOnlySpan<double> a, ReadOnlySpan<double> b, Span<double> c)
    {
        for (int r = 0; r < 3; r++)
            for (int col = 0; col < 3; col++)
                c[r * 3 + col] = a[r * 3] * b[col] + a[r * 3 + 1] * b[3 + col] + a[r * 3 + 2] * b[6 + col];
    }

    // Gaussian elimination with partial pivoting on the 8 × 8 normal equations.
    static bool Solve(ReadOnlySpan<double> a, ReadOnlySpan<double> b, Span<double> x)
    {
        const int n = 8;
        Span<double> m = stackalloc double[n * (n + 1)];
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++) m[i * (n + 1) + j] = a[i * n + j];
            m[i * (n + 1) + n] = b[i];
        }
        for (int c = 0; c < n; c++)
        {
            int pivot = c;
            for (int i = c + 1; i < n; i++) if (Math.Abs(m[i * (n + 1) + c]) > Math.Abs(m[pivot * (n + 1) + c])) pivot = i;
            // No usable pivot means the points don't settle the matrix, as when they all lie on
            // one line.
            if (Math.Abs(m[pivot * (n + 1) + c]) < 1e-12) return false;
            if (pivot != c) for (int j = 0; j <= n; j++) (m[c * (n + 1) + j], m[pivot * (n + 1) + j]) = (m[pivot * (n + 1) + j], m[c * (n + 1) + j]);
            for (int i = c + 1; i < n; i++)
            {
                double f = m[i * (n + 1) + c] / m[c * (n + 1) + c];
                for (int j = c; j <= n; j++) m[i * (n + 1) + j] -= f * m[c * (n + 1) + j];
            }
        }
        // Last row first: each unknown needs those after it.
        for (int i = n - 1; i >= 0; i--)
        {
            double s = m[i * (n + 1) + n];
            for (int j = i + 1; j < n; j++) s -= m[i * (n + 1) + j] * x[j];
            x[i] = s / m[i * (n + 1) + i];
        }
        return true;
    }
}
