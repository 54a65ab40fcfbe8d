using System.Numerics;

namespace Orbiqa.Engine.Rendering;

/// <summary>A directional light of the 3D scene.</summary>
public sealed class Light : ToggleableComponent
{
    public float Intensity { get; set; } = 1f;
    public Color4 Color { get; set; } = Color4.White;
}
