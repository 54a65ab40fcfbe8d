using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Host.Capture;

/// <summary>
/// Keeps camera pictures to a size the card search needs: larger frames are scaled down as they are read, so an 8K
/// recording or a huge still costs what a full-HD one does, and sizes no camera gives are refused outright.
/// </summary>
internal sealed class FrameSizeCap : IFrameSource
{
    /// <summary>The longest side a frame keeps; cards are found at a fraction of this.</summary>
    public const int MaxSide = 1920;
    /// <summary>Larger than any camera or video gives; decoding one would take gigabytes.</summary>
    public const int AbsurdSide = 16384;
    public const long AbsurdPixels = 80L * 1000 * 1000;

    readonly IFrameSource _inner;
    readonly Mat _raw = new();

    public FrameSizeCap(IFrameSource inner) { _inner = inner; }

    public string Description => _inner.Description;
    public bool IsRecording => _inner.IsRecording;
    public double FramesPerSecond => _inner.FramesPerSecond;

    /// <summary>Null when a picture of this size may be decoded, else why not.</summary>
    public static string? Problem(long width, long height)
    {
        if (width <= 0 || height <= 0) return $"its pictures have no size ({width} x {height})";
        if (width > AbsurdSide || height > AbsurdSide || width * height > AbsurdPixels)
            return $"its pictures are {width} x {height} pixels, far more than a camera gives";
        return null;
    }

    /// <summary>The size a frame is brought to: the same, or scaled so its longest side is <see cref="MaxSide"/>.</summary>
    public static Size Capped(int width, int height)
    {
        int longest = Math.Max(width, height);
        if (longest <= MaxSide) return new Size(width, height);
        double scale = (double)MaxSide / longest;
        return new Size(Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    public bool Read(Mat frame)
    {
        if (!_inner.Read(_raw) || _raw.Empty()) return false;
        if (Problem(_raw.Width, _raw.Height) is { } problem) throw new IOException($"{_inner.Description}: {problem}");
        var size = Capped(_raw.Width, _raw.Height);
        if (size.Width == _raw.Width && size.Height == _raw.Height) _raw.CopyTo(frame);
        else Cv2.Resize(_raw, frame, size, 0, 0, InterpolationFlags.Area);
        return true;
    }

    public bool Rewind() => _inner.Rewind();

    public void Dispose()
    {
        _raw.Dispose();
        _inner.Dispose();
    }
}
