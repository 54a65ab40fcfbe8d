using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Where a seen card is in front of the camera, in tracker units: the marker's corners against the known marker
/// size give a first pose, the card's space window found around it refines it, and the card's centre is read off
/// the result.
/// </summary>
internal static class CardPoseEstimator
{
    /// <summary>A refined pose that misses its own points by more than this (pixels, root mean square) is not kept.</summary>
    const double MaxRefinedMiss = 1.5;
    /// <summary>
    /// How far (card units) the long sides are looked for from where the marker puts them. The marker is small, so a
    /// fraction of a pixel on its corners moves the window's far sides by several; the light frame is 0.4 wide and
    /// nothing else light lies this close inside the long sides.
    /// </summary>
    const float WideSearchUnits = 0.55f;
    /// <summary>How far once the long sides have set the pose: well short of the banners inside the short sides.</summary>
    const float CloseSearchUnits = 0.35f;
    /// <summary>Each close pass starts from a better pose and so finds sides the one before missed.</summary>
    const int ClosePasses = 2;
    /// <summary>The four corners alone settle in a few steps; the spare ones cover a start far from the fit.</summary>
    const int MarkerIterations = 20;

    static readonly Point3f[] MarkerCorners = Corners(PrintedCardLayout.MarkerSideUnits / 2);
    static readonly Point3f[] WindowCorners =
    {
        InMarkerFrame(-PrintedCardLayout.WindowHalfUnits.X, -PrintedCardLayout.WindowHalfUnits.Y),
        InMarkerFrame(PrintedCardLayout.WindowHalfUnits.X, -PrintedCardLayout.WindowHalfUnits.Y),
        InMarkerFrame(PrintedCardLayout.WindowHalfUnits.X, PrintedCardLayout.WindowHalfUnits.Y),
        InMarkerFrame(-PrintedCardLayout.WindowHalfUnits.X, PrintedCardLayout.WindowHalfUnits.Y),
    };
    static readonly Point3f CardCentre = InMarkerFrame(0, 0);

    // The marker's own frame has y up the card, in the order the square-marker solver expects: top-left, clockwise.
    static Point3f[] Corners(float h) => new Point3f[] { new(-h, h, 0), new(h, h, 0), new(h, -h, 0), new(-h, -h, 0) };

    // A point on the card (units from its centre, y down) in the marker's frame.
    static Point3f InMarkerFrame(float x, float y) =>
        new(x - PrintedCardLayout.MarkerCentreUnits.X, PrintedCardLayout.MarkerCentreUnits.Y - y, 0);

    /// <summary>The card's centre in camera space (x right, y down, z away from the lens) from the marker alone.</summary>
    public static bool TryCardCentre(in MarkerSighting s, CameraIntrinsics k, out Vector3 centre) => TryCardPose(s, k, out centre, out _);

    /// <summary>The card's centre and turn in camera space from the marker alone.</summary>
    public static bool TryCardPose(in MarkerSighting s, CameraIntrinsics k, out Vector3 centre, out Quaternion rotation)
    {
        centre = default;
        rotation = Quaternion.Identity;
        if (!TryMarkerPose(s, k, out var pose)) return false;
        rotation = pose.Rotation;
        return TryCentre(pose, out centre);
    }

    /// <summary>The card's centre and turn in camera space, the marker's pose refined by the card's window in <paramref name="picture"/>.</summary>
    public static bool TryCardPose(in MarkerSighting s, CameraIntrinsics k, GrayFrame picture, out Vector3 centre, out Quaternion rotation) =>
        TryCardPose(s, k, picture, out centre, out rotation, Span<Vector2>.Empty, out _, out _);

