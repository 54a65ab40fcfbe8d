namespace Orbiqa.Engine.Rendering;

/// <summary>Anything the host draws; a disabled renderer is not drawn though its object stays active.</summary>
public abstract class Renderer : ToggleableComponent
{
    public Color4 Color { get; set; } = Color4.White;
}
