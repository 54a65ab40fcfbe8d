using System.Numerics;

namespace Orbiqa.Engine.Input;

/// <summary>Where an object appears on screen, so scripts and tests can point at it like a user.</summary>
public static class ScreenPoint
{
    /// <summary>The centre of a UI element's rectangle, or a 3D object's projection through the rendering camera; null if off screen.</summary>
    public static Vector2? Of(GameObject o)
    {
        if (UiLayout.IsUi(o)) return UiLayout.RectOf(o).Center;
        var cam = Camera.Rendering;
        if (cam == null) return null;
        var p = cam.WorldToScreen(o.Transform.Position);
        if (p.Z <= 0) return null;
        return new Vector2(p.X, p.Y);
    }
}
