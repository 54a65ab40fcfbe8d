using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Finds the cards' square codes in a camera frame: dark four-sided outlines, straightened, read cell by cell and
/// matched against the deck's codes. Keeps its working images between frames; one detector per thread.
/// </summary>
internal sealed class MarkerDetector : IDisposable
{
    const int CellPixels = 8;
    const int Warped = CardMarkerCode.CellsWithBorder * CellPixels;
    /// <summary>Border cells that may read light (glare, a finger) before the square is not taken for a marker.</summary>
    const int BorderSlack = 2;

    readonly Mat _gray = new(), _binary = new(), _warped = new(), _warpedBinary = new();
    readonly List<MarkerSighting> _found = new();
    readonly Dictionary<int, (MarkerSighting sighting, float size)> _best = new();
    readonly Point2f[] _target =
    {
        new(0, 0), new(Warped - 1, 0), new(Warped - 1, Warped - 1), new(0, Warped - 1),
    };

    /// <summary>Smallest side, in pixels, of a square worth reading.</summary>
    public float MinSidePixels { get; init; } = 14;

    /// <summary>The codes in <paramref name="frame"/> (BGR or gray), one per card, the biggest when a card shows twice.</summary>
    public IReadOnlyList<MarkerSighting> Detect(Mat frame)
    {
        _found.Clear();
        _best.Clear();
        if (frame.Empty()) return _found;
        if (frame.Channels() == 1) frame.CopyTo(_gray);
        else Cv2.CvtColor(frame, _gray, frame.Channels() == 4 ? ColorConversionCodes.BGRA2GRAY : ColorConversionCodes.BGR2GRAY);

        int block = Math.Max(7, (Math.Min(_gray.Width, _gray.Height) / 24) | 1);
        Cv2.AdaptiveThreshold(_gray, _binary, 255, AdaptiveThresholdTypes.MeanC, ThresholdTypes.BinaryInv, block, 7);
        Cv2.FindContours(_binary, out var contours, out _, RetrievalModes.List, ContourApproximationModes.ApproxSimple);

        float minPerimeter = 4 * MinSidePixels;
        foreach (var contour in contours)
        {
            if (contour.Length < 4) continue;
            double perimeter = Cv2.ArcLength(contour, true);
            if (perimeter < minPerimeter) continue;
            var quad = Cv2.ApproxPolyDP(contour, perimeter * 0.04, true);
            if (quad.Length != 4 || !Cv2.IsContourConvex(quad)) continue;
            if (!WellShaped(quad)) continue;
            TryRead(quad);
        }
        foreach (var (_, entry) in _best) _found.Add(entry.sighting);
        return _found;
    }

    static bool WellShaped(Point[] quad)
    {
        double min = double.MaxValue, max = 0;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i]; var b = quad[(i + 1) % 4];
            double side = Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
            min = Math.Min(min, side); max = Math.Max(max, side);
        }
        // A square seen at up to about 70° of tilt still has its shortest side above a quarter of its longest.
        return min > 0 && max / min < 4;
    }

    void TryRead(Point[] quad)
    {
        // Clockwise in image coordinates (y down), so turns read the same way for every outline.
        var corners = quad.Select(p => new Point2f(p.X, p.Y)).ToArray();
        if (Cross(corners[0], corners[1], corners[2]) < 0) Array.Reverse(corners);
        Cv2.CornerSubPix(_gray, corners, new Size(3, 3), new Size(-1, -1), new TermCriteria(CriteriaTypes.Eps | CriteriaTypes.Count, 12, 0.05));

        using var h = Cv2.GetPerspectiveTransform(corners, _target);
        Cv2.WarpPerspective(_gray, _warped, h, new Size(Warped, Warped), InterpolationFlags.Linear);
        Cv2.Threshold(_warped, _warpedBinary, 0, 255, ThresholdTypes.Binary | ThresholdTypes.Otsu);

        int n = CardMarkerCode.CellsWithBorder, lightBorder = 0;
        uint bits = 0;
        for (int row = 0; row < n; row++)
            for (int col = 0; col < n; col++)
            {
                bool black = CellIsBlack(row, col);
                bool border = row == 0 || col == 0 || row == n - 1 || col == n - 1;
                if (border) { if (!black) lightBorder++; }
                else if (black) bits |= 1u << ((row - 1) * CardMarkerCode.Cells + (col - 1));
            }
        if (lightBorder > BorderSlack) return;
        if (!CardMarkerCode.TryDecode(bits, out int id, out int turns)) return;

        // The seen grid is turned clockwise by `turns`: its corner `turns` places on is the card's top-left.
        var c = new Vector2[4];
        for (int i = 0; i < 4; i++) c[i] = new Vector2(corners[(i + turns) % 4].X, corners[(i + turns) % 4].Y);
        var sighting = new MarkerSighting(id, c[0], c[1], c[2], c[3]);
        float size = sighting.Size;
        if (!_best.TryGetValue(id, out var kept) || kept.size < size) _best[id] = (sighting, size);
    }

    bool CellIsBlack(int row, int col)
    {
        // The middle of the cell only, away from edges the warp blurs.
        int x0 = col * CellPixels + 2, y0 = row * CellPixels + 2, dark = 0, count = 0;
        for (int y = y0; y < y0 + CellPixels - 4; y++)
            for (int x = x0; x < x0 + CellPixels - 4; x++)
            {
                count++;
                if (_warpedBinary.At<byte>(y, x) == 0) dark++;
            }
        return dark * 2 > count;
    }

    static float Cross(Point2f a, Point2f b, Point2f c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void Dispose()
    {
        _gray.Dispose(); _binary.Dispose(); _warped.Dispose(); _warpedBinary.Dispose();
    }
}
