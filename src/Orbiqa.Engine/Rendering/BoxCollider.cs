/*
 * Finds where a ray enters a box by moving the ray into local space, where the box is
 * axis-aligned, and narrowing one interval of t across the three axes.
 */
using System.Numerics;

namespace Orbiqa.Engine.Rendering;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override float? Raycast(Ray ray)
    {
        var world = Transform.LocalToWorld;
        // A transform that cannot be inverted, such as one with a zero scale, counts as a miss.
        if (!Matrix4x4.Invert(world, out var inv)) return null;
        var o = Vector3.Transform(ray.Origin, inv);
        var d = Vector3.TransformNormal(ray.Direction, inv);
        var min = Center - Size / 2;
        var max = Center + Size / 2;
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to these faces would divide by near zero; it can hit only if its
            // origin lies between them.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return null;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return null;
        }
        // From inside the box tmin is negative, so the exit point counts. With an identity
        // transform and unit size, origin z = 2 looking along -Z gives 1.5.
        float t = tmin >= 0 ? tmin : tmax;
        if (t < 0) return null;
        // Local t equals world t up to the scale of d; measure the distance in world space.
        var hitLocal = o + d * t;
        return Vector3.Distance(ray.Origin, Vector3.Transform(hitLocal, world));
    }
}
