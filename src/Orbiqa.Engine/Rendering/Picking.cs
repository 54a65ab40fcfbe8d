using System.Numerics;

namespace Orbiqa.Engine.Rendering;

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
