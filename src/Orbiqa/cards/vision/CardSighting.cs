using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// A card seen in one frame: which card, its centre in camera space (tracker units), its turn in camera space (its
/// own x right, y up the card, z out of its face), and its marker's middle in the picture.
/// </summary>
internal readonly record struct CardSighting(int Id, Vector3 Centre, Quaternion Rotation, Vector2 MarkerPixel);
