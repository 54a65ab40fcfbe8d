using System.Numerics;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Finds the card's space window — the dark inside of its coloured frame, nearly as big as the card — around where
/// the marker's pose puts it. Its sides are four to six times as long as the marker's, so points on them pin the
/// card's distance and tilt far better than the small marker alone.
/// </summary>
internal static class CardWindowFit
{
    /// <summary>A rise under this (grey levels a pixel) is not the frame's edge.</summary>
    const float MinRise = 8;
    /// <summary>The second pass looks this close (pixels) to the first pass's line.</summary>
    const float FineRange = 1.0f;

    /// <summary>The long sides, left and right: nothing light lies near them inside the window, unlike the banners along the short ones.</summary>
    public const int LongSides = 0b1010;
    public const int AllSides = 0b1111;

    /// <summary>
    /// Looks for the <paramref name="wanted"/> sides of the window (one bit a side) up to <paramref name="rangeUnits"/>
    /// card units from where <paramref name="predicted"/> (its corners, upright top-left first, clockwise) puts them;
    /// side i runs from corner i to corner i + 1. Its edge points go to <paramref name="points"/> from
    /// <c>i * EdgeLineFit.MaxSamples</c> and their number to <c>counts[i]</c> (0: not found). Returns the sides found.
    /// </summary>
    public static int TryFit(GrayFrame g, ReadOnlySpan<Vector2> predicted, int wanted, float rangeUnits, Span<Vector2> points, Span<int> counts)
    {
        var middle = (predicted[0] + predicted[1] + predicted[2] + predicted[3]) / 4;
        int sides = 0;
        for (int i = 0; i < 4; i++)
        {
            counts[i] = 0;
            if ((wanted & (1 << i)) == 0) continue;
            var a = predicted[i];
            var b = predicted[(i + 1) % 4];
            // Pixels a unit across this side, from the two sides that meet it: a tilted card is squeezed one way only.
            float across = (Vector2.Distance(predicted[(i + 3) % 4], a) + Vector2.Distance(b, predicted[(i + 2) % 4])) / 2 /
                           (2 * ((i & 1) == 0 ? PrintedCardLayout.WindowHalfUnits.Y : PrintedCardLayout.WindowHalfUnits.X));
            float range = Math.Clamp(rangeUnits * across, 1.5f, 6f);
            // The printed frame outside the window is light from the window's edge to the card's.
            float band = PrintedCardLayout.WindowInsetUnits * across;
            var slot = points.Slice(i * EdgeLineFit.MaxSamples, EdgeLineFit.MaxSamples);
            if (EdgeLineFit.TryFit(g, a, b, middle, range, MinRise, band, out var coarse, slot) == 0) continue;
            // Again close to the first line, which by now is much nearer than the prediction was.
            int fine = EdgeLineFit.TryFit(g, OnLine(coarse, a), OnLine(coarse, b), middle, FineRange, MinRise, band, out _, slot);
            if (fine == 0) fine = EdgeLineFit.TryFit(g, a, b, middle, range, MinRise, band, out _, slot);
            counts[i] = fine;
            if (fine > 0) sides |= 1 << i;
        }
        return sides;
    }

    static Vector2 OnLine(in EdgeLine l, Vector2 p) => l.Point + l.Direction * Vector2.Dot(p - l.Point, l.Direction);
}
