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

    /// <summary>
    /// A file the system says is there and holds bytes is never taken for "nothing saved": when opening it then
    /// says "not found" or the read gives fewer bytes, it is read again and, if that keeps happening, counts as
    /// unreadable. With <paramref name="confirmAbsence"/> (before a save writes a fresh file) "no file" is looked at
    /// once more after a pause, so one spurious answer cannot make a save start from zero.
    /// </summary>
    public static ProgressRead From(ProgressDisk disk, string path, bool confirmAbsence = false)
    {
        string lastError = "";
        bool seenBytes = false, confirmed = !confirmAbsence;
        for (int attempt = 1; attempt <= ReadAttempts; attempt++)
        {
            if (attempt > 1) Thread.Sleep(RetryPauseMilliseconds * (attempt - 1));
            var facts = disk.Look(path);
            switch (facts.Kind)
            {
                case FileKind.Missing when seenBytes:
                    lastError = "it was there with bytes in it and then could not be found";
                    continue;
                case FileKind.Missing when !confirmed:
                    confirmed = true;
                    continue;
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
            seenBytes |= facts.Length > 0;

            byte[] bytes;
            try { bytes = disk.ReadAll(path, MaxFileBytes); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not found after the look found it is a read error too: the name cannot vanish between the two calls
                // in a save's folder unless something is wrong.
                lastError = $"{e.GetType().Name}: {e.Message}";
                continue;
            }
            if (bytes.Length == 0 && seenBytes)
            {
                lastError = $"the system said it holds {facts.Length} bytes and reading it gave none";
                continue;
            }
            if (bytes.Length == 0) return new ProgressRead(ProgressReadKind.Nothing);
            if (bytes.Length > MaxFileBytes) return TooLong(bytes.Length);
            return Decode(bytes);
        }
        if (!seenBytes && lastError.Length == 0) return new ProgressRead(ProgressReadKind.Nothing);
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
