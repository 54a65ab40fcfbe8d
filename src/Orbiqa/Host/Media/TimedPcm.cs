using Orbiqa.Engine;

namespace Orbiqa.Host.Media;

/// <summary>
/// Sound blocks from the decoder, which runs ahead by the network cache, held until their time comes: a due block
/// goes to the sound source, a block whose time has passed is dropped so picture and sound stay together.
/// </summary>
public sealed class TimedPcm
{
    const long LeadMicros = 60_000, LateMicros = 120_000;
    const int MaxBlocks = 400;

    sealed class Block
    {
        public short[] Samples = Array.Empty<short>();
        public int Count;
        public long Pts, End;
    }

    readonly object _gate = new();
    readonly Queue<Block> _waiting = new();
    readonly Stack<Block> _spare = new();
    long _dropped;

    public long Dropped { get { lock (_gate) return _dropped; } }

    /// <summary>Decoder thread: one block of interleaved stereo samples to be heard at <paramref name="pts"/> (player clock, µs).</summary>
    public unsafe void Add(IntPtr samples, int frames, long pts)
    {
        int count = frames * PcmQueue.Channels;
        lock (_gate)
        {
            if (_waiting.Count >= MaxBlocks) { _spare.Push(_waiting.Dequeue()); _dropped++; }
            var b = _spare.Count > 0 ? _spare.Pop() : new Block();
            if (b.Samples.Length < count) b.Samples = new short[count];
            new ReadOnlySpan<short>((void*)samples, count).CopyTo(b.Samples);
            b.Count = count;
            b.Pts = pts;
            b.End = pts + frames * 1_000_000L / PcmQueue.SampleRate;
            _waiting.Enqueue(b);
        }
    }

    /// <summary>Moves the blocks due by <paramref name="now"/> into <paramref name="into"/>, dropping late ones.</summary>
    public void Deliver(long now, PcmQueue? into)
    {
        lock (_gate)
        {
            while (_waiting.Count > 0)
            {
                var b = _waiting.Peek();
                if (b.Pts > now + LeadMicros) break;
                _waiting.Dequeue();
                if (b.End < now - LateMicros || into == null) _dropped++;
                else into.Write(b.Samples.AsSpan(0, b.Count));
                _spare.Push(b);
            }
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            while (_waiting.Count > 0) _spare.Push(_waiting.Dequeue());
        }
    }
}
