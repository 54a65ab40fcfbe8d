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
        public bool SeenThisFrame;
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
        foreach (var t in _tracks) t.SeenThisFrame = false;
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
                track.SeenThisFrame = true;
            }
        Follow();

        foreach (var t in _tracks)
        {
            var s = new MarkerSighting(t.Id, t.Corners[0], t.Corners[1], t.Corners[2], t.Corners[3]);
            bool windowSeen = false;
            bool posed = FitWindow
                ? CardPoseEstimator.TryCardPose(s, camera, _picture, out var centre, out var rotation, _window, out windowSeen)
                : CardPoseEstimator.TryCardPose(s, camera, out centre, out rotation);
            if (!posed) continue;
            _seen.Add(new CardSighting(t.Id, centre, rotation, s.Centre));
            if (EstimateLens) ReadLens(s, centre, rotation, camera, windowSeen);
        }
        return _seen;
    }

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
                if (CardPoseEstimator.TryCardPose(s, trial, _picture, out _, out _, _window, out windowSeen) && windowSeen) break;
            }
        if (!windowSeen) return;
        Span<Vector2> code = stackalloc Vector2[] { s.TopLeft, s.TopRight, s.BottomRight, s.BottomLeft };
        if (FocalLengthFromCard.TryEstimate(code, _window, camera.Cx, camera.Cy, out double focal)) _lens.Add(focal);
    }

    /// <summary>Forgets every track, as after a cut in the picture; what it has learnt of the lens stays.</summary>
    public void Reset() => _tracks.Clear();

    // Moves the tracks not found by this frame's search from the previous frame into this one.
    void Follow()
    {
        int count = 0;
        foreach (var t in _tracks) if (!t.SeenThisFrame) count++;
        if (count == 0 || _previous.Empty() || _previous.Size() != _gray.Size()) { _tracks.RemoveAll(t => !t.SeenThisFrame); return; }

        var from = new Point2f[count * 4];
        int n = 0;
        foreach (var t in _tracks)
            if (!t.SeenThisFrame)
                foreach (var c in t.Corners) from[n++] = new Point2f(c.X, c.Y);
        var to = new Point2f[from.Length];
        Cv2.CalcOpticalFlowPyrLK(_previous, _gray, from, ref to, out var status, out var error, FlowWindow, FlowLevels,
            new TermCriteria(CriteriaTypes.Count | CriteriaTypes.Eps, 20, 0.03));

        n = 0;
        Span<Vector2> flowed = stackalloc Vector2[4];
        foreach (var t in _tracks)
        {
            if (t.SeenThisFrame) continue;
            bool ok = true;
            for (int c = 0; c < 4; c++, n++)
            {
                ok &= status[n] == 1 && error[n] < MaxFlowError;
                flowed[c] = new Vector2(to[n].X, to[n].Y);
            }
            if (ok && Settle(t.Id, flowed))
            {
                flowed.CopyTo(t.Corners);
                t.SeenThisFrame = true;
            }
        }
        _tracks.RemoveAll(t => !t.SeenThisFrame);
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
