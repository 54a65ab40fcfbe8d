/*
 * Translates the layout records into the anchors and offsets of a UIRect, so scene code can speak
 * of placements, margins and strips. Each method returns the rectangle for further changes.
 */
using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Layout;

/// <summary>Puts UI elements where a layout record says; each adds the element's rectangle if it has none.</summary>
public static class LayoutExtensions
{
    public static UIRect Place(this GameObject o, Placement at) =>
        UiKit.Rect(o).Place(new Vector2(at.Anchor.X, at.Anchor.Y), at.Size, at.Offset);

    public static UIRect Stretch(this GameObject o, Insets margins) =>
        UiKit.Rect(o).Stretch(margins.Left, margins.Top, margins.Right, margins.Bottom);

    /// <summary>Over the whole parent.</summary>
    public static UIRect Stretch(this GameObject o) => o.Stretch(Insets.None);

    /// <summary>
    /// Thickness and end margins are positive inwards, so they are negated where they count back
    /// from the right or bottom. A right strip 280 thick, between 56 and 90, gets OffsetMin (-280,
    /// 56) and OffsetMax (0, -90).
    /// </summary>
    public static UIRect Place(this GameObject o, Strip strip)
    {
        var rect = UiKit.Rect(o);
        float t = strip.Thickness, a = strip.Start, b = strip.End;
        (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = strip.Edge switch
        {
            Edge.Top => (new Vector2(0, 0), new Vector2(1, 0), new Vector2(a, 0), new Vector2(-b, t)),
            Edge.Bottom => (new Vector2(0, 1), new Vector2(1, 1), new Vector2(a, -t), new Vector2(-b, 0)),
            Edge.Left => (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, a), new Vector2(t, -b)),
            _ => (new Vector2(1, 0), new Vector2(1, 1), new Vector2(-t, a), new Vector2(0, -b)),
        };
        return rect;
    }
}
