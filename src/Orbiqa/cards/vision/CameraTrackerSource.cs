using System.Collections.Concurrent;
using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// The tracker's camera source: a worker thread reads frames and finds the cards in them; the tracker's step on the
/// main thread turns what was found into reports. A recording is played in step with app time (the step waits
/// briefly for its frame) and over again at its end, so a run from a clip is the same every time. A camera that stops is reported once, its
/// cards are lost, and the scene goes on with the card desk.
/// </summary>
internal sealed class CameraTrackerSource : ITrackerSource, IDisposable
{
    const int RecordingWaitMs = 500;
    const int LiveQueueLimit = 4;

    readonly IFrameSource _frames;
    readonly double _fovDegrees;
    readonly SightingHysteresis _hysteresis = new();
    readonly ConcurrentQueue<List<CardOnTable>> _results = new();
    readonly SemaphoreSlim _resultReady = new(0);
    readonly AutoResetEvent _wantMore = new(false);
    readonly Thread _worker;
    volatile bool _stopping;
    volatile string? _failure;
    volatile bool _ended;
    long _wanted = long.MaxValue, _delivered;
    Scene? _scene;
    TrackerReportSink? _reports;
    readonly HashSet<string> _targets = new(StringComparer.Ordinal);
    bool _reportedStop, _looped, _frameFaultLogged, _lensLogged;

    public CameraTrackerSource(IFrameSource frames, double fovDegrees = CameraIntrinsics.DefaultHorizontalFovDegrees)
    {
        _frames = frames;
        _fovDegrees = fovDegrees;
        Picture = new CameraPicture(fovDegrees);
        if (frames.IsRecording) _wanted = 0;
        _worker = new Thread(Work) { IsBackground = true, Name = "camera" };
        _worker.Start();
    }

    public bool Stopped => _reportedStop;

    /// <summary>The newest picture, for the views to show behind the cards' models.</summary>
    public CameraPicture Picture { get; }

    public void Poll(Tracker tracker)
    {
        var reports = _reports ??= new TrackerReportSink(tracker);
        var scene = Runtime.Current?.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _hysteresis.Forget();
            _targets.Clear();
            foreach (var t in tracker.Targets) _targets.Add(t.TargetName);
        }
        if (_reportedStop) return;

        if (_frames.IsRecording)
        {
            long due = (long)Math.Floor(Time.Now * _frames.FramesPerSecond) + 1;
            if (due > Interlocked.Read(ref _wanted)) { Interlocked.Exchange(ref _wanted, due); _wantMore.Set(); }
            while (Interlocked.Read(ref _delivered) < due && !_ended && _failure == null)
                if (!_resultReady.Wait(RecordingWaitMs)) break;
        }
        // Only cards this scene has a target for: the menu has none, the question game its own set.
        while (_results.TryDequeue(out var seen))
        {
            seen.RemoveAll(s => !_targets.Contains(s.Card));
            _hysteresis.Frame(seen, reports);
        }

        if (_failure is { } why)
        {
            _reportedStop = true;
            Log.Error($"The camera stopped ({_frames.Description}: {why}); going on with the card desk.");
            _hysteresis.LoseAll(reports);
            Picture.Stop();
        }
    }

    void Work()
    {
        using var frame = new OpenCvSharp.Mat();
        using var rgba = new OpenCvSharp.Mat();
        using var tracker = new CardTracker();
        long read = 0, readSinceRewind = 0;
        try
        {
            while (!_stopping)
            {
                if (_frames.IsRecording && read >= Interlocked.Read(ref _wanted)) { _wantMore.WaitOne(100); continue; }
                if (!_frames.Read(frame))
                {
                    // A recording plays again and again, so a short clip can stand in for a camera.
                    if (_frames.IsRecording && readSinceRewind > 0 && _frames.Rewind() && _frames.Read(frame))
                    {
                        if (!_looped) Log.Info($"The recording {_frames.Description} has ended; playing it again from the start.");
                        _looped = true;
                        // The first picture again is a cut: nothing seen before it can be followed into it.
                        tracker.Reset();
                        readSinceRewind = 0;
                    }
                    else if (_frames.IsRecording)
                    {
                        _ended = true;
                        _resultReady.Release();
                        Log.Warning($"The recording {_frames.Description} gives no more pictures; its cards stay as last seen.");
                        return;
                    }
                    else
                    {
                        _failure = "no more pictures come from it";
                        return;
                    }
                }
                readSinceRewind++;
                read++;
                var k = CameraIntrinsics.FromFov(frame.Width, frame.Height, _fovDegrees);
                var seen = new List<CardOnTable>();
                try
                {
                    foreach (var s in tracker.Step(frame, k))
                        seen.Add(new CardOnTable(CardMarkerCode.CardName(s.Id), CameraTableFrame.ToTable(s.Centre), CameraTableFrame.ToTable(s.Rotation)));
                    NoteLens(tracker, frame.Width);
                    // Handed over after the search: a recording's picture and its cards' reports then arrive in the same app frame.
                    Show(frame, rgba);
                }
                catch (OpenCvSharp.OpenCVException e)
                {
                    // One picture that cannot be read is a missed frame, not a stopped camera.
                    if (!_frameFaultLogged) Log.Warning($"A camera picture could not be searched for cards ({e.Message}); it counts as a frame without cards.");
                    _frameFaultLogged = true;
                    seen.Clear();
                    tracker.Reset();
                }
                if (!_frames.IsRecording) while (_results.Count >= LiveQueueLimit) _results.TryDequeue(out _);
                _results.Enqueue(seen);
                Interlocked.Increment(ref _delivered);
                _resultReady.Release();
            }
        }
        catch (Exception e) { _failure = $"{e.GetType().Name}: {e.Message}"; }
    }

    // The views look through the lens the cards are read with; the estimate is logged once it settles.
    void NoteLens(CardTracker tracker, int width)
    {
        Picture.HorizontalFovDegrees = tracker.Lens.HorizontalFovDegrees(width);
        if (_lensLogged || tracker.LensFovDegrees is not { } seen) return;
        _lensLogged = true;
        Log.Info(Math.Abs(Picture.HorizontalFovDegrees - _fovDegrees) < 1e-6
            ? $"The cards show the camera's field of view as {seen:0.#}° across, close to the {_fovDegrees:0.#}° given; keeping it."
            : $"The cards show the camera's field of view as {seen:0.#}° across, not the {_fovDegrees:0.#}° given; using {seen:0.#}°.");
    }

    /// <summary>Hands the frame to the window as RGBA, into buffers that are reused from frame to frame.</summary>
    void Show(OpenCvSharp.Mat frame, OpenCvSharp.Mat rgba)
    {
        var code = frame.Channels() switch
        {
            1 => OpenCvSharp.ColorConversionCodes.GRAY2RGBA,
            4 => OpenCvSharp.ColorConversionCodes.BGRA2RGBA,
            _ => OpenCvSharp.ColorConversionCodes.BGR2RGBA,
        };
        OpenCvSharp.Cv2.CvtColor(frame, rgba, code);
        if (rgba.Type() != OpenCvSharp.MatType.CV_8UC4 || !rgba.IsContinuous()) return;
        var pixels = Picture.BeginWrite(rgba.Width, rgba.Height);
        System.Runtime.InteropServices.Marshal.Copy(rgba.Data, pixels, 0, pixels.Length);
        Picture.EndWrite();
    }

    public void Dispose()
    {
        _stopping = true;
        _wantMore.Set();
        _worker.Join(1000);
        _frames.Dispose();
    }

}
