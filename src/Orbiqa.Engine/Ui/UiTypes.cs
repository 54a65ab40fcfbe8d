using System.Numerics;

namespace Orbiqa.Engine;

/// <summary>The nine ways a text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Which font face a text box uses. <see cref="BuiltIn"/> is the one font for all English texts.</summary>
public enum FontId { BuiltIn, Arabic, Title }

public enum UiShape { RoundedRect, Rect, Circle, Pill }

/// <summary>A rectangle in UI units (origin top-left, y down).</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
