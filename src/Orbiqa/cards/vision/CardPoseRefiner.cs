using System.Numerics;
using OpenCvSharp;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Polishes a card's pose by least squares on everything seen of it: the marker's four corners, and each point
/// found on the window's edges, which must lie on that side's line as the pose projects it. Points on a side count
/// even when its neighbour was not found, and strays weigh less (Huber), so a finger on one side costs little.
/// </summary>
internal static class CardPoseRefiner
{
    public const int Iterations = 12;
    /// <summary>Misses beyond this (pixels) weigh less and less.</summary>
    const double HuberPixels = 1.0;
    const int MaxResiduals = 8 + 4 * EdgeLineFit.MaxSamples;

    /// <summary>
    /// Refines <paramref name="pose"/>: <paramref name="marker"/> are the seen marker corners matching
    /// <paramref name="markerModel"/>; side i of <paramref name="windowModel"/> (corner i to i + 1) has
    /// <c>counts[i]</c> edge points in <paramref name="points"/> from <c>i * EdgeLineFit.MaxSamples</c>.
    /// Returns the root-mean-square miss in pixels after the polish.
    /// </summary>
    public static double Refine(ref RigidPose pose, CameraIntrinsics k, ReadOnlySpan<Point3f> markerModel, ReadOnlySpan<Vector2> marker,
        ReadOnlySpan<Point3f> windowModel, ReadOnlySpan<Vector2> points, ReadOnlySpan<int> counts, int iterations = Iterations)
    {
        int n = 8;
        for (int i = 0; i < 4; i++) n += counts[i];
        Span<double> r = stackalloc double[MaxResiduals];
        Span<double> trial = stackalloc double[MaxResiduals];
        Span<double> jac = stackalloc double[MaxResiduals * 6];
        Span<double> a = stackalloc double[36];
        Span<double> g = stackalloc double[6];
        Span<double> step = stackalloc double[6];
        r = r[..n]; trial = trial[..n];

        if (!Residuals(pose, k, markerModel, marker, windowModel, points, counts, r)) return double.MaxValue;
        double cost = Cost(r), lambda = 1e-3;
        for (int it = 0; it < iterations; it++)
        {
            // Numeric Jacobian over a small turn (about the camera's axes) and a small move.
            for (int p = 0; p < 6; p++)
            {
                const double h = 1e-6;
                var moved = Perturbed(pose, p, h);
                if (!Residuals(moved, k, markerModel, marker, windowModel, points, counts, trial)) return Rms(r);
                for (int i = 0; i < n; i++) jac[i * 6 + p] = (trial[i] - r[i]) / h;
            }
            a.Clear(); g.Clear();
            for (int i = 0; i < n; i++)
            {
                double w = Math.Abs(r[i]) <= HuberPixels ? 1 : HuberPixels / Math.Abs(r[i]);
                for (int p = 0; p < 6; p++)
                {
                    g[p] += w * jac[i * 6 + p] * r[i];
                    for (int q = 0; q < 6; q++) a[p * 6 + q] += w * jac[i * 6 + p] * jac[i * 6 + q];
                }
            }
            bool improved = false;
            for (int attempt = 0; attempt < 6 && !improved; attempt++)
            {
                for (int p = 0; p < 6; p++) a[p * 6 + p] *= 1 + lambda;
                if (!Solve(a, g, step)) return Rms(r);
                for (int p = 0; p < 6; p++) a[p * 6 + p] /= 1 + lambda;
                var next = pose.Nudged(RigidPose.Turn(-step[0], -step[1], -step[2]), -step[3], -step[4], -step[5]);
                if (Residuals(next, k, markerModel, marker, windowModel, points, counts, trial) && Cost(trial) < cost)
                {
                    pose = next;
                    trial.CopyTo(r);
                    double before = cost;
                    cost = Cost(r);
                    lambda = Math.Max(lambda / 4, 1e-7);
                    improved = true;
                    if (before - cost < 1e-9 * before) return Rms(r);
                }
                else lambda *= 8;
            }
            if (!improved) break;
        }
        return Rms(r);
    }

