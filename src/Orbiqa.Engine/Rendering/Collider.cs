using System.Numerics;

namespace Orbiqa.Engine.Rendering;

/// <summary>A shape that pointer rays can hit; only enabled colliders of shown objects take taps.</summary>
public abstract class Collider : ToggleableComponent
{
    public Vector3 Center { get; set; }

    /// <summary>Distance along the ray to the first hit, or null.</summary>
    public abstract float? Raycast(Ray ray);
}
