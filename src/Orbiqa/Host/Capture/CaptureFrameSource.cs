/*
 * Wraps one OpenCV capture as a source of frames. OpenCamera and OpenFile return either a ready
 * source or null with a reason, disposing the capture when they refuse it. On success the private
 * constructor takes over the capture, and Dispose releases it.
 */
using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Host.Capture;

/// <summary>A webcam by its index, or a video file, read through OpenCV's capture.</summary>
internal sealed class CaptureFrameSource : IFrameSource
{
    const double DefaultFramesPerSecond = 30;

    readonly VideoCapture _capture;

    CaptureFrameSource(VideoCapture capture, string description, bool recording)
    {
        _capture = capture;
        Description = description;
        IsRecording = recording;
        // A camera's own rate is not asked for, so it gets the default. A recording reporting 25
        // keeps 25; one reporting 0, 1000 or NaN falls back to 30.
        double fps = recording ? capture.Fps : 0;
        FramesPerSecond = fps is > 1 and < 1000 ? fps : DefaultFramesPerSecond;
    }

    public string Description { get; }
    public bool IsRecording { get; }
    public double FramesPerSecond { get; }

    /// <summary>Opens camera <paramref name="index"/>; null with the reason when it cannot be opened.</summary>
    public static CaptureFrameSource? OpenCamera(int index, out string? why)
    {
        var capture = new VideoCapture(index);
        if (!capture.IsOpened()) { capture.Dispose(); why = $"camera {index} cannot be opened"; return null; }
        capture.Set(VideoCaptureProperties.FrameWidth, 640);
        capture.Set(VideoCaptureProperties.FrameHeight, 480);
        why = null;
        return new CaptureFrameSource(capture, $"camera {index}", recording: false);
    }

    public static CaptureFrameSource? OpenFile(string path, out string? why)
    {
        var capture = new VideoCapture(path);
        if (!capture.IsOpened()) { capture.Dispose(); why = $"'{path}' cannot be read as a video"; return null; }
        // Judges the size the file reports before any frame is read; a reported width or height of
        // zero is refused too.
        if (FrameSizeCap.Problem((long)capture.FrameWidth, (long)capture.FrameHeight) is { } problem)
        {
            capture.Dispose();
            why = $"'{path}' cannot be used: {problem}";
            return null;
        }
        why = null;
        return new CaptureFrameSource(capture, Path.GetFileName(path), recording: true);
    }

    public bool Read(Mat frame) => _capture.Read(frame) && !frame.Empty();

    /// <summary>
    /// For a camera this is false without touching the device; for a recording it is whether OpenCV
    /// accepted the seek to frame 0.
    /// </summary>
    public bool Rewind() => IsRecording && _capture.Set(VideoCaptureProperties.PosFrames, 0);

    public void Dispose() => _capture.Dispose();
}
