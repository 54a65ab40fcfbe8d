namespace Orbiqa.Engine.Media;

/// <summary>
/// Interleaved 16-bit stereo sound at 44100 Hz waiting to be heard, bounded to a few seconds: a decoder thread writes,
/// the main thread reads. When nobody reads (no sound device) the oldest samples are dropped.
/// </summary>
public sealed class PcmQueue
{
    public const int SampleRate = 44100, Channels = 2;
    const int Capacity = SampleRate * Channels * 2;

    readonly short[] _ring = new short[Capacity];
    readonly object _gate = new();
    int _start, _count;
    long _written;

    /// <summary>Samples (both channels counted) ever written; tells tests and the host that sound arrived.</summary>
    public long Written { get { lock (_gate) return _written; } }
    public int Buffered { get { lock (_gate) return _count; } }

    public void Write(ReadOnlySpan<short> samples)
    {
        lock (_gate)
        {
            _written += samples.Length;
            if (samples.Length > Capacity) samples = samples[^Capacity..];
            int overflow = _count + samples.Length - Capacity;
            if (overflow > 0) { _start = (_start + overflow) % Capacity; _count -= overflow; }
            int end = (_start + _count) % Capacity;
            int first = Math.Min(samples.Length, Capacity - end);
            samples[..first].CopyTo(_ring.AsSpan(end));
            samples[first..].CopyTo(_ring);
            _count += samples.Length;
        }
    }

    /// <summary>Copies up to <paramref name="into"/>.Length samples out; returns how many.</summary>
    public int Read(Span<short> into)
    {
        lock (_gate)
        {
            int n = Math.Min(into.Length, _count);
            int first = Math.Min(n, Capacity - _start);
            _ring.AsSpan(_start, first).CopyTo(into);
            _ring.AsSpan(0, n - first).CopyTo(into[first..]);
            _start = (_start + n) % Capacity;
            _count -= n;
            return n;
        }
    }

    public void Clear()
    {
        lock (_gate) { _start = 0; _count = 0; }
    }
}
