using System.Numerics;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// The lens' focal length read off one tilted card. The card is flat and its window and code are squares of known
/// size, so the picture of the card is a plane's homography H = K·[r1 r2 t]; r1 and r2 are at right angles and of
/// one length, which holds for one focal length only. A card seen face-on says nothing (its perspective terms
/// vanish), so only a card tilted well away from the lens is asked.
/// </summary>
internal static class FocalLengthFromCard
{
    /// <summary>Less tilt than this (degrees) leaves too little perspective to read.</summary>
    public const double MinTiltDegrees = 15;
    /// <summary>More than this and the far side is too squeezed to find well.</summary>
    public const double MaxTiltDegrees = 70;
    /// <summary>The code's and the window's corners must fit one homography this well (pixels, root mean square).</summary>
    const double MaxMissPixels = 1.2;

    static readonly Vector2[] Model = ModelCorners();
    

    // The code's corners (upright top-left first, clockwise) and then the window's, in card units with y down.
    static Vector2[] ModelCorners()
    {
        float h = PrintedCardLayout.MarkerSideUnits / 2;
        var m = PrintedCardLayout.MarkerCentreUnits;
        var w = PrintedCardLayout.WindowHalfUnits;
        return new[]
        {
            m + new Vector2(-h, -h), m + new Vector2(h, -h), m + new Vector2(h, h), m + new Vector2(-h, h),
            new Vector2(-w.X, -w.Y), new Vector2(w.X, -w.Y), new Vector2(w.X, w.Y), new Vector2(-w.X, w.Y),
        };
    }

    /// <summary>
    /// The focal length (pixels) from a card's code corners and its window's corners as seen (both upright top-left
    /// first, clockwise), the lens' centre at (<paramref name="cx"/>, <paramref name="cy"/>).
    /// </summary>
    public static bool TryEstimate(ReadOnlySpan<Vector2> code, ReadOnlySpan<Vector2> window, double cx, double cy, out double focal)
    {
        focal = 0;
        Span<double> h = stackalloc double[9];
        Span<Vector2> seen = stackalloc Vector2[8];
        for (int i = 0; i < 4; i++) { seen[i] = code[i]; seen[4 + i] = window[i]; }
        for (int i = 0; i < 8; i++) seen[i] -= new Vector2((float)cx, (float)cy);
        // The code and the window must tell one plane (a side put on a wrong edge does not), but the reading is
        // the window's alone: its edges are found to a tenth of a pixel, the code's corners only to a few, and any
        // even error of the window's edges scales the model, which leaves the focal length as it is.
        if (!Homography.TryFit(Model, seen, h) || Homography.RmsMiss(h, Model, seen) > MaxMissPixels) return false;
        if (!Homography.TryFit(Model.AsSpan(4), seen[4..], h)) return false;
        // Columns (h0, h3, h6) and (h1, h4, h7) are K·r1 and K·r2 up to one scale, K = diag(f, f, 1).
        double a1 = h[0] * h[1] + h[3] * h[4], b1 = h[6] * h[7];
        double a2 = h[0] * h[0] + h[3] * h[3] - h[1] * h[1] - h[4] * h[4], b2 = h[6] * h[6] - h[7] * h[7];
        double den = a1 * a1 + a2 * a2;
        if (den <= 0) return false;
        double w = -(a1 * b1 + a2 * b2) / den;
        if (!(w > 0)) return false;
        focal = 1 / Math.Sqrt(w);
        return double.IsFinite(focal);
    }

    /// <summary>How far a card is tilted from facing the lens, in degrees, from its centre and turn in camera space.</summary>
    public static double TiltDegrees(Vector3 centre, Quaternion rotation)
    {
        var face = Vector3.Transform(Vector3.UnitZ, rotation);
        float c = MathF.Abs(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(-centre)));
        return Math.Acos(Math.Min(1, c)) * 180 / Math.PI;
    }
}
