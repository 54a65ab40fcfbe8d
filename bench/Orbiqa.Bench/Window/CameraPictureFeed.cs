using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Window;

/// <summary>
/// Stands in for a live camera in the frame benchmark (--camera-picture FILE): a thread hands the same picture to the
/// window 30 times a second, so the AR screens are measured looking through a camera, with one upload per picture.
/// </summary>
internal sealed class CameraPictureFeed : IDisposable
{
    readonly byte[] _rgba;
    readonly int _width, _height;
    readonly Thread _thread;
    volatile bool _stopping;

    CameraPictureFeed(byte[] rgba, int width, int height)
    {
        (_rgba, _width, _height) = (rgba, width, height);
        CameraPicture.Current = new CameraPicture();
        _thread = new Thread(Run) { IsBackground = true, Name = "camera feed" };
        _thread.Start();
    }

    /// <summary>The feed the arguments ask for, or null.</summary>
    public static CameraPictureFeed? From(string[] args)
    {
        var file = args.SkipWhile(a => a != "--camera-picture").Skip(1).FirstOrDefault();
        if (file == null) return null;
        using var bgr = Cv2.ImRead(file, ImreadModes.Color);
        if (bgr.Empty()) throw new IOException($"'{file}' cannot be read as a picture");
        using var rgba = new Mat();
        Cv2.CvtColor(bgr, rgba, ColorConversionCodes.BGR2RGBA);
        var bytes = new byte[rgba.Width * rgba.Height * 4];
        System.Runtime.InteropServices.Marshal.Copy(rgba.Data, bytes, 0, bytes.Length);
        return new CameraPictureFeed(bytes, rgba.Width, rgba.Height);
    }

    void Run()
    {
        var picture = CameraPicture.Current!;
        while (!_stopping)
        {
            _rgba.CopyTo(picture.BeginWrite(_width, _height), 0);
            picture.EndWrite();
            Thread.Sleep(33);
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _thread.Join(500);
        CameraPicture.Current = null;
    }
}
