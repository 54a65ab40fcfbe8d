/*
 * Lists the pictures once when opened, then decodes one file per frame as Read moves _next through
 * the sorted list. Rewind only resets that index, so files added to the folder later are not
 * played.
 */
using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Host.Capture;

/// <summary>A recording kept as a folder of pictures (PNG or JPEG), played in name order at 30 frames a second.</summary>
internal sealed class FolderFrameSource : IFrameSource
{
    static readonly string[] Extensions = { ".png", ".jpg", ".jpeg" };

    readonly string[] _files;
    int _next;

    FolderFrameSource(string folder, string[] files)
    {
        _files = files;
        // The trailing separator is trimmed first because GetFileName would return an empty name
        // for "shots/"; both "shots" and "shots/" are described as "shots/".
        Description = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + "/";
    }

    public string Description { get; }
    public bool IsRecording => true;
    public double FramesPerSecond => 30;

    public static FolderFrameSource? Open(string folder, out string? why)
    {
        var files = Directory.EnumerateFiles(folder)
            .Where(f => Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .OrderBy(f => f, StringComparer.Ordinal).ToArray();
        if (files.Length == 0) { why = $"the folder '{folder}' holds no PNG or JPEG frames"; return null; }
        why = null;
        return new FolderFrameSource(folder, files);
    }

    public bool Read(Mat frame)
    {
        while (_next < _files.Length)
        {
            // The index advances before the check, so an unreadable picture is passed over and the
            // loop tries the next one.
            using var image = Cv2.ImRead(_files[_next++], ImreadModes.Color);
            if (image.Empty()) { Engine.Platform.Log.Warning($"The frame '{_files[_next - 1]}' cannot be read; skipped."); continue; }
            image.CopyTo(frame);
            return true;
        }
        return false;
    }

    public bool Rewind() { _next = 0; return true; }

    public void Dispose() { }
}
