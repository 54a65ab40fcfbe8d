namespace Orbiqa.Engine.Media;

/// <summary>
/// A platform video player for one URL: prepares and decodes in the background, hands finished frames to the main
/// thread and writes its sound into a <see cref="PcmQueue"/>. Every member is called on the main thread and returns
/// at once.
/// </summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Starts loading <paramref name="url"/> (dropping whatever was loaded before).</summary>
    void Prepare(string url);
    bool IsPrepared { get; }
    bool IsPlaying { get; }
    /// <summary>The URL could not be played (refused, unreachable, not a video, or no answer in time).</summary>
    bool HasFailed { get; }
    /// <summary>Seconds into the video.</summary>
    double Time { get; }
    /// <summary>Frame size once prepared; 0 before.</summary>
    int Width { get; }
    int Height { get; }
    void Play();
    void Pause();
    /// <summary>Where the decoded sound goes; none drops it.</summary>
    PcmQueue? Sound { get; set; }
    /// <summary>The newest frame decoded since the last call, if any; give it back with <see cref="ReturnFrame"/>.</summary>
    VideoFrame? TakeFrame();
    void ReturnFrame(VideoFrame frame);
}
