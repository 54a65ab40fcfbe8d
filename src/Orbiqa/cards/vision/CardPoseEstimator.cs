using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Where a seen card is in front of the camera, in tracker units: the marker's corners against the known marker
/// size give the card's pose, and the card's centre lies a fixed step above the marker on the card.
/// </summary>
internal static class CardPoseEstimator
{
    static readonly Point3f[] MarkerCorners = Corners(PrintedCardLayout.MarkerSideUnits / 2);

    // The marker's own frame has y up the card, in the order the square-marker solver expects: top-left, clockwise.
    static Point3f[] Corners(float h) => new Point3f[] { new(-h, h, 0), new(h, h, 0), new(h, -h, 0), new(-h, -h, 0) };

    /// <summary>The card's centre in camera space (x right, y down, z away from the lens), in tracker units.</summary>
    public static bool TryCardCentre(in MarkerSighting s, CameraIntrinsics k, out Vector3 centre)
    {
        centre = default;
        var image = new[] { P(s.TopLeft), P(s.TopRight), P(s.BottomRight), P(s.BottomLeft) };
        var matrix = new double[,] { { k.Fx, 0, k.Cx }, { 0, k.Fy, k.Cy }, { 0, 0, 1 } };
        var rvec = new double[3];
        var tvec = new double[3];
        Cv2.SolvePnP(MarkerCorners, image, matrix, null, ref rvec, ref tvec, false, SolvePnPMethod.IPPE_SQUARE);
        // The square solver's closed form, polished by least squares on the four corners.
        Cv2.SolvePnP(MarkerCorners, image, matrix, null, ref rvec, ref tvec, true, SolvePnPMethod.Iterative);
        var r = Rotation(rvec);
        // The card's centre, in the marker's own frame (y up the card), moved into camera space.
        var offset = new Vector2(-PrintedCardLayout.MarkerCentreUnits.X, PrintedCardLayout.MarkerCentreUnits.Y);
        double x = tvec[0] + r[0, 0] * offset.X + r[0, 1] * offset.Y;
        double y = tvec[1] + r[1, 0] * offset.X + r[1, 1] * offset.Y;
        double z = tvec[2] + r[2, 0] * offset.X + r[2, 1] * offset.Y;
        if (!(z > 0) || double.IsNaN(x) || double.IsNaN(y)) return false;
        centre = new Vector3((float)x, (float)y, (float)z);
        return true;
    }

    // Axis-angle to a rotation matrix (Rodrigues' formula).
    static double[,] Rotation(double[] v)
    {
        double angle = Math.Sqrt(v[0] * v[0] + v[1] * v[1] + v[2] * v[2]);
        if (angle < 1e-12) return new double[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };
        double x = v[0] / angle, y = v[1] / angle, z = v[2] / angle, c = Math.Cos(angle), s = Math.Sin(angle), t = 1 - c;
        return new double[,]
        {
            { t * x * x + c, t * x * y - s * z, t * x * z + s * y },
            { t * x * y + s * z, t * y * y + c, t * y * z - s * x },
            { t * x * z - s * y, t * y * z + s * x, t * z * z + c },
        };
    }

    static Point2f P(Vector2 v) => new(v.X, v.Y);
}
