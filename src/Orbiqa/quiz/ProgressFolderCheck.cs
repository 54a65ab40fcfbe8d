using System.Runtime.InteropServices;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// The data folder looked at once at start, so a folder the points cannot be saved in is said before a game is
/// played rather than after it.
/// </summary>
internal static partial class ProgressFolderCheck
{
    /// <summary>Null when the --data-dir value can name a folder, else why not.</summary>
    public static string? OptionProblem(string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return "no folder given";
        string full;
        try { full = Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        var facts = FileFacts.Of(full);
        return facts.Kind is FileKind.Missing or FileKind.Directory ? null : $"it is {facts.Description}, not a folder";
    }

    /// <summary>Logs once when the folder (or the nearest one that exists above it) cannot be written.</summary>
    public static void WarnIfUnwritable(string folder)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(folder)) return;
        var existing = folder;
        while (!string.IsNullOrEmpty(existing) && FileFacts.Of(existing).Kind == FileKind.Missing) existing = Path.GetDirectoryName(existing);
        if (string.IsNullOrEmpty(existing)) return;
        var facts = FileFacts.Of(existing);
        if (facts.Kind != FileKind.Directory)
        {
            Log.Warning($"The progress folder \"{folder}\" cannot be made: \"{existing}\" is {facts.Description}; points will not be saved.");
            return;
        }
        try
        {
            if (access(existing, WriteAndSearch) != 0)
                Log.Warning($"The progress folder \"{existing}\" cannot be written ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}); points will not be saved.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const int WriteAndSearch = 2 | 1;   // W_OK | X_OK

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);
}
