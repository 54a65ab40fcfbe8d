using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// Finds the cards in a stream of frames: the full marker search runs every <see cref="DetectEvery"/> frames, and a
/// card it did not find in a frame (no search, or blur, glare or a finger on the code) is followed from the frame
/// before: its marker corners by pyramidal optical flow, put back on the marker's edges and checked by reading the
/// code again. A track whose corners are lost, drift off the edges or no longer read as its card is dropped, and the
/// next search finds the card afresh. Every pose is refined on the card's window, and tilted cards' windows tell
/// the lens' focal length (<see cref="LensEstimate"/>), which replaces the given one once it settles. One tracker
/// per thread; it keeps its images and what it has learnt of the lens.
/// </summary>
internal sealed class CardTracker : IDisposable
{
    /// <summary>The marker's edge is looked for this far (pixels) from where the flow put each side.</summary>
    const float MarkerEdgeRange = 2.5f;
    /// <summary>Black square against its white margin: a weaker rise is no marker edge.</summary>
    const float MarkerMinRise = 16;
    /// <summary>A flowed corner whose patch matches worse than this (mean grey difference) is lost.</summary>
    const float MaxFlowError = 24;
    static readonly Size FlowWindow = new(15, 15);
    const int FlowLevels = 3;

    sealed class Track
    {
        public int Id;
        public readonly Vector2[] Corners = new Vector2[4];
        public bool SeenThisFrame, ReadThisFrame, New = true;
        /// <summary>How the card's face looked when its code last read, for telling it from another card's face.</summary>
        public readonly float[] Face = new float[FaceWidth * FaceHeight];
        public bool HasFace;
    }

    readonly MarkerDetector _detector = new();
    readonly GrayFrame _picture = new();
    readonly List<Track> _tracks = new();
    readonly List<CardSighting> _seen = new();
    readonly Point2f[] _corners = new Point2f[4];
    readonly LensEstimate _lens = new();
    readonly Vector2[] _window = new Vector2[4];
    int _width;
    Mat _gray = new(), _previous = new();
    long _frame;

    /// <summary>
    /// Frames from one full search to the next. Every frame by default: a search costs a few milliseconds, well within
    /// a webcam's frame, and a card coming into view gets every chance to be found at once.
    /// </summary>
    public int DetectEvery { get; init; } = 1;

    /// <summary>Fits the card's window round the marker to steady the pose.</summary>
    public bool FitWindow { get; init; } = true;

    /// <summary>Reads the lens' focal length off tilted cards and uses it instead of the given one once it settles.</summary>
    public bool EstimateLens { get; init; } = true;

    /// <summary>The field of view across the picture that the cards have shown, once settled; null before.</summary>
    public double? LensFovDegrees => _lens.FocalPixels is { } f && _width > 0 ? CameraIntrinsics.FromFocalLength(_width, 1, f).HorizontalFovDegrees(_width) : null;

    /// <summary>The lens the last frame was read with: the given one, or the estimate once it settles and differs.</summary>
    public CameraIntrinsics Lens { get; private set; }

