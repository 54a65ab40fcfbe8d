using Orbiqa.Engine;

namespace Orbiqa.Tests.Media;

/// <summary>A video player the test drives: it is prepared, plays and fails when told; it records what it was asked.</summary>
public sealed class FakeVideoStream : IVideoStream
{
    public readonly List<string> Calls = new();
    public bool IsPrepared { get; set; }
    public bool IsPlaying { get; set; }
    public bool HasFailed { get; set; }
    public double Time { get; set; }
    public int Width => 16;
    public int Height => 9;
    public PcmQueue? Sound { get; set; }
    public VideoFrame? NextFrame { get; set; }
    public bool Disposed { get; private set; }
    /// <summary>Prepares at once when asked, like a stream already cached.</summary>
    public bool PrepareAtOnce { get; set; }

    public void Prepare(string url)
    {
        Calls.Add("prepare " + url);
        if (PrepareAtOnce) IsPrepared = true;
    }

    public void Play() { Calls.Add("play"); if (IsPrepared) IsPlaying = true; }
    public void Pause() { Calls.Add("pause"); IsPlaying = false; }

    public VideoFrame? TakeFrame()
    {
        var f = NextFrame;
        NextFrame = null;
        return f;
    }

    public void ReturnFrame(VideoFrame frame) { }
    public void Dispose() => Disposed = true;
}
