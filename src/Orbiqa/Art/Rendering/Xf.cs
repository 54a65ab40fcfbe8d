using System.Numerics;

namespace Orbiqa.Art.Rendering;

/// <summary>Short transform builders for composing parts (row-vector order: the leftmost applies first).</summary>
internal static class Xf
{
    public static Matrix4x4 S(float s) => Matrix4x4.CreateScale(s);
    public static Matrix4x4 S(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);
    public static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
    public static Matrix4x4 T(Vector3 v) => Matrix4x4.CreateTranslation(v);
    public static Matrix4x4 RX(float a) => Matrix4x4.CreateRotationX(a);
    public static Matrix4x4 RY(float a) => Matrix4x4.CreateRotationY(a);
    public static Matrix4x4 RZ(float a) => Matrix4x4.CreateRotationZ(a);

    /// <summary>How much the transform stretches its most stretched axis.</summary>
    public static float LargestScale(in Matrix4x4 m) => MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    /// <summary>Turns +Y onto <paramref name="direction"/>, for cones and trails.</summary>
    public static Matrix4x4 AlongY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        float s = axis.Length(), c = Vector3.Dot(Vector3.UnitY, d);
        // Parallel to Y the cross product vanishes and gives no axis: +Y needs no turn, -Y a half
        // turn about X.
        if (s < 1e-6f) return c > 0 ? Matrix4x4.Identity : RX(MathF.PI);
        // For direction (1, 0, 0) the axis is (0, 0, -1), s is 1 and c is 0, giving a quarter
        // turn.
        return Matrix4x4.CreateFromAxisAngle(axis / s, MathF.Atan2(s, c));
    }
}
