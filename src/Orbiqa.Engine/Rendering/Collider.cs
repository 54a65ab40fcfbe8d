using System.Numerics;

namespace Orbiqa.Engine;

/// <summary>A shape that pointer rays can hit; only enabled colliders of shown objects take taps.</summary>
public abstract class Collider : ToggleableComponent
{
    public Vector3 Center { get; set; }

    /// <summary>Distance along the ray to the first hit, or null.</summary>
    public abstract float? Raycast(Ray ray);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override float? Raycast(Ray ray)
    {
        var world = Transform.LocalToWorld;
        var c = Vector3.Transform(Center, world);
        var s = Transform.LossyScale;
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var oc = ray.Origin - c;
        float b = Vector3.Dot(oc, ray.Direction);
        float cc = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - cc;
        if (disc < 0) return null;
        float sq = MathF.Sqrt(disc);
        float t = -b - sq;
        if (t < 0) t = -b + sq;
        return t < 0 ? null : t;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override float? Raycast(Ray ray)
    {
        var world = Transform.LocalToWorld;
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
        float t = tmin >= 0 ? tmin : tmax;
        if (t < 0) return null;
        // Local t equals world t up to the scale of d; measure the distance in world space.
        var hitLocal = o + d * t;
        return Vector3.Distance(ray.Origin, Vector3.Transform(hitLocal, world));
    }
}

public static class Picking
{
    /// <summary>The front-most enabled collider of a shown object that the ray hits.</summary>
    public static Collider? Raycast(Scene scene, Ray ray, out float distance)
    {
        Collider? best = null;
        distance = float.PositiveInfinity;
        foreach (var c in scene.FindComponents<Collider>())
        {
            if (!c.Enabled) continue;
            var t = c.Raycast(ray);
            if (t is { } d && d < distance) { distance = d; best = c; }
        }
        return best;
    }
}
