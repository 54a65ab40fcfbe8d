using System.Runtime.InteropServices;

namespace Orbiqa.Art.Cache;

/// <summary>
/// A block of bytes outside the garbage-collected heap, given back to the system the moment its owner is done with
/// it. Pictures pass through the process once on their way to the GPU: on the managed heap each stayed as large
/// garbage until a full collection (a hundred megabytes piled up at start-up), and in the C allocator's pools of the
/// worker threads that read them, memory freed stayed with those threads.
/// </summary>
internal sealed partial class NativeBytes : IDisposable
{
    // Below this the C allocator serves the block; above it, a mapping of its own that unmapping hands back.
    const int MappedFrom = 64 * 1024;
    const int ProtReadWrite = 0x1 | 0x2, MapPrivateAnonymous = 0x02 | 0x20;

    nint _address;
    readonly bool _mapped;

    public unsafe NativeBytes(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        if (length >= MappedFrom && OperatingSystem.IsLinux())
        {
            _address = mmap(0, (nuint)length, ProtReadWrite, MapPrivateAnonymous, -1, 0);
            if (_address == -1) throw new OutOfMemoryException($"no memory for a block of {length} bytes");
            _mapped = true;
        }
        else _address = (nint)NativeMemory.Alloc((nuint)Math.Max(1, length));
        GC.AddMemoryPressure(Math.Max(1, length));
    }

    public static NativeBytes CopyOf(ReadOnlySpan<byte> bytes)
    {
        var copy = new NativeBytes(bytes.Length);
        bytes.CopyTo(copy.Span);
        return copy;
    }

    public int Length { get; }
    public bool IsFreed => _address == 0;

    public unsafe Span<byte> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(_address == 0, this);
            return new Span<byte>((void*)_address, Length);
        }
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    // A block whose owner forgot it is still given back, only later.
    ~NativeBytes() => Free();

    unsafe void Free()
    {
        var p = Interlocked.Exchange(ref _address, 0);
        if (p == 0) return;
        if (_mapped) munmap(p, (nuint)Length);
        else NativeMemory.Free((void*)p);
        GC.RemoveMemoryPressure(Math.Max(1, Length));
    }

    [LibraryImport("libc")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc")]
    private static partial int munmap(nint address, nuint length);
}
