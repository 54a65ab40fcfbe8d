namespace Orbiqa.Engine.Ui;

/// <summary>A tappable UI element; its background is the <see cref="Image"/> on the same object.</summary>
public sealed class Button : Component
{
    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>Esc presses the first shown button marked as a back button.</summary>
    public bool IsBackButton { get; set; }
    /// <summary>Host-side press feedback; not game state.</summary>
    public double PressedAt { get; internal set; } = double.NegativeInfinity;

    public Image? Background => GameObject.GetComponent<Image>();

    internal void Press()
    {
        if (!Interactable) return;
        PressedAt = Time.Now;
        OnClick.Invoke();
    }
}