    static RigidPose Perturbed(in RigidPose pose, int p, double h) => p < 3
        ? pose.Nudged(RigidPose.Turn(p == 0 ? h : 0, p == 1 ? h : 0, p == 2 ? h : 0), 0, 0, 0)
        : pose.Nudged(RigidPose.Turn(0, 0, 0), p == 3 ? h : 0, p == 4 ? h : 0, p == 5 ? h : 0);

    static bool Residuals(in RigidPose pose, CameraIntrinsics k, ReadOnlySpan<Point3f> markerModel, ReadOnlySpan<Vector2> marker,
        ReadOnlySpan<Point3f> windowModel, ReadOnlySpan<Vector2> points, ReadOnlySpan<int> counts, Span<double> r)
    {
        int at = 0;
        for (int i = 0; i < 4; i++)
        {
            if (!pose.TryProject(markerModel[i], k, out double u, out double v)) return false;
            r[at++] = u - marker[i].X;
            r[at++] = v - marker[i].Y;
        }
        for (int side = 0; side < 4; side++)
        {
            if (counts[side] == 0) continue;
            if (!pose.TryProject(windowModel[side], k, out double ax, out double ay)) return false;
            if (!pose.TryProject(windowModel[(side + 1) % 4], k, out double bx, out double by)) return false;
            double dx = bx - ax, dy = by - ay, length = Math.Sqrt(dx * dx + dy * dy);
            if (length < 1e-9) return false;
            double nx = -dy / length, ny = dx / length;
            var from = points.Slice(side * EdgeLineFit.MaxSamples, counts[side]);
            foreach (var p in from) r[at++] = (p.X - ax) * nx + (p.Y - ay) * ny;
        }
        return true;
    }

    static double Cost(ReadOnlySpan<double> r)
    {
        double sum = 0;
        foreach (double x in r) sum += Math.Abs(x) <= HuberPixels ? 0.5 * x * x : HuberPixels * (Math.Abs(x) - 0.5 * HuberPixels);
        return sum;
    }

    static double Rms(ReadOnlySpan<double> r)
    {
        double sum = 0;
        foreach (double x in r) sum += x * x;
        return Math.Sqrt(sum / r.Length);
    }

    // Solves the 6 × 6 system a·x = b by Gaussian elimination with partial pivoting; a and b are left as they were.
    static bool Solve(ReadOnlySpan<double> a, ReadOnlySpan<double> b, Span<double> x)
    {
        Span<double> m = stackalloc double[42];
        for (int i = 0; i < 6; i++)
        {
            for (int j = 0; j < 6; j++) m[i * 7 + j] = a[i * 6 + j];
            m[i * 7 + 6] = b[i];
        }
        for (int c = 0; c < 6; c++)
        {
            int pivot = c;
            for (int i = c + 1; i < 6; i++) if (Math.Abs(m[i * 7 + c]) > Math.Abs(m[pivot * 7 + c])) pivot = i;
            if (Math.Abs(m[pivot * 7 + c]) < 1e-12) return false;
            if (pivot != c) for (int j = 0; j < 7; j++) (m[c * 7 + j], m[pivot * 7 + j]) = (m[pivot * 7 + j], m[c * 7 + j]);
            for (int i = c + 1; i < 6; i++)
            {
                double f = m[i * 7 + c] / m[c * 7 + c];
                for (int j = c; j < 7; j++) m[i * 7 + j] -= f * m[c * 7 + j];
            }
        }
        for (int i = 5; i >= 0; i--)
        {
            double s = m[i * 7 + 6];
            for (int j = i + 1; j < 6; j++) s -= m[i * 7 + j] * x[j];
            x[i] = s / m[i * 7 + i];
        }
        return true;
    }
}
