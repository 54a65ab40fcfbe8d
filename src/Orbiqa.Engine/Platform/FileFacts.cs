namespace Orbiqa.Engine.Platform;

/// <summary>
/// The kind and length of a path, found without opening it: opening a named pipe blocks until a writer
/// comes, and a device can be endless, so readers look first and open only regular files.
/// </summary>
public readonly record struct FileFacts(FileKind Kind, long Length, string Problem)
{
    /// <summary>Follows symbolic links; never throws.</summary>
    public static FileFacts Of(string path)
    {
        if (string.IsNullOrEmpty(path)) return new FileFacts(FileKind.Unreachable, 0, "no path given");
        if (OperatingSystem.IsLinux())
        {
            try { return NativeFileStatus.Of(path); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return Managed(path);
    }

    public bool IsRegular => Kind == FileKind.Regular;

    /// <summary>Words for a log line: "a directory", "a named pipe", ….</summary>
    public string Description => Kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a directory",
        FileKind.NamedPipe => "a named pipe, not a regular file",
        FileKind.Socket => "a socket, not a regular file",
        FileKind.CharacterDevice => "a character device, not a regular file",
        FileKind.BlockDevice => "a block device, not a regular file",
        FileKind.DanglingLink => "a symbolic link to something that does not exist",
        FileKind.LinkLoop => "a symbolic link that loops back on itself",
        _ => "out of reach" + (Problem.Length > 0 ? $" ({Problem})" : ""),
    };

    /// <summary>Where the native call is not there: directories and links are told apart, every other entry counts as regular.</summary>
    static FileFacts Managed(string path)
    {
        try
        {
            if (Directory.Exists(path)) return new FileFacts(FileKind.Directory, 0, "");
            var info = new FileInfo(path);
            if (!info.Exists) return new FileFacts(FileKind.Missing, 0, "");
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is { Exists: false })
                return new FileFacts(FileKind.DanglingLink, 0, "");
            return new FileFacts(FileKind.Regular, new FileInfo(path).Length, "");
        }
        catch (IOException e) when (e.Message.Contains("link", StringComparison.OrdinalIgnoreCase))
        {
            return new FileFacts(FileKind.LinkLoop, 0, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileFacts(FileKind.Unreachable, 0, e.Message);
        }
    }
}
