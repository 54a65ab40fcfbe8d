using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>Where a block of lines and each of its lines sit in a box for the nine anchors.</summary>
public static class TextAnchorMath
{
    public static float LineX(TextAnchor anchor, float boxX, float boxWidth, float lineWidth) => Column(anchor) switch
    {
        0 => boxX,
        1 => boxX + (boxWidth - lineWidth) / 2,
        _ => boxX + boxWidth - lineWidth,
    };

    public static float BlockY(TextAnchor anchor, float boxY, float boxHeight, float blockHeight) => Row(anchor) switch
    {
        0 => boxY,
        1 => boxY + (boxHeight - blockHeight) / 2,
        _ => boxY + boxHeight - blockHeight,
    };

    static int Column(TextAnchor a) => (int)a % 3;
    static int Row(TextAnchor a) => (int)a / 3;
}
