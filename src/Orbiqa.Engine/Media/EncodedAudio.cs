using System.Runtime.InteropServices;

namespace Orbiqa.Engine.Media;

/// <summary>
/// A compressed sound file held in native memory that never moves, so a decoder may read it while it plays.
/// It is freed once its owner has disposed it and the last player has let go of it.
/// </summary>
public sealed unsafe class EncodedAudio : IDisposable
{
    readonly object _gate = new();
    byte* _bytes;
    int _users;
    bool _disposed;

    public EncodedAudio(ReadOnlySpan<byte> data, string format)
    {
        Format = format;
        Length = data.Length;
        _bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, data.Length));
        data.CopyTo(new Span<byte>(_bytes, data.Length));
        Seconds = format == "mp3" ? Mp3Length.Seconds(data) : 0;
        Interlocked.Increment(ref _live);
    }

    static long _live;
    /// <summary>Buffers not yet freed, across the process (tests check nothing leaks).</summary>
    public static long Live => Interlocked.Read(ref _live);

    public string Format { get; }
    public int Length { get; }
    /// <summary>Playing time found in the data; 0 when it holds no playable frames.</summary>
    public float Seconds { get; }
    public bool IsFreed { get { lock (_gate) return _bytes == null; } }

    /// <summary>The bytes for a player that has called <see cref="Retain"/>.</summary>
    public IntPtr Address { get { lock (_gate) return (IntPtr)_bytes; } }

    public bool Retain()
    {
        lock (_gate)
        {
            if (_bytes == null || _disposed) return false;
            _users++;
            return true;
        }
    }

    public void Release()
    {
        lock (_gate) { if (_users > 0) _users--; FreeIfUnused(); }
    }

    public void Dispose()
    {
        lock (_gate) { _disposed = true; FreeIfUnused(); }
    }

    void FreeIfUnused()
    {
        if (!_disposed || _users > 0 || _bytes == null) return;
        NativeMemory.Free(_bytes);
        _bytes = null;
        Interlocked.Decrement(ref _live);
    }
}
