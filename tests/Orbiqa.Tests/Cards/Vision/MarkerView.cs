using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

/// <summary>Where a pinhole camera sees a printed card's marker and centre, for tests that start from a known pose.</summary>
internal static class MarkerView
{
    /// <summary>The marker's corners as the camera sees a card with its centre at <paramref name="centre"/>, turned and tilted.</summary>
    public static MarkerSighting Seen(CameraIntrinsics camera, Vector3 centre, float turnDeg, float tiltDeg)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDeg * MathF.PI / 180) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDeg * MathF.PI / 180);
        float h = PrintedCardLayout.MarkerSideUnits / 2;
        var m = PrintedCardLayout.MarkerCentreUnits;
        Vector2 P(float x, float y) => Pixel(camera, centre + Vector3.Transform(new Vector3(m.X + x, m.Y + y, 0), q));
        return new MarkerSighting(0, P(-h, -h), P(h, -h), P(h, h), P(-h, h));
    }

    /// <summary>The picture pixel of a point in camera space (x right, y down, z away from the lens).</summary>
    public static Vector2 Pixel(CameraIntrinsics camera, Vector3 p) =>
        new((float)(camera.Fx * p.X / p.Z + camera.Cx), (float)(camera.Fy * p.Y / p.Z + camera.Cy));
}
