namespace Orbiqa.Engine.Core;

public static class ComponentExtensions
{
    /// <summary>True when the reference is set and its scene is still loaded.</summary>
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
    public static bool Exists(this GameObject? o) => o != null && !o.IsDestroyed;
}
