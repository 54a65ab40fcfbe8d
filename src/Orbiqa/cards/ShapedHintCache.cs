using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Cards;

/// <summary>
/// The shaped and wrapped form of the card scene's Arabic texts. A distance hint is written every frame; the same
/// text in a box of the same width, font size and font always gives the same lines, so it is shaped once instead of
/// into a new string each frame.
/// </summary>
static class ShapedHintCache
{
    const int Capacity = 128;

    readonly record struct Key(string Text, float Width, float Size, ITextMeasurer Font);

    static readonly Dictionary<Key, string> Shaped = new();

    /// <summary>Puts <paramref name="arabic"/> into the box, shaped and wrapped to the box as it is now.</summary>
    public static void Show(TextBox box, string arabic)
    {
        var key = new Key(arabic, box.Box.Width, box.FontSize, TextFonts.For(box.Font));
        if (Shaped.TryGetValue(key, out var shaped))
        {
            box.Value = shaped;
            return;
        }
        box.Value = arabic;
        TextFonts.ShapeArabicInBox(box);
        if (Shaped.Count >= Capacity) Shaped.Clear();
        Shaped[key] = box.Value;
    }
}
