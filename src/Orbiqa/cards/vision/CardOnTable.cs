using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>A card seen in one frame, in the card table's space: its centre and how it lies (see <see cref="CameraTableFrame"/>).</summary>
internal readonly record struct CardOnTable(string Card, Vector3 Position, Quaternion Rotation)
{
    /// <summary>A card lying flat with its top away from the child.</summary>
    public CardOnTable(string card, Vector3 position) : this(card, position, Quaternion.Identity) { }
}
