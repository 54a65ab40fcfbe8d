/*
 * Checks that failing saves and damaged files neither destroy earlier progress nor stop the game.
 * Most save failures are simulated by assigning a ProgressDisk subclass to SaveLoadManeger.Disk,
 * usually after a good record has been saved, and then checking that the old record still loads
 * and that the failure was logged. Damaged contents are planted directly with WriteSaveFile;
 * loading them must give zeros and move the file aside with its bytes intact. Missing and empty
 * files also read as zeros, but leave no damaged copy.
 */
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

public class SaveLoadFailureTests : SaveLoadDirectoryTests
{
    /// <summary>A file stream that gives out after a number of bytes, as a full disk would.</summary>
    sealed class FailingStream(string path, int failAfter) : Stream
    {
        /// <summary>
        /// A real file is created, so a save that fails part way leaves something on disk for the
        /// save code to clean up.
        /// </summary>
        readonly FileStream _inner = new(path, FileMode.Create, FileAccess.Write);
        int _written;

        /// <summary>
        /// This overload and WriteByte both go through the span overload, so the byte limit is
        /// counted in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Stores just what still fits and then throws. With a limit of 100 and 90 bytes
            // written, a write of 20 stores 10 and fails, and later non-empty writes fail at once.
            // Reaching the limit exactly is no failure.
            if (_written + buffer.Length > failAfter)
            {
                _inner.Write(buffer[..(failAfter - _written)]);
                _written = failAfter;
                // Pushes the partial bytes out before the exception, so the file really holds the
                // truncated content.
                _inner.Flush();
                throw new IOException("No space left on device");
            }
            _inner.Write(buffer);
            _written += buffer.Length;
        }

