using Orbiqa.Cards.Vision;
using Orbiqa.Engine;

namespace Orbiqa.Host.Capture;

/// <summary>Opens the camera source the command line asks for, or says in one line why the card desk is used instead.</summary>
internal static class CameraSetup
{
    public static CameraTrackerSource? TryOpen(int cameraIndex, string? file, double fovDegrees)
    {
        // The Windows build ships without the camera library, and a failed load there ends in a stack overflow.
        if (OperatingSystem.IsWindows())
        {
            Log.Error("No camera picture: the Windows build has no webcam tracker yet. Using the card desk instead.");
            return null;
        }
        string? why;
        IFrameSource? frames;
        try
        {
            // OpenCV's own warnings would bury the one line that matters.
            OpenCvSharp.Cv2.SetLogLevel(OpenCvSharp.LogLevel.SILENT);
            // A pipe or a device opened as a video blocks or never ends: only a folder or a regular file is opened.
            var facts = file == null ? default : FileFacts.Of(file);
            frames = file == null ? CaptureFrameSource.OpenCamera(cameraIndex, out why)
                : facts.Kind == FileKind.Directory ? FolderFrameSource.Open(file, out why)
                : facts.IsRegular ? CaptureFrameSource.OpenFile(file, out why)
                : facts.Kind == FileKind.Missing ? Fail($"'{file}' is neither a video file nor a folder of frames", out why)
                : Fail($"'{file}' is {facts.Description}, neither a video file nor a folder of frames", out why);
            if (frames != null) frames = new FrameSizeCap(frames);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or BadImageFormatException or EntryPointNotFoundException)
        {
            frames = null;
            why = LibraryShipped()
                ? "the camera library (OpenCV) cannot be loaded; on Debian install libgtk-3-0"
                : $"the camera library is not installed; on Debian install the package {CameraPackage}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OpenCvSharp.OpenCVException)
        {
            frames = null;
            why = e.Message;
        }
        if (frames == null)
        {
            Log.Error($"No camera picture: {why}. Using the card desk instead.");
            return null;
        }
        Log.Info($"Looking for cards in {frames.Description}.");
        return new CameraTrackerSource(frames, fovDegrees);
    }

    /// <summary>The package that adds the webcam's library beside an installed app.</summary>
    public const string CameraPackage = "orbiqa-camera";

    const string Library = "libOpenCvSharpExtern.so";

    /// <summary>Whether the library lies beside the app (a release) or in its runtime folder (a build).</summary>
    static bool LibraryShipped() =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, Library))
        || File.Exists(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", Library));

    /// <summary>
    /// Lets the last case of the conditional chain set the reason and yield null within one
    /// expression.
    /// </summary>
    static IFrameSource? Fail(string reason, out string? why) { why = reason; return null; }
}
