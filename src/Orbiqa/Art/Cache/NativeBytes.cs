using System.Runtime.InteropServices;

namespace Orbiqa.Art.Cache;

/// <summary>
/// A block of bytes outside the garbage-collected heap, freed the moment its owner is done with it. Pictures pass
/// through the process once on their way to the GPU; on the managed heap each would stay as large garbage until a
/// full collection, which at start-up did not come before a hundred megabytes had piled up.
/// </summary>
internal sealed unsafe class NativeBytes : IDisposable
{
    nint _address;

    public NativeBytes(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _address = (nint)NativeMemory.Alloc((nuint)Math.Max(1, length));
        Length = length;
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

    public Span<byte> Span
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

    void Free()
    {
        var p = Interlocked.Exchange(ref _address, 0);
        if (p == 0) return;
        NativeMemory.Free((void*)p);
        GC.RemoveMemoryPressure(Math.Max(1, Length));
    }
}