    /// <summary>
    /// As above, and where all four of the window's sides were found, its corners as seen (crossings of lines fitted
    /// to each side's edge points, upright top-left first, clockwise) into <paramref name="window"/>; with
    /// <paramref name="tiltedOnly"/>, only for a card tilted enough for a lens reading.
    /// </summary>
    public static bool TryCardPose(in MarkerSighting s, CameraIntrinsics k, GrayFrame picture, out Vector3 centre, out Quaternion rotation,
        Span<Vector2> window, out bool windowSeen, out int sides, bool tiltedOnly = false)
    {
        windowSeen = false;
        sides = 0;
        centre = default;
        rotation = Quaternion.Identity;
        if (!TryMarkerPose(s, k, out var pose)) return false;
        Span<Vector2> predicted = stackalloc Vector2[4];
        Span<Vector2> points = stackalloc Vector2[4 * EdgeLineFit.MaxSamples];
        Span<int> counts = stackalloc int[4];
        Span<Vector2> marker = stackalloc Vector2[] { s.TopLeft, s.TopRight, s.BottomRight, s.BottomLeft };
        // First the long sides, far enough out to cover the marker pose's error; then, from the better pose, all four
        // close by, so the banners along the short sides are out of reach.
        var refined = pose;
        bool better = false;
        if (Predict(refined, k, predicted) && (sides = CardWindowFit.TryFit(picture, predicted, CardWindowFit.LongSides, WideSearchUnits, points, counts)) != 0)
            better = Polish(ref refined, k, marker, points, counts);
        int found = 0;
        for (int pass = 0; pass < ClosePasses; pass++)
            if (Predict(refined, k, predicted) &&
                (found = CardWindowFit.TryFit(picture, predicted, CardWindowFit.AllSides, better ? CloseSearchUnits : WideSearchUnits, points, counts)) != 0)
            {
                sides |= found;
                better |= Polish(ref refined, k, marker, points, counts);
            }
        var final = better ? refined : pose;
        rotation = final.Rotation;
        if (!TryCentre(final, out centre)) return false;
        if (window.Length < 4) return true;
        // The pose is fitted with one frame width a side, which places a card's distance best. The window's corners,
        // for the lens reading, need each side's edge without the slant that a tilted card's near-wide, far-narrow
        // frame gives it, so once the pose is refined they come from one more fit with the frame's width at each end
        // of each side.
        if (better)
        {
            double tilt = tiltedOnly ? FocalLengthFromCard.TiltDegrees(centre, rotation) : FocalLengthFromCard.MinTiltDegrees;
            if (tilt < FocalLengthFromCard.MinTiltDegrees || tilt > FocalLengthFromCard.MaxTiltDegrees || !Predict(final, k, predicted)) return true;
            found = CardWindowFit.TryFit(picture, predicted, CardWindowFit.AllSides, CloseSearchUnits, points, counts, perspective: true);
        }
        if (found != 0)
        {
            // One side missed close by (a wrong lens puts it further off than the search reaches): looked for once
            // more further out, for the window's corners only.
            int missing = CardWindowFit.AllSides & ~found;
            if (missing != 0 && (missing & (missing - 1)) == 0 && Predict(final, k, predicted))
            {
                Span<Vector2> more = stackalloc Vector2[4 * EdgeLineFit.MaxSamples];
                Span<int> moreCounts = stackalloc int[4];
                int side = System.Numerics.BitOperations.TrailingZeroCount(missing);
                if (CardWindowFit.TryFit(picture, predicted, missing, WideSearchUnits, more, moreCounts, better) == missing)
                {
                    more.Slice(side * EdgeLineFit.MaxSamples, moreCounts[side]).CopyTo(points[(side * EdgeLineFit.MaxSamples)..]);
                    counts[side] = moreCounts[side];
                    found = CardWindowFit.AllSides;
                }
            }
            if (found == CardWindowFit.AllSides) windowSeen = SeenCorners(points, counts, window);
        }
        return true;
    }

    /// <summary>Fewer edge points than this on a side give too loose a line for its corners.</summary>
    const int MinSidePoints = 6;

    // The window's corners where the lines through each side's points cross: corner i joins side i - 1 and side i.
    static bool SeenCorners(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> counts, Span<Vector2> corners)
    {
        Span<EdgeLine> sides = stackalloc EdgeLine[4];
        for (int i = 0; i < 4; i++)
            if (counts[i] < MinSidePoints || !TryLine(points.Slice(i * EdgeLineFit.MaxSamples, counts[i]), out sides[i])) return false;
        for (int i = 0; i < 4; i++)
            if (!sides[(i + 3) % 4].TryCross(sides[i], out corners[i])) return false;
        return true;
    }

