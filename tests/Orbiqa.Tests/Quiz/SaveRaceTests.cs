/*
 * Tests what SaveGame does when another copy of the app, a leftover file or a failing disk gets in
 * its way. Faults are injected by subclasses of ProgressDisk set on the static
 * SaveLoadManeger.Disk; the other tests use real locks, files and a pipe. A test writes a record
 * first where it needs an earlier total, arranges the trouble, saves or loads, and then checks the
 * total, the files left in the folder or the log. Where ForgetRun is called, it stands between
 * setup and action so that the folder is met as in a new run.
 */
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

/// <summary>
/// A game's save builds on what the disk holds at that moment: a spurious "not found" or empty read never starts
/// it from zero, and a second copy of the app on the same folder waits for the first and keeps its game.
/// </summary>
public class SaveRaceTests : SaveLoadDirectoryTests
{
    /// <summary>Reads of the progress file that answer wrongly a number of times, then truly.</summary>
    sealed class SpuriousReads(int times, Func<string, byte[]> answer, bool lookSaysMissing = false) : ProgressDisk
    {
        /// <summary>
        /// Goes down only when a wrong answer is given for the progress file itself, so reads of
        /// files beside it neither fail nor use up the count.
        /// </summary>
        int _left = times;

        public override FileFacts Look(string path)
        {
            if (lookSaysMissing && path == SaveLoadManeger.FilePath && _left > 0) { _left--; return new FileFacts(FileKind.Missing, 0, ""); }
            return base.Look(path);
        }

        public override byte[] ReadAll(string path, int maxBytes)
        {
            if (!lookSaysMissing && path == SaveLoadManeger.FilePath && _left > 0) { _left--; return answer(path); }
            return base.ReadAll(path, maxBytes);
        }
    }

    /// <summary>
    /// Returns byte[] only to fit the answer delegate; it has to throw, as a real open of an absent
    /// file would.
    /// </summary>
    static byte[] NotFound(string path) => throw new FileNotFoundException("Could not find file.", path);

    public static TheoryData<string, int, bool> Spurious => new()
    {
        // what goes wrong, how many times, whether the total must still build on the file
        { "open says not found", 1, true },
        { "read gives no bytes", 1, true },
        { "look says missing", 1, true },
        { "open says not found", 99, false },
        { "read gives no bytes", 99, false },
    };

    [Theory]
    [MemberData(nameof(Spurious))]
    public void A_spurious_empty_or_missing_read_before_a_save_never_wipes_the_total(string fault, int times, bool recovers)
    {
        // A save that took the bad read for an empty file would end at 16; one that reads again
        // ends at 1234 + 16 = 1250.
        Record(1234, i => 1, i => 0).SavePlayer();
        var before = File.ReadAllBytes(SaveFile);
        SaveLoadManeger.ForgetRun();
        SaveLoadManeger.Disk = fault switch
        {
            "open says not found" => new SpuriousReads(times, NotFound),
            "read gives no bytes" => new SpuriousReads(times, _ => []),
            _ => new SpuriousReads(times, _ => [], lookSaysMissing: true),
        };

        var saved = SaveLoadManeger.SaveGame(16, english: true, game: 2);

        SaveLoadManeger.Disk = new ProgressDisk();
        if (recovers)
        {
            Assert.Equal(1250, saved.status);
            Assert.Equal(1250, SaveLoadManeger.LoadPlayerData().status);
            Assert.Equal(16, SaveLoadManeger.LoadPlayerData().EnglishArr[2]);
        }
        else
        {
            // The file is unreadable, not absent: kept byte for byte, and this game's points go beside it.
            Assert.Equal(before, File.ReadAllBytes(SaveFile));
            // The 16 points alone make up this record's total, because the 1234 could not be read
            // to add to them.
            var beside = Assert.Single(RecordsOnDisk(), r => r.File == BesideFile);
            Assert.Equal(16, beside.Record.status);
            Assert.True(SaveLoadManeger.LastSaveMissed);
        }
    }

