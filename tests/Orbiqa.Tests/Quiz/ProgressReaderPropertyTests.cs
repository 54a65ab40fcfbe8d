/*
 * Loads randomly damaged progress streams from memory and allows two outcomes: a refusal of a kind
 * other than Unreadable, or a record without negative numbers that survives being written and read
 * again. Mutation yields single edits, Damaged applies one to five of them to Valid, and the
 * sampled check loads each result. A second test loads Valid itself, so the property cannot pass
 * merely because the base stream is refused.
 */
using CsCheck;
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

/// <summary>Random damage to a valid progress stream: the reader never fails uncontrolled, and what it accepts is a real record.</summary>
public class ProgressReaderPropertyTests
{
    /// <summary>One file held in memory, as the loader sees it.</summary>
    sealed class OneFile(byte[] bytes) : ProgressDisk
    {
        public override FileFacts Look(string path) => new(FileKind.Regular, bytes.Length, "");
        public override byte[] ReadAll(string path, int maxBytes) => bytes;
    }

    /// <summary>
    /// Slot i holds 7i in the Arabic array and 7i + 1 in the English one, so swapped or shifted
    /// arrays would show.
    /// </summary>
    static readonly byte[] Valid = Stream(new PlayerData { status = 321 }, slot => slot * 7);

    /// <summary>
    /// With slots given, p's arrays are overwritten first. Without it they are written as they
    /// stand, which the round trip needs to store an accepted record unchanged.
    /// </summary>
    static byte[] Stream(PlayerData p, Func<int, int>? slots = null)
    {
        if (slots != null)
            for (int i = 0; i < PlayerData.GameSlots; i++) { p.arabicArr[i] = slots(i); p.EnglishArr[i] = slots(i) + 1; }
        using var s = new MemoryStream();
        ProgressFileWriter.Write(s, new playerDataAsArray(p));
        return s.ToArray();
    }

    /// <summary>Flip a bit, set a byte, put a little-endian int (a count or length gone wild), cut, insert or delete.</summary>
    static readonly Gen<Func<byte[], byte[]>> Mutation = Gen.OneOf(
        Gen.Select(Gen.Int[0, 4095], Gen.Int[0, 7], (at, bit) => (Func<byte[], byte[]>)(b => Edit(b, at, x => x[at % x.Length] ^= (byte)(1 << bit)))),
        Gen.Select(Gen.Int[0, 4095], Gen.Byte, (at, v) => (Func<byte[], byte[]>)(b => Edit(b, at, x => x[at % x.Length] = v))),
        Gen.Select(Gen.Int[0, 4095], Gen.OneOf(Gen.Int, Gen.Const(int.MaxValue), Gen.Const(-1), Gen.Const(0x7FFFFFF0)),
            (at, v) => (Func<byte[], byte[]>)(b => Edit(b, at, x => BitConverter.TryWriteBytes(x.AsSpan(at % Math.Max(1, x.Length - 3)), v)))),
        Gen.Int[0, 4095].Select(at => (Func<byte[], byte[]>)(b => b[..(at % (b.Length + 1))])),
        Gen.Select(Gen.Int[0, 4095], Gen.Byte.Array[1, 12], (at, bytes) => (Func<byte[], byte[]>)(b =>
        {
            int p = at % (b.Length + 1);
            return [.. b[..p], .. bytes, .. b[p..]];
        })),
        Gen.Select(Gen.Int[0, 4095], Gen.Int[1, 24], (at, n) => (Func<byte[], byte[]>)(b =>
        {
            // The remainder runs from 0 to the length itself, so a deletion at the very end
            // removes nothing. The Min stops at the end: with 10 bytes, p = 8 and n = 5, the first
            // 8 remain.
            int p = at % (b.Length + 1);
            return [.. b[..p], .. b[Math.Min(b.Length, p + n)..]];
        })));

    static byte[] Edit(byte[] b, int at, Action<byte[]> change)
    {
        // An earlier cut may have left no bytes, and a remainder by zero would throw. The clone
        // matters because Valid is shared by all samples.
        if (b.Length == 0) return b;
        var copy = (byte[])b.Clone();
        change(copy);
        return copy;
    }

    static readonly Gen<byte[]> Damaged = Mutation.Array[1, 5].Select(ms => ms.Aggregate(Valid, (b, m) => m(b)));

    [Fact]
    public void Damaged_streams_never_crash_the_reader_and_an_accepted_one_round_trips()
    {
        Damaged.Sample(bytes =>
        {
            var read = ProgressFileLoad.From(new OneFile(bytes), "memory");
            Assert.NotEqual(ProgressReadKind.Unreadable, read.Kind);
            if (read.Kind != ProgressReadKind.Loaded) return;

            var record = read.Record!;
            Assert.True(record.status >= 0);
            Assert.All(record.arabicArr.Concat(record.EnglishArr), v => Assert.True(v >= 0));
            var again = ProgressFileLoad.From(new OneFile(Stream(record)), "memory");
            Assert.Equal(ProgressReadKind.Loaded, again.Kind);
            Assert.Equal(record.status, again.Record!.status);
            Assert.Equal(record.arabicArr, again.Record.arabicArr);
            Assert.Equal(record.EnglishArr, again.Record.EnglishArr);
        }, iter: 4000);
    }

    [Fact]
    public void The_unmutated_stream_is_accepted()
    {
        var read = ProgressFileLoad.From(new OneFile(Valid), "memory");
        Assert.Equal(ProgressReadKind.Loaded, read.Kind);
        Assert.Equal(321, read.Record!.status);
        // The last slot is checked, 7 * 19 + 1 = 134, so the whole array must have been read.
        Assert.Equal(7 * 19 + 1, read.Record.EnglishArr[19]);
    }
}