    // The straight line closest to the points (their main axis).
    static bool TryLine(ReadOnlySpan<Vector2> p, out EdgeLine line)
    {
        var mean = Vector2.Zero;
        foreach (var q in p) mean += q;
        mean /= p.Length;
        double xx = 0, xy = 0, yy = 0;
        foreach (var q in p)
        {
            double dx = q.X - mean.X, dy = q.Y - mean.Y;
            xx += dx * dx; xy += dx * dy; yy += dy * dy;
        }
        double angle = 0.5 * Math.Atan2(2 * xy, xx - yy);
        line = new EdgeLine(mean, new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)));
        return xx + yy > 1;
    }

    static bool Predict(in RigidPose pose, CameraIntrinsics k, Span<Vector2> corners)
    {
        for (int i = 0; i < 4; i++)
        {
            if (!pose.TryProject(WindowCorners[i], k, out double u, out double v)) return false;
            corners[i] = new Vector2((float)u, (float)v);
        }
        return true;
    }

    // Polishes the pose on the marker and the window's points; keeps it only when it fits what was seen.
    static bool Polish(ref RigidPose pose, CameraIntrinsics k, ReadOnlySpan<Vector2> marker, ReadOnlySpan<Vector2> points, ReadOnlySpan<int> counts)
    {
        var trial = pose;
        if (CardPoseRefiner.Refine(ref trial, k, MarkerCorners, marker, WindowCorners, points, counts) > MaxRefinedMiss) return false;
        pose = trial;
        return true;
    }

    static bool TryMarkerPose(in MarkerSighting s, CameraIntrinsics k, out RigidPose pose)
    {
        pose = default;
        var image = new[] { P(s.TopLeft), P(s.TopRight), P(s.BottomRight), P(s.BottomLeft) };
        var rvec = new double[3];
        var tvec = new double[3];
        Cv2.SolvePnP(MarkerCorners, image, Matrix(k), null, ref rvec, ref tvec, false, SolvePnPMethod.IPPE_SQUARE);
        if (!(tvec[2] > 0) || double.IsNaN(tvec[0]) || double.IsNaN(tvec[1])) return false;
        // The square solver's closed form, polished by least squares on the four corners (OpenCV's own polish costs a
        // millisecond a card). A small square seen nearly face-on fits about as well tilted either way, so both tilts
        // are polished and the closer fit is kept.
        var start = RigidPose.From(rvec, tvec);
        Span<Vector2> marker = stackalloc Vector2[] { s.TopLeft, s.TopRight, s.BottomRight, s.BottomLeft };
        Span<int> none = stackalloc int[4];
        double best = double.MaxValue;
        pose = start;
        foreach (var trial in stackalloc[] { start, MirroredTilt(start) })
        {
            var polished = trial;
            double miss = CardPoseRefiner.Refine(ref polished, k, MarkerCorners, marker, WindowCorners, ReadOnlySpan<Vector2>.Empty, none,
                MarkerIterations);
            if (miss < best && polished.Tz > 0) { best = miss; pose = polished; }
        }
        return true;
    }

    // The same square tilted the other way about the line of sight to it: its normal mirrored about that line.
    static RigidPose MirroredTilt(in RigidPose pose)
    {
        double d = Math.Sqrt(pose.Tx * pose.Tx + pose.Ty * pose.Ty + pose.Tz * pose.Tz);
        var view = (x: pose.Tx / d, y: pose.Ty / d, z: pose.Tz / d);
        var n = (x: pose.R02, y: pose.R12, z: pose.R22);
        double along = n.x * view.x + n.y * view.y + n.z * view.z;
        var m = (x: 2 * along * view.x - n.x, y: 2 * along * view.y - n.y, z: 2 * along * view.z - n.z);
        var axis = (x: n.y * m.z - n.z * m.y, y: n.z * m.x - n.x * m.z, z: n.x * m.y - n.y * m.x);
        double sin = Math.Sqrt(axis.x * axis.x + axis.y * axis.y + axis.z * axis.z);
        if (sin < 1e-9) return pose;
        double angle = Math.Atan2(sin, n.x * m.x + n.y * m.y + n.z * m.z) / sin;
        return pose.Nudged(RigidPose.Turn(axis.x * angle, axis.y * angle, axis.z * angle), 0, 0, 0);
    }

    static bool TryCentre(in RigidPose pose, out Vector3 centre)
    {
        var p = pose.Apply(CardCentre);
        centre = new Vector3((float)p.x, (float)p.y, (float)p.z);
        return p.z > 0 && !double.IsNaN(p.x) && !double.IsNaN(p.y);
    }

    static double[,] Matrix(CameraIntrinsics k) => new double[,] { { k.Fx, 0, k.Cx }, { 0, k.Fy, k.Cy }, { 0, 0, 1 } };

    static Point2f P(Vector2 v) => new(v.X, v.Y);
}
