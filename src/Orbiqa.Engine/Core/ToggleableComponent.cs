namespace Orbiqa.Engine.Core;

/// <summary>A component that can be switched on and off without hiding its object (renderers, colliders).</summary>
public abstract class ToggleableComponent : Component
{
    public bool Enabled { get; set; } = true;
}
