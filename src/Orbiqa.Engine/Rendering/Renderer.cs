namespace Orbiqa.Engine;

/// <summary>Anything the host draws; a disabled renderer is not drawn though its object stays active.</summary>
public abstract class Renderer : ToggleableComponent
{
    public Color4 Color { get; set; } = Color4.White;
}

/// <summary>Draws one of the host's procedural models (by id, e.g. "earth") at the object's transform.</summary>
public sealed class MeshRenderer : Renderer
{
    public string Model { get; set; } = "";
}

/// <summary>A printed card lying flat, face up; covering it (a hand over it) hides it from the tracker.</summary>
public sealed class CardRenderer : Renderer
{
    public string CardName { get; set; } = "";
    public bool Covered { get; set; }
}

/// <summary>A text placed in the 3D scene; no box, so no wrapping.</summary>
public sealed class TextLabel3D : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in scene units.</summary>
    public float Size { get; set; } = 2f;
    public bool FaceCamera { get; set; } = true;
}
