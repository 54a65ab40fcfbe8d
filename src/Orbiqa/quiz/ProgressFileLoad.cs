using Orbiqa.Engine.Platform;

namespace Orbiqa.Quiz;

/// <summary>
/// Reads one progress file and tells "nothing there", "loaded", "read and not a record" and "cannot be read now"
/// apart: only regular files are opened, and a failing read is tried again before it counts.
/// </summary>
internal static class ProgressFileLoad
{
    /// <summary>Files bigger than this cannot be a progress record; refusing them keeps a bad file from eating memory.</summary>
    public const int MaxFileBytes = 1 << 20;
    public const int ReadAttempts = 3;
    const int RetryPauseMilliseconds = 15;

    public static ProgressRead From(ProgressDisk disk, string path)
    {
        string lastError = "";
        for (int attempt = 1; attempt <= ReadAttempts; attempt++)
        {
            if (attempt > 1) Thread.Sleep(RetryPauseMilliseconds * (attempt - 1));
            var facts = disk.Look(path);
            switch (facts.Kind)
            {
                case FileKind.Missing:
                    return new ProgressRead(ProgressReadKind.Nothing);
                case FileKind.Regular:
                    break;
                case FileKind.Unreachable:
                    lastError = facts.Description;
                    continue;
                default:
                    return new ProgressRead(ProgressReadKind.Unreadable, Reason: "it is " + facts.Description);
            }
            if (facts.Length > MaxFileBytes) return TooLong(facts.Length);

            byte[] bytes;
            try { bytes = disk.ReadAll(path, MaxFileBytes); }
            catch (FileNotFoundException) { return new ProgressRead(ProgressReadKind.Nothing); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lastError = $"{e.GetType().Name}: {e.Message}";
                continue;
            }
            if (bytes.Length == 0) return new ProgressRead(ProgressReadKind.Nothing);
            if (bytes.Length > MaxFileBytes) return TooLong(bytes.Length);
            return Decode(bytes);
        }
        return new ProgressRead(ProgressReadKind.Unreadable, Reason: $"reading failed {ReadAttempts} times, last: {lastError}");
    }

    static ProgressRead TooLong(long length) =>
        new(ProgressReadKind.Damaged, Reason: $"it is {length} bytes long, far more than a progress record");

    static ProgressRead Decode(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var record = ProgressFileReader.Read(stream);
            return new ProgressRead(ProgressReadKind.Loaded, new PlayerData(record.status, record.arabicArr, record.EnglishArr));
        }
        catch (Exception e)
        {
            // The decoder's own exceptions vary with the damage; all of them mean "not a record".
            return new ProgressRead(ProgressReadKind.Damaged, Reason: $"{e.GetType().Name}: {e.Message}");
        }
    }
}