    /// <summary>
    /// The cards in <paramref name="frame"/> (BGR or grey), <paramref name="camera"/> the lens as given (a first guess
    /// while the lens is estimated). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<CardSighting> Step(Mat frame, CameraIntrinsics camera)
    {
        _seen.Clear();
        (_gray, _previous) = (_previous, _gray);
        if (frame.Empty()) { _tracks.Clear(); _gray.Release(); return _seen; }
        if (frame.Channels() == 1) frame.CopyTo(_gray);
        else Cv2.CvtColor(frame, _gray, frame.Channels() == 4 ? ColorConversionCodes.BGRA2GRAY : ColorConversionCodes.BGR2GRAY);
        _picture.Load(_gray);
        foreach (var t in _tracks) t.SeenThisFrame = t.ReadThisFrame = false;
        _width = _gray.Width;
        if (EstimateLens) camera = _lens.For(_gray.Width, _gray.Height, camera);
        Lens = camera;

        bool search = _frame++ % Math.Max(1, DetectEvery) == 0;
        if (search)
            foreach (var s in _detector.Detect(_gray))
            {
                var track = _tracks.Find(t => t.Id == s.Id);
                if (track == null) _tracks.Add(track = new Track { Id = s.Id });
                track.Corners[0] = s.TopLeft; track.Corners[1] = s.TopRight; track.Corners[2] = s.BottomRight; track.Corners[3] = s.BottomLeft;
                track.SeenThisFrame = track.ReadThisFrame = true;
            }
        Follow();
        Span<double> h = stackalloc double[9];
        foreach (var t in _tracks)
            if (t.ReadThisFrame && Homography.TryFit(MarkerModel, t.Corners, h)) t.HasFace = SampleFace(h, t.Face);

        foreach (var t in _tracks)
        {
            var s = new MarkerSighting(t.Id, t.Corners[0], t.Corners[1], t.Corners[2], t.Corners[3]);
            bool windowSeen = false;
            int sides = CardWindowFit.AllSides;
            bool posed = FitWindow
                ? CardPoseEstimator.TryCardPose(s, camera, _picture, out var centre, out var rotation, _window, out windowSeen, out sides, tiltedOnly: true)
                : CardPoseEstimator.TryCardPose(s, camera, out centre, out rotation);
            // A card seen for the first time must show its window round its code: a square of clutter that happens
            // to read as a code has no card round it.
            if (t.New && System.Numerics.BitOperations.PopCount((uint)sides) < NewCardWindowSides) { t.SeenThisFrame = false; continue; }
            t.New = false;
            if (!posed) continue;
            _seen.Add(new CardSighting(t.Id, centre, rotation, s.Centre));
            if (EstimateLens) ReadLens(s, centre, rotation, camera, windowSeen);
        }
        _tracks.RemoveAll(t => !t.SeenThisFrame);
        return _seen;
    }

    /// <summary>Window sides a card found afresh must show: a finger or the picture's edge may hide the others.</summary>
    const int NewCardWindowSides = 2;

    /// <summary>
    /// Before the lens has settled, a window that a lens far from the given one hides from the search is looked for
    /// as these lenses would show it (degrees across).
    /// </summary>
    static readonly double[] TrialFovs = { 50, 42, 72, 85, 100 };

    void ReadLens(in MarkerSighting s, Vector3 centre, Quaternion rotation, CameraIntrinsics camera, bool windowSeen)
    {
        double tilt = FocalLengthFromCard.TiltDegrees(centre, rotation);
        if (tilt < FocalLengthFromCard.MinTiltDegrees || tilt > FocalLengthFromCard.MaxTiltDegrees) return;
        if (!windowSeen && _lens.FocalPixels == null)
            foreach (double fov in TrialFovs)
            {
                var trial = CameraIntrinsics.FromFov(_picture.Width, _picture.Height, fov);
                if (CardPoseEstimator.TryCardPose(s, trial, _picture, out _, out _, _window, out windowSeen, out _) && windowSeen) break;
            }
        if (!windowSeen) return;
        Span<Vector2> code = stackalloc Vector2[] { s.TopLeft, s.TopRight, s.BottomRight, s.BottomLeft };
        if (FocalLengthFromCard.TryEstimate(code, _window, camera.Cx, camera.Cy, out double focal)) _lens.Add(focal);
    }

    /// <summary>Forgets every track, as after a cut in the picture; what it has learnt of the lens stays.</summary>
    public void Reset() => _tracks.Clear();

