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

    /// <summary>Larger than any frame a camera gives, compressed.</summary>
    public const long MaxFrameFileBytes = 64L << 20;

    /// <summary>
    /// Takes the folder's pictures that are regular files of a sane size and whose header gives a size that may be
    /// decoded; a pipe, a device or a huge picture among them is named once and left out, never opened.
    /// </summary>
    public static FolderFrameSource? Open(string folder, out string? why)
    {
        var named = Directory.EnumerateFiles(folder)
            .Where(f => Extensions.Contains(Path.GetExtension(f).ToLowerInvariant()))
            .OrderBy(f => f, StringComparer.Ordinal).ToArray();
        var files = new List<string>(named.Length);
        foreach (var file in named)
        {
            if (Problem(file) is { } problem) Engine.Platform.Log.Warning($"The frame '{file}' is left out: {problem}.");
            else files.Add(file);
        }
        if (files.Count == 0) { why = $"the folder '{folder}' holds no PNG or JPEG frames that can be read"; return null; }
        why = null;
        return new FolderFrameSource(folder, files.ToArray());
    }

    static string? Problem(string file)
    {
        var facts = FileFacts.Of(file);
        if (!facts.IsRegular) return "it is " + facts.Description;
        if (facts.Length > MaxFrameFileBytes) return $"it is {facts.Length >> 20} MB, more than a frame can be";
        try
        {
            var size = FrameFileHeader.SizeOf(file);
            if (size == null) return "it is not a PNG or JPEG picture";
            return FrameSizeCap.Problem(size.Value.Width, size.Value.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    public bool Read(Mat frame)
    {
        while (_next < _files.Length)
        {
            // Looked at again: the folder may have changed since it was opened.
            if (Problem(_files[_next]) is { } problem)
            {
                Engine.Platform.Log.Warning($"The frame '{_files[_next++]}' is skipped: {problem}.");
                continue;
            }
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
