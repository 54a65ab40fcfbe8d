namespace Orbiqa.Cards.Vision;

/// <summary>
/// The camera's newest picture, handed from the camera thread to the window as RGBA rows. Three buffers: the
/// camera fills one, one waits, the window reads the third, so neither side waits on the other's copy and a
/// picture is never read while it is written. The buffers are reused; only a change of size makes new ones.
/// </summary>
internal sealed class CameraPicture
{
    /// <summary>Before the first picture the camera is taken to send the size it is asked for.</summary>
    public const int AskedWidth = 640, AskedHeight = 480;

    public sealed class Buffer
    {
        public byte[] Pixels = Array.Empty<byte>();
        public int Width, Height;
        public long Version;
    }

    readonly object _swap = new();
    Buffer _writing = new(), _waiting = new(), _reading = new();
    bool _fresh;
    long _written;
    volatile bool _stopped;

    double _fovDegrees;

    public CameraPicture(double horizontalFovDegrees = CameraIntrinsics.DefaultHorizontalFovDegrees) => _fovDegrees = horizontalFovDegrees;

    /// <summary>The picture the card scenes show while a camera looks for cards; null without one.</summary>
    public static CameraPicture? Current { get; set; }

    /// <summary>True while a camera sends pictures: the AR views show them and look through the camera's lens.</summary>
    public static bool IsLive => Current is { Stopped: false };

    /// <summary>The lens the views look through: the given one, then what the cards have shown of it (set by the camera thread).</summary>
    public double HorizontalFovDegrees
    {
        get => Volatile.Read(ref _fovDegrees);
        set => Volatile.Write(ref _fovDegrees, value);
    }

    /// <summary>The camera has stopped for good; the views go back to the card desk.</summary>
    public bool Stopped => _stopped;
    public void Stop() => _stopped = true;

    /// <summary>Size of the newest picture (the asked size before the first one).</summary>
    public int Width { get; private set; } = AskedWidth;
    public int Height { get; private set; } = AskedHeight;

    /// <summary>A picture has come; until then the views say they wait for the camera.</summary>
    public bool HasPicture => Volatile.Read(ref _written) > 0;

    public CameraIntrinsics Intrinsics => CameraIntrinsics.FromFov(Width, Height, HorizontalFovDegrees);

    /// <summary>Camera thread: the buffer to fill with a picture of this size, 4 bytes a pixel, top row first.</summary>
    public byte[] BeginWrite(int width, int height)
    {
        var b = _writing;
        if (b.Width != width || b.Height != height)
        {
            b.Pixels = new byte[width * height * 4];
            (b.Width, b.Height) = (width, height);
        }
        return b.Pixels;
    }

    /// <summary>Camera thread: the buffer filled by <see cref="BeginWrite"/> becomes the newest picture.</summary>
    public void EndWrite()
    {
        lock (_swap)
        {
            _writing.Version = ++_written;
            (_writing, _waiting) = (_waiting, _writing);
            _fresh = true;
            (Width, Height) = (_waiting.Width, _waiting.Height);
        }
    }

    /// <summary>
    /// Window thread: the newest picture when it is newer than <paramref name="seen"/>, else null. The buffer stays
    /// the reader's own until its next call.
    /// </summary>
    public Buffer? TakeNewer(long seen)
    {
        lock (_swap)
        {
            if (_fresh)
            {
                (_reading, _waiting) = (_waiting, _reading);
                _fresh = false;
            }
        }
        return _reading.Version > seen && _reading.Width > 0 ? _reading : null;
    }
}
