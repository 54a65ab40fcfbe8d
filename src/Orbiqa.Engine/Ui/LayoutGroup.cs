using System.Numerics;

namespace Orbiqa.Engine.Ui;

/// <summary>Lays out its shown children in child order: a column, a row or a grid of equal cells.</summary>
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;
    public float Spacing { get; set; } = 8;
    public Vector4 Padding { get; set; } = new(8, 8, 8, 8); // left, top, right, bottom
    /// <summary>Child size; a zero component means "fill the group along that axis" (not for grids).</summary>
    public Vector2 CellSize { get; set; } = new(0, 60);
    /// <summary>Rows and grids start at the right, for right-to-left languages.</summary>
    public bool RightToLeft { get; set; }

    internal UiBounds SlotRect(UiBounds own, int index)
    {
        var slot = LeftToRightSlot(own, index);
        return RightToLeft && Direction != LayoutDirection.Vertical ? slot with { X = 2 * own.X + own.Width - slot.X - slot.Width } : slot;
    }

    UiBounds LeftToRightSlot(UiBounds own, int index)
    {
        float innerW = own.Width - Padding.X - Padding.Z;
        float innerH = own.Height - Padding.Y - Padding.W;
        float x0 = own.X + Padding.X, y0 = own.Y + Padding.Y;
        switch (Direction)
        {
            case LayoutDirection.Vertical:
            {
                float w = CellSize.X > 0 ? CellSize.X : innerW;
                float h = CellSize.Y > 0 ? CellSize.Y : innerH;
                float x = x0 + (innerW - w) / 2;
                return new UiBounds(x, y0 + index * (h + Spacing), w, h);
            }
            case LayoutDirection.Horizontal:
            {
                float w = CellSize.X > 0 ? CellSize.X : innerW;
                float h = CellSize.Y > 0 ? CellSize.Y : innerH;
                return new UiBounds(x0 + index * (w + Spacing), y0 + (innerH - h) / 2, w, h);
            }
            default:
            {
                float w = CellSize.X, h = CellSize.Y;
                int cols = Math.Max(1, (int)((innerW + Spacing) / (w + Spacing)));
                float used = cols * w + (cols - 1) * Spacing;
                float startX = x0 + (innerW - used) / 2;
                int row = index / cols, col = index % cols;
                return new UiBounds(startX + col * (w + Spacing), y0 + row * (h + Spacing), w, h);
            }
        }
    }
}
