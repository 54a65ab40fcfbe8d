using System.Numerics;

namespace Orbiqa.Engine.Rendering;

/// <summary>A directional light of the 3D scene.</summary>
public sealed class Light : ToggleableComponent
{
    public float Intensity { get; set; } = 1f;
    /// <summary>Among enabled lights the highest depth lights the scene (a close-up's own light over the scene's).</summary>
    public int Depth { get; set; }
    public Color4 Color { get; set; } = Color4.White;
}