    // Moves the tracks not found by this frame's search from the previous frame into this one: the code's corners
    // and a grid of points over the card's face are flowed together; a code that still reads settles the track, and
    // one a finger or glare hides is followed by its face, checked against the card's window.
    void Follow()
    {
        int count = 0;
        foreach (var t in _tracks) if (!t.SeenThisFrame) count++;
        if (count == 0 || _previous.Empty() || _previous.Size() != _gray.Size()) { _tracks.RemoveAll(t => !t.SeenThisFrame); return; }

        const int perTrack = 4 + FaceGridPoints;
        var from = new Point2f[count * perTrack];
        int n = 0;
        Span<double> h = stackalloc double[9];
        foreach (var t in _tracks)
        {
            if (t.SeenThisFrame) continue;
            foreach (var c in t.Corners) from[n++] = new Point2f(c.X, c.Y);
            bool mapped = Homography.TryFit(MarkerModel, t.Corners, h);
            foreach (var u in FaceGrid)
            {
                var p = mapped ? Map(h, u) : t.Corners[0];
                from[n++] = new Point2f(p.X, p.Y);
            }
        }
        var to = new Point2f[from.Length];
        Cv2.CalcOpticalFlowPyrLK(_previous, _gray, from, ref to, out var status, out var error, FlowWindow, FlowLevels,
            new TermCriteria(CriteriaTypes.Count | CriteriaTypes.Eps, 20, 0.03));

        n = 0;
        Span<Vector2> flowed = stackalloc Vector2[4];
        foreach (var t in _tracks)
        {
            if (t.SeenThisFrame) continue;
            int at = n;
            n += perTrack;
            bool ok = true;
            for (int c = 0; c < 4; c++)
            {
                ok &= status[at + c] == 1 && error[at + c] < MaxFlowError;
                flowed[c] = new Vector2(to[at + c].X, to[at + c].Y);
            }
            if (ok && Settle(t.Id, flowed))
            {
                flowed.CopyTo(t.Corners);
                t.SeenThisFrame = t.ReadThisFrame = true;
            }
            else if (FollowFace(t, to, status, error, at + 4)) t.SeenThisFrame = true;
        }
        _tracks.RemoveAll(t => !t.SeenThisFrame);
    }

    /// <summary>Face points flowed per track: enough that a finger over a third of the card leaves plenty.</summary>
    const int FaceGridPoints = 35;
    /// <summary>Flowed face points that must agree on where the card went.</summary>
    const int MinFacePoints = 12;
    const int FaceTries = 150;
    const float MaxFaceFlowError = 3 * MaxFlowError;
    /// <summary>Cards shorter than this (pixels) are followed by their code only.</summary>
    const float MinFacePixels = 70;
    /// <summary>How far (pixels) a face point may stray from the card's move and still agree with it.</summary>
    const double FaceAgreePixels = 3;
    /// <summary>Window sides that must be found where the face puts them: a hand may hide two.</summary>
    const int MinWindowSides = 2;
    const float WindowCheckUnits = 0.35f;

    static readonly Vector2[] MarkerModel = Square(PrintedCardLayout.MarkerCentreUnits, PrintedCardLayout.MarkerSideUnits / 2, PrintedCardLayout.MarkerSideUnits / 2);
    static readonly Vector2[] WindowModel = Square(Vector2.Zero, PrintedCardLayout.WindowHalfUnits.X, PrintedCardLayout.WindowHalfUnits.Y);
    static readonly Vector2[] FaceGrid = Grid();

    // Corners upright top-left first, clockwise, in card units with y down.
    static Vector2[] Square(Vector2 centre, float hx, float hy) =>
        new[] { centre + new Vector2(-hx, -hy), centre + new Vector2(hx, -hy), centre + new Vector2(hx, hy), centre + new Vector2(-hx, hy) };

    // Five across and seven down, inside the window, where the picture, the code and the banners give the flow a grip.
    static Vector2[] Grid()
    {
        var g = new Vector2[FaceGridPoints];
        for (int r = 0, i = 0; r < 7; r++)
            for (int c = 0; c < 5; c++) g[i++] = new Vector2(-3.6f + 1.8f * c, -6f + 2f * r);
        return g;
    }

