using System.Numerics;

namespace Orbiqa.Bench.Vision;

/// <summary>A card in front of the test camera: its centre in camera space (tracker units) and its turn and tilts.</summary>
internal readonly record struct PlacedCard(string Name, Vector3 Centre, float TurnRadians, float TiltXRadians = 0, float TiltYRadians = 0)
{
    public Quaternion Orientation =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, TiltYRadians) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltXRadians) *
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TurnRadians);
}