        public override void WriteByte(byte value) => Write([value]);
        public override void Flush() => _inner.Flush();
        protected override void Dispose(bool disposing) { if (disposing) _inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _inner.Length;
        public override long Position { get => _inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>Writes that give out after some bytes, or a flush to disk that fails.</summary>
    sealed class FailingDisk(int failAfter = int.MaxValue, bool flushFails = false) : ProgressDisk
    {
        /// <summary>
        /// With the default limit of int.MaxValue the writes succeed in practice, which leaves the
        /// flush as the only step that fails.
        /// </summary>
        public override Stream CreateNew(string path) => new FailingStream(path, failAfter);

        public override void FlushToDisk(Stream stream)
        {
            stream.Flush();
            if (flushFails) throw new IOException("Input/output error");
        }
    }

    /// <summary>
    /// A full record takes 344 bytes, as the file format test works out, so all three limits hit
    /// before the end: at the first byte, early in the arrays' data or before it, and near the
    /// close of the second array.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    [InlineData(300)]
    public void A_save_that_fails_half_way_keeps_the_old_file_and_the_game_goes_on(int failAfter)
    {
        var old = Record(30, i => i, i => 2 * i);
        old.SavePlayer();
        // Swapped in only after the first save, which has to succeed. Loading still works with it,
        // since it overrides just the creating and flushing of files.
        SaveLoadManeger.Disk = new FailingDisk(failAfter);

        Record(999, i => 7, i => 7).SavePlayer();

        AssertRecord(old, SaveLoadManeger.LoadPlayerData());
        Assert.False(File.Exists(SaveFile + ".tmp"));
        Assert.True(Log.Recent.Exists(l => l.StartsWith("error:") && l.Contains("not saved") && l.Contains(SaveFile)));
        Assert.True(SaveLoadManeger.LastSaveMissed);
    }

    [Fact]
    public void A_save_whose_flush_to_disk_fails_does_not_replace_the_old_file_and_says_so()
    {
        var old = Record(30, i => i, i => 2 * i);
        old.SavePlayer();
        SaveLoadManeger.Disk = new FailingDisk(flushFails: true);

        Record(999, i => 7, i => 7).SavePlayer();

        AssertRecord(old, SaveLoadManeger.LoadPlayerData());
        // Lists the whole directory instead of asking for one name, so a leftover under any name
        // would fail the test.
        Assert.Equal(["playerData1.dat"], Directory.GetFiles(DataDir).Select(Path.GetFileName));
        Assert.True(Log.Recent.Exists(l => l.StartsWith("error:") && l.Contains("durable") && l.Contains(SaveFile)));
    }

    /// <summary>A data directory mounted read-only, or one we may not write to (root ignores modes, so simulated).</summary>
    sealed class ReadOnlyDirectory : ProgressDisk
    {
        /// <summary>
        /// Throws before any file exists, unlike FailingStream, so here there is no partial file to
        /// remove.
        /// </summary>
        public override Stream CreateNew(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    [Fact]
    public void A_read_only_data_directory_keeps_the_old_file_and_logs_the_real_path()
    {
        var old = Record(30, i => i, i => 0);
        old.SavePlayer();
        SaveLoadManeger.Disk = new ReadOnlyDirectory();

        Record(35, i => i, i => 1).SavePlayer();

        Assert.True(SaveLoadManeger.LastSaveMissed);
        Assert.True(Log.Recent.Exists(l => l.StartsWith("error:") && l.Contains($"\"{SaveFile}\"") && l.Contains("UnauthorizedAccessException")));
        AssertRecord(old, SaveLoadManeger.LoadPlayerData());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_removed_at_the_next_start()
    {
        var old = Record(12, i => 1, i => 0);
        old.SavePlayer();
        File.WriteAllBytes(SaveFile + ".tmp", [0, 1, 2]);
        // Stands for a new start of the app. Without it the load would belong to the same run as
        // the save, and the test is about cleaning up at the next start.
        SaveLoadManeger.ForgetRun();

        AssertRecord(old, SaveLoadManeger.LoadPlayerData());

        Assert.False(File.Exists(SaveFile + ".tmp"));
        Assert.True(Log.Contains(SaveFile + ".tmp"));
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_fails_the_save_with_its_real_path()
    {
        // Makes only the parent, because the data path itself must be taken by a file for the
        // creation of the directory to fail.
        Directory.CreateDirectory(Path.GetDirectoryName(DataDir)!);
        File.WriteAllBytes(DataDir, [1]);    // a file where the directory should be

        new PlayerData { status = 4 }.SavePlayer();

        Assert.True(SaveLoadManeger.LastSaveMissed);
        Assert.True(Log.Recent.Exists(l => l.StartsWith("error:") && l.Contains($"\"{SaveFile}\"")));
        // The blocking file must survive: the save may not delete it to make room.
        Assert.Equal([1], File.ReadAllBytes(DataDir));
    }

    [Fact]
    public void A_first_save_that_fails_leaves_no_file_and_loading_reads_zeros()
    {
        // Fifty bytes end inside the library name, before any member is written. With no earlier
        // record to fall back on, a partial file left here would be found by the next load.
        SaveLoadManeger.Disk = new FailingDisk(50);

        Record(5, i => 1, i => 1).SavePlayer();

        Assert.Empty(Directory.GetFiles(DataDir));
        AssertZeros(SaveLoadManeger.LoadPlayerData());
    }

    /// <summary>
    /// Builds a small accepted stream with status 9 and zeroed arrays. It is 289 bytes long, and
    /// its first array's data starts at byte 118, so the cut at 150 in DamagedFiles leaves eight of
    /// the twenty integers. The class name can be changed to test that the root class is checked.
    /// </summary>
    static byte[] ValidStream(string className = "playerDataAsArray") => new StreamBytes()
        .Byte(0).Int(1, -1, 1, 0)
        .Byte(12).Int(2).Str("Orbiqa")
        .Byte(5).Int(1).Str(className).Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
        .Byte(0, 7, 7).Byte(8, 8, 8).Int(2)
        .Int(9).Byte(9).Int(3).Byte(9).Int(4)
        .Byte(15).Int(3, 20).Byte(8).Int(new int[20])
        .Byte(15).Int(4, 20).Byte(8).Int(new int[20])
        .Byte(11).ToArray();

    /// <summary>
    /// Each row pairs a label for the failure message with the content to plant. The hand-built
    /// rows keep a plausible layout and break one thing, so the refusal comes from that point. For
    /// the doubles, two zero integers supply the eight bytes of one element; in the row cut inside
    /// its names, the prefix 40 announces a string that never follows.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "random bytes", Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "cut short", ValidStream()[..150] },
        { "a single zero byte", [0] },
        { "another root class with the same members", ValidStream("highScores") },
        { "status stored as a string", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Orbiqa")
            .Byte(5).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(1, 7, 7).Byte(8, 8).Int(2)                     // String, PrimitiveArray x2
            .Byte(6).Int(5).Str("lots")                          // BinaryObjectString
            .Byte(9).Int(3).Byte(9).Int(4)
            .Byte(15).Int(3, 20).Byte(8).Int(new int[20])
            .Byte(15).Int(4, 20).Byte(8).Int(new int[20])
            .Byte(11).ToArray() },
        { "arrays of doubles", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Orbiqa")
            .Byte(5).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 6, 6).Int(2)
            .Int(9).Byte(9).Int(3).Byte(9).Int(4)
            .Byte(15).Int(3, 1).Byte(6).Int(0, 0)
            .Byte(15).Int(4, 1).Byte(6).Int(0, 0)
            .Byte(11).ToArray() },
        { "a class without member types cut inside its names", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Orbiqa")
            .Byte(3).Int(1).Str("playerDataAsArray").Int(3).Str("status").Byte(40).ToArray() },
        { "a member missing", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Orbiqa")
            .Byte(5).Int(1).Str("playerDataAsArray").Int(2).Str("status").Str("arabicArr")
            .Byte(0, 7).Byte(8, 8).Int(2)
            .Int(9).Byte(9).Int(3)
            .Byte(15).Int(3, 20).Byte(8).Int(new int[20])
            .Byte(11).ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_reads_as_zeros(string damage, byte[] content)
    {
        WriteSaveFile(content);

        var loaded = SaveLoadManeger.LoadPlayerData();

        AssertZeros(loaded);
        Assert.False(File.Exists(SaveFile), damage);
        var copy = Assert.Single(DamagedCopies());
        // The copy must match byte for byte, so nothing the player had is lost by moving it.
        Assert.Equal(content, File.ReadAllBytes(copy));
        Assert.True(Log.Recent.Exists(l => l.StartsWith("warn:") && l.Contains("damaged") && l.Contains(copy)), damage);
    }

    [Fact]
    public void Each_damage_keeps_its_own_timestamped_copy_up_to_five_and_saving_goes_on()
    {
        // The fixed clock gives all the copies the same timestamp, so only the number in the name
        // can keep them apart.
        SaveLoadManeger.UtcNow = () => new DateTime(2026, 12, 24, 10, 15, 0, DateTimeKind.Utc);
        for (byte n = 1; n <= 7; n++)
        {
            WriteSaveFile([n, n, n]);
            AssertZeros(SaveLoadManeger.LoadPlayerData());
        }

        var copies = DamagedCopies();
        Assert.Equal(5, copies.Length);
        // Seven damages with room for five means the first two copies are gone. Sorting by the
        // first byte ties each copy to the round that made it, whatever its name.
        Assert.Equal(new byte[][] { [3, 3, 3], [4, 4, 4], [5, 5, 5], [6, 6, 6], [7, 7, 7] },
            copies.OrderBy(c => File.ReadAllBytes(c)[0]).Select(File.ReadAllBytes));
        // The seventh copy carries 7 although only five remain, so numbers are not reused once
        // older copies are dropped.
        Assert.Equal("playerData1.dat.20261224T101500Z-7.damaged", Path.GetFileName(copies[^1]));
        Assert.Equal([7, 7, 7], File.ReadAllBytes(copies[^1]));

        var next = Record(5, i => i, i => 0);
        next.SavePlayer();
        AssertRecord(next, SaveLoadManeger.LoadPlayerData());
    }

    [Fact]
    public void A_valid_file_is_not_moved_aside()
    {
        // Shows that the base stream is accepted, so the rows derived from it in DamagedFiles are
        // refused for their damage alone.
        WriteSaveFile(ValidStream());

        Assert.Equal(9, SaveLoadManeger.LoadPlayerData().status);
        Assert.Empty(DamagedCopies());
    }

    [Fact]
    public void Missing_file_and_missing_directory_read_zeros()
    {
        Assert.False(Directory.Exists(DataDir));
        AssertZeros(SaveLoadManeger.LoadPlayerData());
    }

    [Fact]
    public void An_empty_file_reads_zeros_and_is_left_in_place()
    {
        // Zero length counts as no progress rather than as damage, in contrast to the single zero
        // byte in DamagedFiles, which is moved aside.
        WriteSaveFile([]);

        AssertZeros(SaveLoadManeger.LoadPlayerData());
        Assert.True(File.Exists(SaveFile));
        Assert.Empty(DamagedCopies());
    }
}
