using System.Numerics;

namespace Orbiqa.Art.Pictures;

/// <summary>
/// A labelling picture and where its slots go, as fractions of the picture (0,0 top-left). Slot <c>i</c> takes the
/// answer label <c>i</c> of the topic's game list and points at <see cref="Targets"/>[i].
/// </summary>
public sealed record LabelPicture(string Texture, IReadOnlyList<Vector2> Slots, IReadOnlyList<Vector2> Targets)
{
    /// <summary>Pixels of the painted picture; shown at 600 x 400 UI units.</summary>
    public const int Width = 768, Height = 512;

    /// <summary>A slot's size as a share of the picture: 186 x 56 UI units on a 600 x 400 picture.</summary>
    public static readonly Vector2 SlotSize = new(0.31f, 0.14f);

    public int Count => Slots.Count;

    /// <summary>
    /// The same picture laid out from the right, for a reader who starts there: every slot and target at its mirror
    /// across the picture's middle. The things drawn keep their own look (a waxing Moon stays waxing).
    /// </summary>
    public LabelPicture RightToLeft(string texture) => new(texture,
        Slots.Select(s => s with { X = 1 - s.X }).ToArray(), Targets.Select(t => t with { X = 1 - t.X }).ToArray());

    /// <summary>Where a slot's pointer line ends: the slot's edge nearest its target.</summary>
    public Vector2 LeaderEnd(int slot)
    {
        var s = Slots[slot];
        var t = Targets[slot];
        var d = t - s;
        var half = SlotSize / 2;
        // Leave the slot through its left or right side when the target lies beyond it, else through the top or bottom.
        if (MathF.Abs(d.X) > half.X) return new Vector2(s.X + MathF.Sign(d.X) * half.X, s.Y);
        return new Vector2(s.X, s.Y + MathF.Sign(d.Y) * half.Y);
    }
}
