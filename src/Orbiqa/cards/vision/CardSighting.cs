using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>A card seen in one frame: which card, its centre in camera space (tracker units), and its marker's middle in the picture.</summary>
internal readonly record struct CardSighting(int Id, Vector3 Centre, Vector2 MarkerPixel);
