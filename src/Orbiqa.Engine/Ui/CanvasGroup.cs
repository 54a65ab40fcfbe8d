namespace Orbiqa.Engine.Ui;

/// <summary>Switches pointer hits (and fades) for a whole UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    public bool BlocksRaycasts { get; set; } = true;
    public float Alpha { get; set; } = 1f;
}
