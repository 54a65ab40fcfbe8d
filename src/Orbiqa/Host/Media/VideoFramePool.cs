using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>
/// The bounded hand-over between the decoder thread and the main thread: a few frame buffers, the newest finished one
/// waiting to be taken. When every buffer is busy the decoder's frame is dropped; nobody ever waits.
/// </summary>
public sealed class VideoFramePool
{
    const int Buffers = 3;
    readonly object _gate = new();
    readonly Stack<VideoFrame> _free = new();
    VideoFrame? _latest;
    long _number;

    public VideoFramePool(int width, int height)
    {
        Width = width;
        Height = height;
        for (int i = 0; i < Buffers; i++) _free.Push(new VideoFrame(width, height));
    }

    public int Width { get; }
    public int Height { get; }
    public long Published { get { lock (_gate) return _number; } }

    /// <summary>Decoder thread: copies a finished picture in; false when it had to be dropped.</summary>
    public unsafe bool Publish(IntPtr pixels)
    {
        VideoFrame? frame;
        lock (_gate) _free.TryPop(out frame);
        if (frame == null) return false;
        new ReadOnlySpan<byte>((void*)pixels, frame.Pixels.Length).CopyTo(frame.Pixels);
        lock (_gate)
        {
            frame.Number = ++_number;
            if (_latest != null) _free.Push(_latest);
            _latest = frame;
        }
        return true;
    }

    /// <summary>Main thread: the newest frame not yet taken.</summary>
    public VideoFrame? Take()
    {
        lock (_gate)
        {
            var f = _latest;
            _latest = null;
            return f;
        }
    }

    public void Return(VideoFrame frame)
    {
        if (frame.Width != Width || frame.Height != Height) return;
        lock (_gate) _free.Push(frame);
    }
}