    [Fact]
    public void A_second_copy_waits_for_the_folder_and_builds_on_the_game_the_first_saved()
    {
        Record(100, i => 0, i => 0).SavePlayer();
        // Taking the folder here plays the first copy; the save below runs in a task because it
        // blocks until this is disposed.
        var held = ProgressFolder.Open(DataDir, wait: true)!;
        Assert.True(held.Locked);

        var second = Task.Run(() => SaveLoadManeger.SaveGame(7, english: false, game: 0));
        Assert.False(second.Wait(300), "the save went ahead while another copy held the folder");
        // What the first copy writes while it holds the folder.
        File.WriteAllBytes(SaveFile + ".next", FileBytes(Record(150, i => 0, i => 0)));
        File.Move(SaveFile + ".next", SaveFile, overwrite: true);
        held.Dispose();

        // 150 + 7: had the save read the file before it got the folder, it would have built on 100
        // and given 107.
        Assert.Equal(157, second.Result.status);
        Assert.Equal(157, SaveLoadManeger.LoadPlayerData().status);
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_but_never_one_another_copy_is_writing()
    {
        Record(12, i => 1, i => 0).SavePlayer();
        // The number is the process id part of the name, so 4, 5 and 6 stand for other processes'
        // files.
        var writing = SaveLoadManeger.TempName(SaveFile, 4);                  // a copy in another process-id space, say
        var killed = SaveLoadManeger.TempName(SaveFile, 5);
        var old = SaveFile + ".tmp";
        var beside = SaveLoadManeger.TempName(SaveFile + ".beside", 6);
        foreach (var f in new[] { killed, old, beside }) File.WriteAllBytes(f, [1, 2, 3]);
        // How a save holds its temporary file while it writes it: created alone, locked until renamed.
        using var held = new FileStream(writing, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        SaveLoadManeger.ForgetRun();

        // This load does the tidying. The names with 4 and 5 differ just in their number, so what
        // sets the kept file apart is that it is held open.
        Assert.Equal(12, SaveLoadManeger.LoadPlayerData().status);

        Assert.True(File.Exists(writing));
        Assert.False(File.Exists(killed));
        Assert.False(File.Exists(old));
        Assert.False(File.Exists(beside));
    }

    [Fact]
    public void A_leftover_temporary_name_that_is_a_folder_or_a_pipe_does_not_block_saves()
    {
        Record(12, i => 1, i => 0).SavePlayer();
        Directory.CreateDirectory(SaveFile + ".tmp");
        // This name carries the present process id, and opening a pipe for writing can block until
        // a reader comes, so the save must get round it without waiting.
        var pipe = SaveLoadManeger.TempName(SaveFile, Environment.ProcessId);
        using (var mk = System.Diagnostics.Process.Start("mkfifo", [pipe])!) { mk.WaitForExit(); Assert.Equal(0, mk.ExitCode); }
        SaveLoadManeger.ForgetRun();

        Assert.Equal(17, SaveLoadManeger.SaveGame(5, english: true, game: 0).status);
        Assert.False(SaveLoadManeger.LastSaveMissed);
        Assert.Equal(17, SaveLoadManeger.LoadPlayerData().status);
    }

    /// <summary>
    /// Does the last steps of a save for real and then reports failure, so the error is tested with
    /// no handle left open.
    /// </summary>
    sealed class FailingEnd(bool closeFails, bool folderFails) : ProgressDisk
    {
        public override void Close(Stream stream)
        {
            base.Close(stream);
            if (closeFails) throw new IOException("Input/output error");
        }

        public override void SyncFolder(ProgressFolder? folder)
        {
            base.SyncFolder(folder);
            if (folderFails) throw new IOException("the system could not write the folder to the disk (Input/output error)");
        }
    }

    [Fact]
    public void A_close_that_fails_keeps_the_previous_save_and_no_temporary_file()
    {
        Record(30, i => 0, i => 0).SavePlayer();
        SaveLoadManeger.Disk = new FailingEnd(closeFails: true, folderFails: false);

        SaveLoadManeger.SaveGame(9, english: true, game: 1);

        Assert.True(SaveLoadManeger.LastSaveMissed);
        // playerData1.dat alone: neither the temporary file nor a record beside it may stay.
        Assert.Equal(["playerData1.dat"], Directory.GetFiles(DataDir).Select(Path.GetFileName));
        Assert.Equal(30, SaveLoadManeger.LoadPlayerData().status);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains("not saved") && l.Contains("previous save is kept"));
    }

    [Fact]
    public void A_folder_flush_that_fails_is_reported_not_taken_for_saved()
    {
        // Nothing was saved before, so the returned total is 0 + 9; it comes back even though the
        // save counts as missed.
        SaveLoadManeger.Disk = new FailingEnd(closeFails: false, folderFails: true);

        var saved = SaveLoadManeger.SaveGame(9, english: true, game: 1);

        Assert.Equal(9, saved.status);
        Assert.True(SaveLoadManeger.LastSaveMissed);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains("folder") && l.Contains("power"));
        Assert.DoesNotContain(Log.Recent, l => l.Contains("points in all"));
    }

    [Fact]
    public void A_first_save_that_fails_does_not_claim_an_earlier_one_is_kept()
    {
        SaveLoadManeger.Disk = new FailingEnd(closeFails: true, folderFails: false);

        var saved = SaveLoadManeger.SaveGame(40, english: true, game: 0);

        Assert.Equal(40, saved.status);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains("no earlier save"));
        Assert.DoesNotContain(Log.Recent, l => l.Contains("previous save is kept"));
    }

    /// <summary>
    /// Encodes a record in memory, so a test can put it on the disk by its own steps, outside
    /// SaveGame.
    /// </summary>
    static byte[] FileBytes(PlayerData p)
    {
        using var stream = new MemoryStream();
        ProgressFileWriter.Write(stream, new playerDataAsArray(p));
        return stream.ToArray();
    }
}
