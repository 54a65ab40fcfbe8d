namespace Orbiqa.Engine.Ui;

/// <summary>Children of this UI element are drawn and hit only inside its rectangle (a scrolling page's window).</summary>
public sealed class RectMask : Component
{
}
