using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// A card's code found in one camera frame: which card, and the black square's corners in pixels, upright top-left
/// first and then clockwise, whatever way the card is turned.
/// </summary>
internal readonly record struct MarkerSighting(int Id, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public Vector2 Centre => (TopLeft + TopRight + BottomRight + BottomLeft) / 4;

    /// <summary>The longer diagonal, a measure of how big the marker looks.</summary>
    public float Size => MathF.Max(Vector2.Distance(TopLeft, BottomRight), Vector2.Distance(TopRight, BottomLeft));
}
