using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Orbiqa.Engine.Input;

/// <summary>What a pointer handler is told.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }
    /// <summary>The object being dragged (for drops: the dragged one).</summary>
    public GameObject? Dragged { get; internal set; }
    /// <summary>Where the pointer ray meets the 3D scene, if it was pressed on a 3D object.</summary>
    public Ray? WorldRay { get; internal set; }
    /// <summary>Wheel notches of a scroll event; positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }
}
