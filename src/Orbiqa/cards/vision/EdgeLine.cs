using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>A straight edge in the picture: a point on it and its unit direction.</summary>
internal readonly record struct EdgeLine(Vector2 Point, Vector2 Direction)
{
    /// <summary>Where two edges cross; false for nearly parallel ones.</summary>
    public bool TryCross(in EdgeLine other, out Vector2 at)
    {
        float den = Direction.X * other.Direction.Y - Direction.Y * other.Direction.X;
        at = default;
        if (MathF.Abs(den) < 0.05f) return false;
        var d = other.Point - Point;
        float t = (d.X * other.Direction.Y - d.Y * other.Direction.X) / den;
        at = Point + Direction * t;
        return true;
    }
}
