using System.Numerics;
using OpenCvSharp;

namespace Orbiqa.Cards.Vision;

/// <summary>A card's pose in camera space: a rotation (row-major) and a translation, in tracker units.</summary>
internal readonly record struct RigidPose(
    double R00, double R01, double R02, double R10, double R11, double R12, double R20, double R21, double R22,
    double Tx, double Ty, double Tz)
{
    /// <summary>From an axis-angle vector (Rodrigues' formula) and a translation.</summary>
    public static RigidPose From(ReadOnlySpan<double> rvec, ReadOnlySpan<double> tvec)
    {
        var r = Turn(rvec[0], rvec[1], rvec[2]);
        return r with { Tx = tvec[0], Ty = tvec[1], Tz = tvec[2] };
    }

    /// <summary>A turn by the axis-angle vector (x, y, z).</summary>
    public static RigidPose Turn(double x, double y, double z)
    {
        double angle = Math.Sqrt(x * x + y * y + z * z);
        if (angle < 1e-12) return new RigidPose(1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0);
        x /= angle; y /= angle; z /= angle;
        double c = Math.Cos(angle), s = Math.Sin(angle), t = 1 - c;
        return new RigidPose(
            t * x * x + c, t * x * y - s * z, t * x * z + s * y,
            t * x * y + s * z, t * y * y + c, t * y * z - s * x,
            t * x * z - s * y, t * y * z + s * x, t * z * z + c, 0, 0, 0);
    }

    /// <summary>This pose turned further by <paramref name="turn"/> (about the camera's axes) and moved by (dx, dy, dz).</summary>
    public RigidPose Nudged(in RigidPose turn, double dx, double dy, double dz) => new(
        turn.R00 * R00 + turn.R01 * R10 + turn.R02 * R20, turn.R00 * R01 + turn.R01 * R11 + turn.R02 * R21, turn.R00 * R02 + turn.R01 * R12 + turn.R02 * R22,
        turn.R10 * R00 + turn.R11 * R10 + turn.R12 * R20, turn.R10 * R01 + turn.R11 * R11 + turn.R12 * R21, turn.R10 * R02 + turn.R11 * R12 + turn.R12 * R22,
        turn.R20 * R00 + turn.R21 * R10 + turn.R22 * R20, turn.R20 * R01 + turn.R21 * R11 + turn.R22 * R21, turn.R20 * R02 + turn.R21 * R12 + turn.R22 * R22,
        Tx + dx, Ty + dy, Tz + dz);

    /// <summary>The turn alone, taking the card's own axes into camera space.</summary>
    public Quaternion Rotation => Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        (float)R00, (float)R10, (float)R20, 0,
        (float)R01, (float)R11, (float)R21, 0,
        (float)R02, (float)R12, (float)R22, 0,
        0, 0, 0, 1)));

    public (double x, double y, double z) Apply(Point3f p) =>
        (Tx + R00 * p.X + R01 * p.Y + R02 * p.Z, Ty + R10 * p.X + R11 * p.Y + R12 * p.Z, Tz + R20 * p.X + R21 * p.Y + R22 * p.Z);

    /// <summary>Where a point of the card's model appears in the picture; false behind the lens.</summary>
    public bool TryProject(Point3f p, CameraIntrinsics k, out double u, out double v)
    {
        var (x, y, z) = Apply(p);
        bool ahead = z > 1e-6;
        u = ahead ? k.Fx * x / z + k.Cx : 0;
        v = ahead ? k.Fy * y / z + k.Cy : 0;
        return ahead;
    }
}
