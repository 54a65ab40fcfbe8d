using OpenCvSharp;

namespace Orbiqa.Cards.Vision;

/// <summary>Pictures to look for cards in: a camera, a video file or a folder of frames. Read on the camera thread only.</summary>
internal interface IFrameSource : IDisposable
{
    /// <summary>What it is, for messages ("camera 0", "clip.mp4").</summary>
    string Description { get; }

    /// <summary>A recording plays at its own pace, frame by frame with app time; a live camera gives what it sees now.</summary>
    bool IsRecording { get; }

    /// <summary>Frames a second of a recording.</summary>
    double FramesPerSecond { get; }

    /// <summary>Reads the next frame into <paramref name="frame"/>; false at the end of a recording or when a camera has stopped.</summary>
    bool Read(Mat frame);

    /// <summary>Goes back to a recording's first frame; false when it cannot.</summary>
    bool Rewind();
}
