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
    public static int TryFit(GrayFrame g, ReadOnlySpan<Vector2> predicted, int wanted, float rangeUnits, Span<Vector2> points, Span<int> counts,
        bool perspective = false)
    {
        var middle = (predicted[0] + predicted[1] + predicted[2] + predicted[3]) / 4;
        int sides = 0;
        // With `perspective`, the card as the predicted window shows it gives the frame's width at each end of each
        // side: on a tilted card the near side's frame looks wider than the far side's, and the edge is placed from
        // the frame's width. Only a prediction from a refined pose is good enough for that; a rough one takes one
        // width a side.
        Span<double> h = stackalloc double[9];
        bool mapped = perspective && Homography.TryFit(Model, predicted, h);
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
            float bandA = PrintedCardLayout.WindowInsetUnits * across, bandB = bandA;
            if (mapped) (bandA, bandB) = (FrameWidth(h, i, 0), FrameWidth(h, i, 1));
            var slot = points.Slice(i * EdgeLineFit.MaxSamples, EdgeLineFit.MaxSamples);
            if (EdgeLineFit.TryFit(g, a, b, middle, range, MinRise, bandA, bandB, out var coarse, slot) == 0) continue;
            // Again close to the first line, which by now is much nearer than the prediction was.
            int fine = EdgeLineFit.TryFit(g, OnLine(coarse, a), OnLine(coarse, b), middle, FineRange, MinRise, bandA, bandB, out _, slot);
            if (fine == 0) fine = EdgeLineFit.TryFit(g, a, b, middle, range, MinRise, bandA, bandB, out _, slot);
            counts[i] = fine;
            if (fine > 0) sides |= 1 << i;
        }
        return sides;
    }

    static readonly Vector2[] Model =
    {
        new(-PrintedCardLayout.WindowHalfUnits.X, -PrintedCardLayout.WindowHalfUnits.Y), new(PrintedCardLayout.WindowHalfUnits.X, -PrintedCardLayout.WindowHalfUnits.Y),
        new(PrintedCardLayout.WindowHalfUnits.X, PrintedCardLayout.WindowHalfUnits.Y), new(-PrintedCardLayout.WindowHalfUnits.X, PrintedCardLayout.WindowHalfUnits.Y),
    };

    // Pixels across the light frame at a share `at` of the way along side i: from the window's edge out to the card's.
    static float FrameWidth(ReadOnlySpan<double> h, int side, float at)
    {
        var a = Model[side];
        var b = Model[(side + 1) % 4];
        var mid = a + (b - a) * at;
        var outward = (side switch { 0 => new Vector2(0, -1), 1 => new Vector2(1, 0), 2 => new Vector2(0, 1), _ => new Vector2(-1, 0) });
        return Vector2.Distance(Map(h, mid), Map(h, mid + outward * PrintedCardLayout.WindowInsetUnits));
    }

    static Vector2 Map(ReadOnlySpan<double> h, Vector2 p)
    {
        double w = h[6] * p.X + h[7] * p.Y + h[8];
        return new Vector2((float)((h[0] * p.X + h[1] * p.Y + h[2]) / w), (float)((h[3] * p.X + h[4] * p.Y + h[5]) / w));
    }

    static Vector2 OnLine(in EdgeLine l, Vector2 p) => l.Point + l.Direction * Vector2.Dot(p - l.Point, l.Direction);
}
