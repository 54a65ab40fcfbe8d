using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// Stacks a layers view's names: each at its layer's height where it can be, pushed down just enough to clear the
/// one above, and the whole stack moved up if it would run out of <see cref="area"/> at the bottom.
/// </summary>
public sealed class LayerNameColumn : Behaviour
{
    public const float Spacing = 6f;

    public LayerNameTag[] tags = Array.Empty<LayerNameTag>();
    public UiBounds area;

    int[] _order = Array.Empty<int>();
    float[] _y = Array.Empty<float>();

    protected override void Update() => Place();

    protected override void OnEnable() => Place();

    void Place()
    {
        if (_order.Length != tags.Length) (_order, _y) = (new int[tags.Length], new float[tags.Length]);
        int count = 0;
        for (int i = 0; i < tags.Length; i++)
            if (tags[i] != null && tags[i].Prepare()) _order[count++] = i;
        if (count == 0) return;
        // Top to bottom by the dots' heights; a handful of names, so a plain insertion sort.
        for (int i = 1; i < count; i++)
            for (int j = i; j > 0 && tags[_order[j]].DotY < tags[_order[j - 1]].DotY; j--)
                (_order[j], _order[j - 1]) = (_order[j - 1], _order[j]);
        float bottom = float.MinValue;
        for (int k = 0; k < count; k++)
        {
            var tag = tags[_order[k]];
            float half = tag.Height / 2;
            float y = MathF.Max(tag.DotY, MathF.Max(bottom + Spacing + half, area.Y + half));
            _y[k] = y;
            bottom = y + half;
        }
        float over = bottom - area.Bottom;
        if (over > 0)
        {
            float top = _y[0] - tags[_order[0]].Height / 2;
            float shift = MathF.Min(over, MathF.Max(0, top - area.Y));
            for (int k = 0; k < count; k++) _y[k] -= shift;
        }
        for (int k = 0; k < count; k++) tags[_order[k]].PlaceAt(_y[k]);
    }
}
