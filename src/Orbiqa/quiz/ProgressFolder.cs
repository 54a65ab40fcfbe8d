using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// The data folder held for one save: an exclusive advisory lock, so two copies of the app on one folder save one
/// after the other (each reading what the other wrote) and never clear each other's temporary file; and the folder
/// flushed after the rename, so the new name survives a power cut.
/// </summary>
internal sealed class ProgressFolder : IDisposable
{
    /// <summary>A save takes milliseconds; a copy that holds the folder longer is stuck, and this one goes on without it.</summary>
    public const int LockWaitMilliseconds = 5000;

    readonly int _fd;
    readonly string _path;

    ProgressFolder(int fd, string path, bool locked) { _fd = fd; _path = path; Locked = locked; }

    /// <summary>True while this process holds the folder's lock: no other copy is in the middle of a save.</summary>
    public bool Locked { get; private set; }

    /// <summary>The folder, locked when it can be; null where folders cannot be opened (logged).</summary>
    public static ProgressFolder? Open(string path, bool wait)
    {
        if (!NativeFiles.Available) return null;
        int fd = NativeFiles.OpenFolder(path, out var problem);
        if (fd < 0)
        {
            Log.Warning($"The progress folder \"{path}\" cannot be opened to lock it ({problem}); saving without the lock.");
            return null;
        }
        bool locked = false;
        try
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!(locked = NativeFiles.TryLock(fd)) && wait && waited.ElapsedMilliseconds < LockWaitMilliseconds) Thread.Sleep(5);
            if (!locked && wait) Log.Warning($"Another copy of the app has held the progress folder \"{path}\" for {LockWaitMilliseconds / 1000} s; saving without waiting longer.");
        }
        catch (IOException e)
        {
            Log.Warning($"The progress folder \"{path}\": {e.Message}; saving without the lock.");
        }
        return new ProgressFolder(fd, path, locked);
    }

    /// <summary>Flushes the folder's entries (a rename) to disk; throws with the system's reason.</summary>
    public void Sync() => NativeFiles.SyncFolder(_fd, _path);

    public void Dispose()
    {
        if (Locked) NativeFiles.Unlock(_fd);
        Locked = false;
        NativeFiles.CloseQuietly(_fd);
    }
}
