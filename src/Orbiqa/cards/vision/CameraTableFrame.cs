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

    /// <summary>
    /// How a card lies on the table, from its turn in camera space (x right on the card, y up the card, z out of its
    /// face): the target's up is the card's face, its right the card's right, and its +z the card's bottom edge, so a
    /// card lying flat with its top away from the child leaves its target unturned, as on the desk.
    /// </summary>
    public static Quaternion ToTable(Quaternion card)
    {
        var right = Direction(Vector3.Transform(Vector3.UnitX, card));
        var face = Direction(Vector3.Transform(Vector3.UnitZ, card));
        var bottom = Direction(-Vector3.Transform(Vector3.UnitY, card));
        var axes = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            face.X, face.Y, face.Z, 0,
            bottom.X, bottom.Y, bottom.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    static Vector3 Direction(Vector3 camera) => new(camera.X, -camera.Z, camera.Y);
}
