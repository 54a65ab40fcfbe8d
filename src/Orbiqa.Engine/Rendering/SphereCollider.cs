/*
 * Intersects a ray with a world-space sphere by solving a quadratic whose leading term is dropped,
 * so the ray direction must have unit length.
 */
using System.Numerics;

namespace Orbiqa.Engine.Rendering;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override float? Raycast(Ray ray)
    {
        var world = Transform.LocalToWorld;
        var c = Vector3.Transform(Center, world);
        var s = Transform.LossyScale;
        // The largest axis scale keeps the shape round: radius 0.5 under scale (1, 2, 3) becomes
        // 1.5.
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var oc = ray.Origin - c;
        float b = Vector3.Dot(oc, ray.Direction);
        float cc = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - cc;
        if (disc < 0) return null;
        float sq = MathF.Sqrt(disc);
        float t = -b - sq;
        // A negative near root means the origin is inside or past the sphere, so try the exit.
        if (t < 0) t = -b + sq;
        return t < 0 ? null : t;
    }
}
