/*
 * Asks the Linux kernel for a path's type and size without opening it, and turns the answer into a
 * FileFacts. The first statx call follows symbolic links; only when it finds no entry does a
 * second, which does not follow them, tell a dangling link from a missing name. Other failures
 * come back as kinds too, but a missing library or entry point throws, and FileFacts.Of catches
 * that to use its managed check.
 */
using System.Runtime.InteropServices;

namespace Orbiqa.Engine.Platform;

/// <summary>statx(2): its record has one layout on every Linux architecture, unlike stat's.</summary>
internal static partial class NativeFileStatus
{
    const int AtCurrentDirectory = -100;
    const int AtSymlinkNoFollow = 0x100;
    const uint WantTypeAndSize = 0x001 | 0x200;   // STATX_TYPE | STATX_SIZE
    const int ModeOffset = 28, SizeOffset = 40, RecordSize = 256;
    const int NoSuchEntry = 2, TooManyLinks = 40;

    public static unsafe FileFacts Of(string path)
    {
        byte* record = stackalloc byte[RecordSize];
        if (statx(AtCurrentDirectory, path, 0, WantTypeAndSize, record) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == TooManyLinks) return new FileFacts(FileKind.LinkLoop, 0, "");
            if (error != NoSuchEntry) return new FileFacts(FileKind.Unreachable, 0, Marshal.GetPInvokeErrorMessage(error));
            // Nothing behind the name: is the name itself a link?
            return statx(AtCurrentDirectory, path, AtSymlinkNoFollow, WantTypeAndSize, record) == 0
                ? new FileFacts(FileKind.DanglingLink, 0, "")
                : new FileFacts(FileKind.Missing, 0, "");
        }
        // The top four bits of the 16-bit mode are the file type, the rest permissions: 0x81A4, a
        // regular file with mode 0644, masks to 0x8000.
        int mode = *(ushort*)(record + ModeOffset) & 0xF000;
        long size = *(long*)(record + SizeOffset);
        var kind = mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.NamedPipe,
            0xC000 => FileKind.Socket,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            _ => FileKind.Unreachable,
        };
        return new FileFacts(kind, size, kind == FileKind.Unreachable ? $"unknown file type {mode:X}" : "");
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int dirFd, string path, int flags, uint mask, byte* record);
}
