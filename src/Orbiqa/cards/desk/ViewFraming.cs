using System.Numerics;

namespace Orbiqa.Cards.Desk;

/// <summary>
/// A ball that must be in view: the drawn extent of a model, a card, the circle of an orbit, or a corner of the
/// table. A model must also be seen large enough; a card need not. A whole ball (an orbit) stays wholly in view.
/// </summary>
public readonly record struct ViewBall(Vector3 Centre, float Radius, bool IsModel = true, bool Whole = false);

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

    /// <summary>How much nearer the edge than a whole model a model's centre may come.</summary>
    const float CentreRoom = 1.08f;

    /// <summary>
    /// The look-at point and distance. Every ball's centre is in view; every ball is wholly in view too unless that
    /// would leave the smallest one under <paramref name="minHeight"/> of the view's <paramref name="viewHeight"/>
    /// (both in UI units): then the view comes that close and the largest ones may reach past its edges.
    /// </summary>
    public static (Vector3 LookAt, float Distance) Fit(ReadOnlySpan<ViewBall> balls, Quaternion rotation, float fovDegrees, float aspect,
        float viewHeight = 0, float minHeight = 0)
    {
        if (balls.IsEmpty) return (Vector3.Zero, 0);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var minKept = new Vector3(float.MaxValue);
        var maxKept = new Vector3(float.MinValue);
        foreach (var b in balls)
        {
            min = Vector3.Min(min, b.Centre - new Vector3(b.Radius));
            max = Vector3.Max(max, b.Centre + new Vector3(b.Radius));
            float kept = b.Whole ? b.Radius : 0;
            minKept = Vector3.Min(minKept, b.Centre - new Vector3(kept));
            maxKept = Vector3.Max(maxKept, b.Centre + new Vector3(kept));
        }
        var fit = Distance(balls, (min + max) / 2, rotation, fovDegrees, aspect, viewHeight, minHeight, out bool cropped);
        // Too close to see every model whole: aim at the middle of what must stay in view, which favours the small ones.
        return cropped ? Distance(balls, (minKept + maxKept) / 2, rotation, fovDegrees, aspect, viewHeight, minHeight, out _) : fit;
    }

    static (Vector3, float) Distance(ReadOnlySpan<ViewBall> balls, Vector3 centre, Quaternion rotation, float fovDegrees, float aspect,
        float viewHeight, float minHeight, out bool cropped)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        float tan = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float tanV = tan / Margin, tanH = tanV * MathF.Max(0.1f, aspect);
        float whole = 0, centres = 0, front = 0, close = float.MaxValue;
        foreach (var b in balls)
        {
            var d = b.Centre - centre;
            float dx = MathF.Abs(Vector3.Dot(d, right)), dy = MathF.Abs(Vector3.Dot(d, up)), dz = Vector3.Dot(d, forward);
            // The ball's edges inside the view at its depth, its near side in front of the camera.
            whole = MathF.Max(whole, MathF.Max((dx + b.Radius) / tanH, (dy + b.Radius) / tanV) - dz + b.Radius);
            float kept = b.Whole ? b.Radius : 0;
            // Centres need less room than whole models: a model may reach past the view's edge, not its middle.
            centres = MathF.Max(centres, MathF.Max((dx + kept) / (tanH * CentreRoom), (dy + kept) / (tanV * CentreRoom)) - dz + kept);
            // Never inside a ball: the camera would see the model from within, that is not at all.
            float reach = NearRoom * b.Radius;
            front = MathF.Max(front, MathF.Sqrt(MathF.Max(0, reach * reach - dx * dx - dy * dy)) - dz);
            // Seen from this far, the ball is minHeight tall.
            if (b.IsModel && minHeight > 0 && viewHeight > 0 && b.Radius > 0) close = MathF.Min(close, b.Radius * viewHeight / (tan * minHeight) - dz);
        }
        cropped = close < whole;
        return (centre, MathF.Max(MathF.Max(centres, front), MathF.Min(whole, close)));
    }
}
