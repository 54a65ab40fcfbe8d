using System.Runtime.InteropServices;

namespace Orbiqa.Quiz;

/// <summary>
/// The system calls a durable save needs answered: the runtime's own flush to disk and close drop their errors,
/// and it has no way to lock or flush a folder.
/// </summary>
internal static partial class NativeFiles
{
    const int ReadOnlyDirectory = 0x10000 | 0x80000;   // O_DIRECTORY | O_CLOEXEC (O_RDONLY is 0)
    const int LockExclusive = 2, LockNonBlocking = 4, LockRelease = 8;
    const int Interrupted = 4, WouldBlock = 11, Invalid = 22, NotSupported = 95;

    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>fsync(2); throws with the system's reason when it fails.</summary>
    public static void Sync(int fd, string what)
    {
        if (fsync(fd) == 0) return;
        int error = Marshal.GetLastPInvokeError();
        throw new IOException($"the system could not write {what} to the disk ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    /// <summary>A folder flushed after a rename; a file system that cannot flush folders has nothing to flush.</summary>
    public static void SyncFolder(int fd, string folder)
    {
        if (fsync(fd) == 0) return;
        int error = Marshal.GetLastPInvokeError();
        if (error is Invalid or NotSupported) return;
        throw new IOException($"the system could not write the folder \"{folder}\" to the disk ({Marshal.GetPInvokeErrorMessage(error)})");
    }

    /// <summary>close(2); throws when it reports an error, since the written data may then be lost.</summary>
    public static void Close(int fd, string what)
    {
        if (close(fd) == 0) return;
        int error = Marshal.GetLastPInvokeError();
        // Linux frees the descriptor even when close is interrupted; only the error matters.
        throw new IOException($"closing {what} failed ({Marshal.GetPInvokeErrorMessage(error)}); what was written may be lost");
    }

    public static void CloseQuietly(int fd) => close(fd);

    /// <summary>A descriptor of the folder, or -1 with the system's reason.</summary>
    public static int OpenFolder(string folder, out string problem)
    {
        int fd = open(folder, ReadOnlyDirectory);
        problem = fd >= 0 ? "" : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        return fd;
    }

    /// <summary>True when the exclusive lock was taken, false when another holds it; throws when the system cannot lock.</summary>
    public static bool TryLock(int fd)
    {
        while (true)
        {
            if (flock(fd, LockExclusive | LockNonBlocking) == 0) return true;
            int error = Marshal.GetLastPInvokeError();
            if (error == WouldBlock) return false;
            if (error == Interrupted) continue;
            throw new IOException($"the folder cannot be locked ({Marshal.GetPInvokeErrorMessage(error)})");
        }
    }

    public static void Unlock(int fd) => flock(fd, LockRelease);

    /// <summary>
    /// Whether another open file holds a lock on the file: a save keeps its temporary file locked from creating it to
    /// renaming it, so a locked one belongs to a copy of the app that is writing it now, whatever its process id.
    /// </summary>
    public static bool HeldByAnother(string path)
    {
        int fd = open(path, ReadOnlyNonBlocking);
        if (fd < 0) return false;
        try
        {
            if (flock(fd, LockExclusive | LockNonBlocking) == 0) return false;
            return Marshal.GetLastPInvokeError() == WouldBlock;
        }
        finally { close(fd); }
    }

    const int ReadOnlyNonBlocking = 0x800 | 0x80000;   // O_NONBLOCK | O_CLOEXEC: a pipe must not block the look

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int flock(int fd, int operation);

}
