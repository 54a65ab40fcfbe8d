using System.Numerics;

namespace Orbiqa.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent.
/// Angles follow the engine's convention: a positive angle turns clockwise when seen from the
/// positive end of the axis (so a positive turn about +Y is clockwise seen from above).
/// </summary>
public sealed class Transform
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Quaternion LocalRotation { get => _localRotation; set => _localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Sets the same scale on all three axes.</summary>
    public void SetUniformScale(float s) => _localScale = new Vector3(s, s, s);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            var p = Parent;
            return p == null ? m : m * p.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var p = Parent;
            return p == null ? _localPosition : Vector3.Transform(_localPosition, p.LocalToWorld);
        }
        set
        {
            var p = Parent;
            if (p == null) { _localPosition = value; return; }
            Matrix4x4.Invert(p.LocalToWorld, out var inv);
            _localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            var p = Parent;
            return p == null ? _localRotation : Quaternion.Normalize(Quaternion.Concatenate(_localRotation, p.Rotation));
        }
        set
        {
            var p = Parent;
            _localRotation = p == null
                ? Quaternion.Normalize(value)
                : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(p.Rotation)));
        }
    }

    /// <summary>World scale along each axis (exact for uniform scales and unrotated parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var p = Parent;
            return p == null ? _localScale : _localScale * p.LossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/> in the engine's convention.</summary>
    public static Quaternion AxisAngle(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), -degrees * (MathF.PI / 180f));

    /// <summary>Turns the object about a world axis through a world point; position and orientation both turn.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (degrees == 0f || axis == Vector3.Zero) return;
        var q = AxisAngle(axis, degrees);
        var offset = Position - point;
        var turned = Vector3.Transform(offset, q);
        // Rounding in the turn grows the radius a little every frame; keep the distance it had.
        float before = offset.Length(), after = turned.Length();
        if (after > 0f && before != after) turned *= before / after;
        Position = point + turned;
        Rotation = Quaternion.Normalize(Quaternion.Concatenate(Rotation, q));
    }

    /// <summary>Turns the object in place about a world axis through its own pivot.</summary>
    public void RotateWorld(Vector3 axis, float degrees)
    {
        if (degrees == 0f || axis == Vector3.Zero) return;
        Rotation = Quaternion.Normalize(Quaternion.Concatenate(Rotation, AxisAngle(axis, degrees)));
    }

    /// <summary>Turns the object in place about one of its own axes.</summary>
    public void RotateLocal(Vector3 axis, float degrees)
    {
        if (degrees == 0f || axis == Vector3.Zero) return;
        LocalRotation = Quaternion.Concatenate(AxisAngle(axis, degrees), _localRotation);
    }

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll), applied z, then x, then y.</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var qz = AxisAngle(Vector3.UnitZ, degrees.Z);
        var qx = AxisAngle(Vector3.UnitX, degrees.X);
        var qy = AxisAngle(Vector3.UnitY, degrees.Y);
        // Concatenate(a, b) applies a first, then b.
        return Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Concatenate(qz, qx), qy));
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // Matrix of the rotation; our angles are negated right-handed angles, so recover with signs flipped.
        var m = Matrix4x4.CreateFromQuaternion(q);
        // For R = Rz * Rx * Ry (row-vector convention) with right-handed angles a=-x, b=-y, c=-z:
        float sinA = -m.M32;
        sinA = Math.Clamp(sinA, -1f, 1f);
        float a = MathF.Asin(sinA);
        float b, c;
        if (MathF.Abs(sinA) < 0.9999f)
        {
            b = MathF.Atan2(m.M31, m.M33);
            c = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            b = MathF.Atan2(-m.M13, m.M11);
            c = 0f;
        }
        return new Vector3(Wrap(-a), Wrap(-b), Wrap(-c));
    }

    static float Wrap(float radians)
    {
        float d = radians * (180f / MathF.PI);
        d %= 360f;
        if (d < 0) d += 360f;
        if (d >= 359.9995f) d = 0f;
        return d;
    }

    public Transform? Find(string path) => GameObject.FindChild(path)?.Transform;
}
