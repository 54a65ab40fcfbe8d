namespace Orbiqa.Engine.Rendering;

/// <summary>Draws one of the host's procedural models (by id, e.g. "earth") at the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public string Model { get; set; } = "";
}
