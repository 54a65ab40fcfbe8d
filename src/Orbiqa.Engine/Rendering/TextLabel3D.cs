namespace Orbiqa.Engine.Rendering;

/// <summary>A text placed in the 3D scene; no box, so no wrapping.</summary>
public sealed class TextLabel3D : Renderer
{
    public string Text { get; set; } = "";
    /// <summary>Letter height in scene units.</summary>
    public float Size { get; set; } = 2f;
    public bool FaceCamera { get; set; } = true;
}
