namespace Orbiqa.Engine.Rendering;

/// <summary>A printed card lying flat, face up; covering it (a hand over it) hides it from the tracker.</summary>
public sealed class CardRenderer : Renderer
{
    public string CardName { get; set; } = "";
    public bool Covered { get; set; }
}
