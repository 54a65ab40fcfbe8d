using System.Numerics;

namespace Orbiqa.Cards.Desk;

/// <summary>
/// A ball that must be wholly in view: the drawn extent of a model, a card, a far point of an orbit, or a corner of
/// the table.
/// </summary>
public readonly record struct ViewBall(Vector3 Centre, float Radius);

/// <summary>
/// Where a camera of fixed direction must stand to see a set of balls inside its view with a margin: it looks at
/// the middle of their box from the distance at which the outermost one just fits.
/// </summary>
public static class ViewFraming
{
    /// <summary>How much room is left around what is framed: 1.15 leaves about a seventh of the view free.</summary>
    public const float Margin = 1.15f;

    /// <summary>How far in front of the camera a ball's centre stays, in ball radii.</summary>
    const float NearRoom = 1.1f;

    /// <summary>
    /// The look-at point and distance at which every ball is wholly in view. A model is never cut by the view's edge,
    /// however small that leaves another one beside it: a giant planet shows whole next to a tiny one.
    /// </summary>
    public static (Vector3 LookAt, float Distance) Fit(ReadOnlySpan<ViewBall> balls, Quaternion rotation, float fovDegrees, float aspect)
    {
        if (balls.IsEmpty) return (Vector3.Zero, 0);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var b in balls)
        {
            min = Vector3.Min(min, b.Centre - new Vector3(b.Radius));
            max = Vector3.Max(max, b.Centre + new Vector3(b.Radius));
        }
        return Distance(balls, (min + max) / 2, rotation, fovDegrees, aspect);
    }

    static (Vector3, float) Distance(ReadOnlySpan<ViewBall> balls, Vector3 centre, Quaternion rotation, float fovDegrees, float aspect)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        float tan = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float tanV = tan / Margin, tanH = tanV * MathF.Max(0.1f, aspect);
        float sinV = tanV / MathF.Sqrt(1 + tanV * tanV), sinH = tanH / MathF.Sqrt(1 + tanH * tanH);
        float whole = 0, front = 0;
        foreach (var b in balls)
        {
            var d = b.Centre - centre;
            float dx = MathF.Abs(Vector3.Dot(d, right)), dy = MathF.Abs(Vector3.Dot(d, up)), dz = Vector3.Dot(d, forward);
            // The ball clear of each side plane of the (margin-narrowed) view: its centre a radius inside it.
            whole = MathF.Max(whole, MathF.Max(dx / tanH + b.Radius / sinH, dy / tanV + b.Radius / sinV) - dz);
            // Never inside a ball: the camera would see the model from within, that is not at all.
            float reach = NearRoom * b.Radius;
            front = MathF.Max(front, MathF.Sqrt(MathF.Max(0, reach * reach - dx * dx - dy * dy)) - dz);
        }
        return (centre, MathF.Max(front, whole));
    }
}
