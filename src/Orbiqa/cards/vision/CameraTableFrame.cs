using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Turns camera space into the card table's space: the camera looks straight down on the table from
/// <see cref="TableDistanceUnits"/> above it, the picture's right is the table's +x and the picture's bottom the
/// table's +z (towards the child). It is a rigid turn, so the distance between two cards is the distance the
/// camera measured and the card scene's distance rules hold as on the desk.
/// </summary>
internal static class CameraTableFrame
{
    /// <summary>About 38 cm: a webcam looking at cards on a desk, or cards held at arm's length.</summary>
    public const float TableDistanceUnits = 60f;

    public static Vector3 ToTable(Vector3 camera) => new(camera.X, TableDistanceUnits - camera.Z, camera.Y);
}