    static Vector2 Map(ReadOnlySpan<double> h, Vector2 p)
    {
        double w = h[6] * p.X + h[7] * p.Y + h[8];
        return new Vector2((float)((h[0] * p.X + h[1] * p.Y + h[2]) / w), (float)((h[3] * p.X + h[4] * p.Y + h[5]) / w));
    }

    /// <summary>
    /// Follows a card whose code does not read by how its face moved: the flowed face points that agree on one move
    /// of the card's plane give its new place, and the card's window must be found there. Only a card already
    /// followed is kept this way, never one found afresh, so its name is the one its code gave.
    /// </summary>
    bool FollowFace(Track t, Point2f[] to, byte[] status, float[] error, int first)
    {
        // A small card's face is a few blurred pixels: too little to follow it by.
        float side = (Vector2.Distance(t.Corners[0], t.Corners[1]) + Vector2.Distance(t.Corners[1], t.Corners[2])) / 2;
        if (side * PrintedCardLayout.HeightUnits / PrintedCardLayout.MarkerSideUnits < MinFacePixels) return false;
        var cardPoints = new List<Point2d>(FaceGridPoints);
        var seen = new List<Point2d>(FaceGridPoints);
        for (int i = 0; i < FaceGridPoints; i++)
        {
            // Looser than for the code's corners: the light may change between frames, and the points that went
            // wrong are left out by their disagreement with the others.
            if (status[first + i] != 1 || !(error[first + i] < MaxFaceFlowError)) continue;
            var p = new Vector2(to[first + i].X, to[first + i].Y);
            if (!_picture.Contains(p, 1)) continue;
            cardPoints.Add(new Point2d(FaceGrid[i].X, FaceGrid[i].Y));
            seen.Add(new Point2d(p.X, p.Y));
        }
        if (cardPoints.Count < MinFacePoints) return false;
        using var mask = new Mat();
        // Few tries: when most points agree a few dozen find them, and when few do the card is not worth the time.
        using var hm = Cv2.FindHomography(cardPoints, seen, HomographyMethods.Ransac, FaceAgreePixels, mask, FaceTries);
        if (hm.Empty() || Cv2.CountNonZero(mask) < MinFacePoints) return false;
        Span<double> h = stackalloc double[9];
        for (int i = 0; i < 9; i++) h[i] = hm.At<double>(i / 3, i % 3);

        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> window = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            corners[i] = Map(h, MarkerModel[i]);
            window[i] = Map(h, WindowModel[i]);
            if (!_picture.Contains(window[i], -2) || !float.IsFinite(corners[i].X)) return false;
        }
        Span<Vector2> points = stackalloc Vector2[4 * EdgeLineFit.MaxSamples];
        Span<int> counts = stackalloc int[4];
        int sides = CardWindowFit.TryFit(_picture, window, CardWindowFit.AllSides, WindowCheckUnits, points, counts);
        if (System.Numerics.BitOperations.PopCount((uint)sides) < MinWindowSides) return false;
        // Still this card's face, not another card of the same layout put where it lay.
        if (!t.HasFace || !SampleFace(h, _face) || !SameFace(t.Face, _face)) return false;
        corners.CopyTo(t.Corners);
        return true;
    }

    /// <summary>The card's face is compared at this size (pixels), whatever its size in the picture.</summary>
    const int FaceWidth = 30, FaceHeight = 42, FaceBlock = 6;
    /// <summary>A block matches when its correlation with the remembered face is above this.</summary>
    const double BlockMatch = 0.8;
    /// <summary>Share of the face's textured blocks that must match: a finger may hide the others.</summary>
    const double MatchedShare = 0.5;
    /// <summary>Blocks flatter than this (grey levels, standard deviation), then or now, say nothing about which card it is.</summary>
    const double TexturedBlock = 6;
    /// <summary>Fewer blocks than this left to compare and the face cannot be told from another.</summary>
    const int MinComparedBlocks = 6;
    readonly float[] _face = new float[FaceWidth * FaceHeight];
    /// <summary>
    /// The part of the face compared (card units): the picture and the code between the banners, inside the window.
    /// The frame, the window's edges and the banners' outlines are the same on every card and would make any two
    /// cards look alike.
    /// </summary>
    const float FaceLeft = -4.2f, FaceTop = -4.5f;
    static readonly Vector2 FaceSpan = new(8.4f, 9f);

    // The card's face as the homography h (card units to pixels) shows it, straightened; false if any is off the picture.
    bool SampleFace(ReadOnlySpan<double> h, float[] face)
    {
        for (int v = 0; v < FaceHeight; v++)
            for (int u = 0; u < FaceWidth; u++)
            {
                var p = Map(h, new Vector2(FaceLeft + (u + 0.5f) * FaceSpan.X / FaceWidth, FaceTop + (v + 0.5f) * FaceSpan.Y / FaceHeight));
                if (!_picture.Contains(p, 1)) return false;
                face[v * FaceWidth + u] = _picture.At(p.X, p.Y);
            }
        return true;
    }

    // Block by block, as correlations, so a change of light does not count and a finger costs only its blocks.
    static bool SameFace(float[] remembered, float[] now)
    {
        int textured = 0, matched = 0;
        for (int by = 0; by < FaceHeight / FaceBlock; by++)
            for (int bx = 0; bx < FaceWidth / FaceBlock; bx++)
            {
                double sa = 0, sb = 0, saa = 0, sbb = 0, sab = 0;
                const int n = FaceBlock * FaceBlock;
                for (int y = by * FaceBlock; y < (by + 1) * FaceBlock; y++)
                    for (int x = bx * FaceBlock; x < (bx + 1) * FaceBlock; x++)
                    {
                        double a = remembered[y * FaceWidth + x], b = now[y * FaceWidth + x];
                        sa += a; sb += b; saa += a * a; sbb += b * b; sab += a * b;
                    }
                double va = saa / n - sa * sa / n / n, vb = sbb / n - sb * sb / n / n;
                // A block flat now is most likely under a finger: it tells nothing either way.
                if (va < TexturedBlock * TexturedBlock || vb < TexturedBlock * TexturedBlock) continue;
                textured++;
                if ((sab / n - sa * sb / n / n) / Math.Sqrt(va * vb) > BlockMatch) matched++;
            }
        return textured >= MinComparedBlocks && matched >= MatchedShare * textured;
    }

    // Puts flowed corners back on the marker's edges and checks that the code still reads as the card.
    bool Settle(int id, Span<Vector2> corners)
    {
        var middle = (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
        Span<EdgeLine> sides = stackalloc EdgeLine[4];
        // The white margin round the black square is the light band outside its edge.
        float quiet = Vector2.Distance(corners[0], corners[1]) / PrintedCardLayout.MarkerSideUnits * PrintedCardLayout.QuietZoneUnits;
        for (int i = 0; i < 4; i++)
            if (!EdgeLineFit.TryFit(_picture, corners[i], corners[(i + 1) % 4], middle, MarkerEdgeRange, MarkerMinRise, quiet, out sides[i])) return false;
        for (int i = 0; i < 4; i++)
        {
            if (!sides[(i + 3) % 4].TryCross(sides[i], out var at) || Vector2.Distance(at, corners[i]) > 2 * MarkerEdgeRange) return false;
            corners[i] = at;
        }
        for (int i = 0; i < 4; i++) _corners[i] = new Point2f(corners[i].X, corners[i].Y);
        return _detector.TryReadCode(_gray, _corners, out int read, out int turns, CardMarkerCode.MaxCorrection) && read == id && turns == 0;
    }

    public void Dispose()
    {
        _detector.Dispose();
        _gray.Dispose();
        _previous.Dispose();
    }
}
