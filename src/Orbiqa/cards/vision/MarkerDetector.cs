using System.Numerics;
using System.Runtime.InteropServices;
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
    /// <summary>How far the true edge lies outside the outline of dark pixels, in pixels.</summary>
    const float EdgeOffset = 0.4f;
    /// <summary>
    /// Wrong cells forgiven when a square is first taken for a card. A random pattern in a black border (a
    /// look-alike) lies within two cells of some card's code about once in a thousand, within one ten times less
    /// often; a card already followed may be read again with more slack.
    /// </summary>
    public const int NewCardCorrection = 1;
    /// <summary>
    /// Least area for the square of the perimeter: a square has 1/16, a square tilted 80° away about 1/32; a line or a
    /// ragged speck far less.
    /// </summary>
    const double MinRoundness = 0.02;

    readonly Mat _smooth = new();
    readonly Mat _gray = new(), _binary = new(), _warped = new(), _warpedBinary = new();
    readonly byte[] _cells = new byte[Warped * Warped];
    readonly List<MarkerSighting> _found = new();
    readonly List<Point2f> _sidePoints = new();
    readonly Dictionary<int, (MarkerSighting sighting, float size)> _best = new();
    readonly Point2f[] _target =
    {
        new(0, 0), new(Warped - 1, 0), new(Warped - 1, Warped - 1), new(0, Warped - 1),
    };

    /// <summary>Smallest side, in pixels, of a square worth reading.</summary>
    public float MinSidePixels { get; init; } = 10;

    /// <summary>The codes in <paramref name="frame"/> (BGR or gray), one per card, the biggest when a card shows twice.</summary>
    public IReadOnlyList<MarkerSighting> Detect(Mat frame)
    {
        _found.Clear();
        _best.Clear();
        if (frame.Empty()) return _found;
        if (frame.Channels() == 1) frame.CopyTo(_gray);
        else Cv2.CvtColor(frame, _gray, frame.Channels() == 4 ? ColorConversionCodes.BGRA2GRAY : ColorConversionCodes.BGR2GRAY);

        int block = Math.Max(7, (Math.Min(_gray.Width, _gray.Height) / 24) | 1);
        // Sensor noise alone makes thousands of specks to trace; a slight blur first leaves a few hundred outlines.
        Cv2.GaussianBlur(_gray, _smooth, new Size(3, 3), 0);
        Cv2.AdaptiveThreshold(_smooth, _binary, 255, AdaptiveThresholdTypes.MeanC, ThresholdTypes.BinaryInv, block, 7);
        Cv2.FindContours(_binary, out var contours, out _, RetrievalModes.List, ContourApproximationModes.ApproxNone);

        float minPerimeter = 4 * MinSidePixels;
        foreach (var contour in contours)
        {
            // An outline traced pixel by pixel is never much shorter than its length in points.
            if (contour.Length < 4 || contour.Length * 1.5f < minPerimeter) continue;
            double perimeter = Cv2.ArcLength(contour, true);
            if (perimeter < minPerimeter) continue;
            // Specks, lines and ragged clutter enclose little for their length; only roundish outlines are worth simplifying.
            if (EnclosedArea(contour) < MinRoundness * perimeter * perimeter) continue;
            var quad = Cv2.ApproxPolyDP(contour, perimeter * 0.04, true);
            if (quad.Length != 4 || !Cv2.IsContourConvex(quad)) continue;
            if (!WellShaped(quad)) continue;
            TryRead(contour, quad);
        }
        foreach (var (_, entry) in _best) _found.Add(entry.sighting);
        return _found;
    }

    // Shoelace area of the outline, without a call into OpenCV.
    static double EnclosedArea(Point[] contour)
    {
        long twice = 0;
        for (int i = 0, j = contour.Length - 1; i < contour.Length; j = i++)
            twice += (long)contour[j].X * contour[i].Y - (long)contour[i].X * contour[j].Y;
        return Math.Abs(twice) / 2.0;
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

    void TryRead(Point[] contour, Point[] quad)
    {
        var corners = EdgeFitCorners(contour, quad);
        // Nearly parallel sides can cross far away: such an outline is no marker.
        foreach (var p in corners)
            if (!(p.X >= -2 && p.Y >= -2 && p.X <= _gray.Width + 1 && p.Y <= _gray.Height + 1)) return;
        // Clockwise in image coordinates (y down), so turns read the same way for every outline.
        if (Cross(corners[0], corners[1], corners[2]) < 0) Array.Reverse(corners);

        if (!TryReadCode(_gray, corners, out int id, out int turns)) return;

        // The seen grid is turned clockwise by `turns`: its corner `turns` places on is the card's top-left.
        var c = new Vector2[4];
        for (int i = 0; i < 4; i++) c[i] = new Vector2(corners[(i + turns) % 4].X, corners[(i + turns) % 4].Y);
        var sighting = new MarkerSighting(id, c[0], c[1], c[2], c[3]);
        float size = sighting.Size;
        if (!_best.TryGetValue(id, out var kept) || kept.size < size) _best[id] = (sighting, size);
    }

    /// <summary>
    /// Reads the code inside an outline (corners clockwise in the picture) of a grey picture: the card's id and how
    /// many quarter turns clockwise the seen grid is from upright. False when it is no marker of the deck.
    /// </summary>
    public bool TryReadCode(Mat gray, Point2f[] corners, out int id, out int turns, int maxWrong = NewCardCorrection)
    {
        id = turns = 0;
        using var h = Cv2.GetPerspectiveTransform(corners, _target);
        Cv2.WarpPerspective(gray, _warped, h, new Size(Warped, Warped), InterpolationFlags.Linear);
        Cv2.Threshold(_warped, _warpedBinary, 0, 255, ThresholdTypes.Binary | ThresholdTypes.Otsu);

        // One copy out of OpenCV, then plain array reads: a read per pixel through the Mat costs more than the warp.
        Marshal.Copy(_warpedBinary.Data, _cells, 0, _cells.Length);
        if (ReadCells(out id, out turns, maxWrong)) return true;

        // Glare only adds light: a black cell under it turns grey, never as light as the white cells outside it. So
        // a cell darker than the white cells' level by a share of the contrast is black, however light it is.
        Marshal.Copy(_warped.Data, _grey, 0, _grey.Length);
        int cellsAll = CardMarkerCode.CellsWithBorder * CardMarkerCode.CellsWithBorder;
        for (int c = 0; c < cellsAll; c++) _cellMeans[c] = CellMean(c / CardMarkerCode.CellsWithBorder, c % CardMarkerCode.CellsWithBorder);
        _cellMeans.AsSpan(0, cellsAll).CopyTo(_sortedMeans);
        Array.Sort(_sortedMeans, 0, cellsAll);
        float black = _sortedMeans[cellsAll / 10], white = _sortedMeans[cellsAll * 4 / 5];
        if (white - black < MinGlareContrast) return false;
        float threshold = white - GlareShare * (white - black);
        for (int i = 0; i < _cells.Length; i++) _cells[i] = 255;
        for (int c = 0; c < cellsAll; c++)
            if (_cellMeans[c] < threshold) MarkBlack(c / CardMarkerCode.CellsWithBorder, c % CardMarkerCode.CellsWithBorder);
        return ReadCells(out id, out turns, maxWrong);
    }

    /// <summary>Below the white cells' level by this share of the contrast, a cell is black under glare.</summary>
    const float GlareShare = 0.3f;
    /// <summary>Less contrast than this between the code's dark and light cells is no code to read.</summary>
    const float MinGlareContrast = 40;
    readonly byte[] _grey = new byte[Warped * Warped];
    readonly float[] _cellMeans = new float[CardMarkerCode.CellsWithBorder * CardMarkerCode.CellsWithBorder];
    readonly float[] _sortedMeans = new float[CardMarkerCode.CellsWithBorder * CardMarkerCode.CellsWithBorder];

    float CellMean(int row, int col)
    {
        int x0 = col * CellPixels + 2, y0 = row * CellPixels + 2, sum = 0, count = 0;
        for (int y = y0; y < y0 + CellPixels - 4; y++)
            for (int x = x0; x < x0 + CellPixels - 4; x++) { sum += _grey[y * Warped + x]; count++; }
        return sum / (float)count;
    }

    // Marks the middle of a cell black in the binary cells, where the read looks.
    void MarkBlack(int row, int col)
    {
        int x0 = col * CellPixels + 2, y0 = row * CellPixels + 2;
        for (int y = y0; y < y0 + CellPixels - 4; y++)
            for (int x = x0; x < x0 + CellPixels - 4; x++) _cells[y * Warped + x] = 0;
    }

    // Reads the binary cells: the border must be black (but for a little slack), then the code inside it.
    bool ReadCells(out int id, out int turns, int maxWrong)
    {
        id = turns = 0;
        int n = CardMarkerCode.CellsWithBorder, lightBorder = 0;
        // The border first: most outlines that are no marker fail it, and need not be read further.
        for (int i = 0; i < n; i++)
        {
            if (!CellIsBlack(0, i)) lightBorder++;
            if (!CellIsBlack(n - 1, i)) lightBorder++;
            if (i > 0 && i < n - 1 && !CellIsBlack(i, 0)) lightBorder++;
            if (i > 0 && i < n - 1 && !CellIsBlack(i, n - 1)) lightBorder++;
            if (lightBorder > BorderSlack) return false;
        }
        uint bits = 0;
        for (int row = 1; row < n - 1; row++)
            for (int col = 1; col < n - 1; col++)
                if (CellIsBlack(row, col)) bits |= 1u << ((row - 1) * CardMarkerCode.Cells + (col - 1));
        return CardMarkerCode.TryDecode(bits, out id, out turns, maxWrong);
    }

    bool CellIsBlack(int row, int col)
    {
        // The middle of the cell only, away from edges the warp blurs.
        int x0 = col * CellPixels + 2, y0 = row * CellPixels + 2, dark = 0, count = 0;
        for (int y = y0; y < y0 + CellPixels - 4; y++)
            for (int x = x0; x < x0 + CellPixels - 4; x++)
            {
                count++;
                if (_cells[y * Warped + x] == 0) dark++;
            }
        return dark * 2 > count;
    }

    /// <summary>
    /// Corners to a fraction of a pixel: a line fitted through each side's outline pixels, moved half a pixel out to
    /// the edge itself, crossed with its neighbours. Falls back to the outline's own corners for a ragged side.
    /// </summary>
    Point2f[] EdgeFitCorners(Point[] contour, Point[] quad)
    {
        var result = quad.Select(p => new Point2f(p.X, p.Y)).ToArray();
        var at = new int[4];
        for (int i = 0; i < 4; i++)
        {
            at[i] = Array.IndexOf(contour, quad[i]);
            if (at[i] < 0) return result;
        }
        float cx = (float)quad.Average(p => p.X), cy = (float)quad.Average(p => p.Y);
        var lines = new (float px, float py, float dx, float dy)[4];
        for (int side = 0; side < 4; side++)
        {
            _sidePoints.Clear();
            int from = at[side], to = at[(side + 1) % 4], n = contour.Length;
            int length = ((to - from) % n + n) % n;
            int trim = Math.Max(1, length / 8);
            for (int j = trim; j <= length - trim; j++) _sidePoints.Add(new Point2f(contour[(from + j) % n].X, contour[(from + j) % n].Y));
            if (_sidePoints.Count < 3) return result;
            var line = Cv2.FitLine(_sidePoints, DistanceTypes.L2, 0, 0.01, 0.01);
            float dx = (float)line.Vx, dy = (float)line.Vy, px = (float)line.X1, py = (float)line.Y1;
            // Outward normal: away from the square's middle. The outline runs through the last dark pixels, a little inside the edge.
            float nx = -dy, ny = dx;
            if (nx * (px - cx) + ny * (py - cy) < 0) { nx = -nx; ny = -ny; }
            lines[side] = (px + nx * EdgeOffset, py + ny * EdgeOffset, dx, dy);
        }
        for (int i = 0; i < 4; i++)
        {
            var a = lines[(i + 3) % 4]; var b = lines[i];
            float den = a.dx * b.dy - a.dy * b.dx;
            if (MathF.Abs(den) < 1e-4f) return quad.Select(p => new Point2f(p.X, p.Y)).ToArray();
            float t = ((b.px - a.px) * b.dy - (b.py - a.py) * b.dx) / den;
            result[i] = new Point2f(a.px + t * a.dx, a.py + t * a.dy);
        }
        return result;
    }

    static float Cross(Point2f a, Point2f b, Point2f c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public void Dispose()
    {
        _gray.Dispose(); _smooth.Dispose(); _binary.Dispose(); _warped.Dispose(); _warpedBinary.Dispose();
    }
}
