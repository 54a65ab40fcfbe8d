using System.Numerics;

namespace Orbiqa.Engine.Ui;

/// <summary>
/// Where a UI element sits: anchors are fractions of the parent's rectangle (0,0 top-left; 1,1 bottom-right),
/// offsets are UI units added to the anchored corners. A layout group may place it instead.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;
    public Vector2 AnchorMax { get; set; } = Vector2.One;
    public Vector2 OffsetMin { get; set; }
    public Vector2 OffsetMax { get; set; }

    /// <summary>When set (a label being dragged), the element's centre is here, in UI units, whatever its anchors say.</summary>
    public Vector2? ScreenCenter { get; set; }

    /// <summary>Drawn after the rest of its canvas, over everything (a label while it is being dragged).</summary>
    public bool Lifted { get; set; }

    /// <summary>Stretch over the parent with margins.</summary>
    public UIRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    /// <summary>A fixed size whose centre sits at an anchor point of the parent, moved by an offset.</summary>
    public UIRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - size / 2;
        OffsetMax = offset + size / 2;
        return this;
    }

    /// <summary>A band across the parent between two vertical fractions, with side margins.</summary>
    public UIRect Band(float top, float bottom, float sideMargin = 0)
    {
        AnchorMin = new Vector2(0, top);
        AnchorMax = new Vector2(1, bottom);
        OffsetMin = new Vector2(sideMargin, 0);
        OffsetMax = new Vector2(-sideMargin, 0);
        return this;
    }

    /// <summary>Moves the element to the mirror place across its parent's vertical middle (right-to-left layouts).</summary>
    public void MirrorHorizontally()
    {
        (AnchorMin, AnchorMax) = (AnchorMin with { X = 1 - AnchorMax.X }, AnchorMax with { X = 1 - AnchorMin.X });
        (OffsetMin, OffsetMax) = (OffsetMin with { X = -OffsetMax.X }, OffsetMax with { X = -OffsetMin.X });
    }

    public UiBounds Rect => UiLayout.RectOf(GameObject);
    public Vector2 Size => new(Rect.Width, Rect.Height);
}
