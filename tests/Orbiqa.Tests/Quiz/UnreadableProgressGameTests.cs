/*
 * Plays whole question games through QuestionGameDriver while the progress file is unreadable,
 * damaged or cannot be written, and then checks the files, the log or the finished panel. The main
 * test takes a name from the Failures table: Arrange prepares the data directory and may give a
 * faulty disk, the game is played with no wrong taps, and Check gets an Outcome with the earlier
 * bytes, the points and whether the note was shown. The disk is the static SaveLoadManeger.Disk,
 * set once the driver exists; the tests that replace it call ForgetRun in a finally block.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

/// <summary>
/// One whole game played over a progress file that cannot be read as usual: the game ends normally, the earlier
/// progress is still on disk, and the log says where.
/// </summary>
public class UnreadableProgressGameTests
{
    /// <summary>
    /// Slot 3 is not the game played, which is 0, so the earlier points and the new ones can be
    /// checked apart.
    /// </summary>
    const int EarlierTotal = 40, EarlierSlot = 3;

    /// <summary>Reads of the usual file fail a number of times (then succeed), the way a flaky disk or a lost permission does.</summary>
    sealed class FailingReads(int failures, Func<Exception> error) : ProgressDisk
    {
        int _left = failures;

        public override byte[] ReadAll(string path, int maxBytes)
        {
            // Other paths read normally, so a record beside the usual file stays readable. A count
            // of 1 fails just the first read; int.MaxValue fails them for the whole test.
            if (path == SaveLoadManeger.FilePath && _left > 0)
            {
                _left--;
                throw error();
            }
            return base.ReadAll(path, maxBytes);
        }
    }

    /// <summary>Sets the data directory up; gives the disk to use, or null for the real one.</summary>
    sealed record Failure(Func<string, ProgressDisk?> Arrange, Action<string, Outcome> Check);

    /// <summary>What the test could see after the game.</summary>
    sealed record Outcome(byte[] EarlierBytes, int GamePoints, bool NoteShown);

    static string Save(string dir) => Path.Combine(dir, SaveLoadManeger.FileName);
    static string Beside(string dir) => Save(dir) + ".beside";

    /// <summary>
    /// The slot keeps 40 whatever total is asked for, so Earlier(int.MaxValue - 7) still has a
    /// value that CarriedOn can look for.
    /// </summary>
    static byte[] Earlier(int status = EarlierTotal)
    {
        var p = new PlayerData { status = status };
        p.EnglishArr[EarlierSlot] = EarlierTotal;
        using var stream = new MemoryStream();
        ProgressFileWriter.Write(stream, new playerDataAsArray(p));
        return stream.ToArray();
    }

    /// <summary>
    /// Reads the file straight from the disk with the game's own reader, past SaveLoadManeger.Disk
    /// and any state kept there.
    /// </summary>
    static PlayerData Decode(string file)
    {
        using var stream = File.OpenRead(file);
        var r = ProgressFileReader.Read(stream);
        return new PlayerData { status = r.status, arabicArr = r.arabicArr, EnglishArr = r.EnglishArr };
    }

    /// <summary>The usual file kept byte for byte, named in the log, and this game's points saved beside it.</summary>
    static void KeptInPlaceAndSavedBeside(string dir, Outcome o)
    {
        Assert.Equal(o.EarlierBytes, File.ReadAllBytes(Save(dir)));
        Assert.True(Log.Contains($"\"{Save(dir)}\" cannot be read"));
        AssertSavedBeside(dir, o);
    }

    static void AssertSavedBeside(string dir, Outcome o)
    {
        Assert.Equal(o.GamePoints, Decode(Beside(dir)).EnglishArr[0]);
        Assert.True(Log.Contains($"saved to \"{Beside(dir)}\""));
        Assert.True(o.NoteShown);
    }

    /// <summary>The earlier points carried on in the usual file, with this game's added.</summary>
    static void CarriedOn(string dir, Outcome o, int expectedTotal)
    {
        var now = Decode(Save(dir));
        // For the read that fails once this is 40 plus the game's points. For the earlier total of
        // int.MaxValue - 7, two questions at 5 points already pass the limit, so it must stop at
        // int.MaxValue, not wrap to a negative number.
        Assert.Equal(expectedTotal, now.status);
        Assert.Equal(EarlierTotal, now.EnglishArr[EarlierSlot]);
        Assert.Equal(o.GamePoints, now.EnglishArr[0]);
        Assert.False(o.NoteShown);
    }

    static readonly Dictionary<string, Failure> Failures = new()
    {
        ["permission denied"] = new(
            dir => { File.WriteAllBytes(Save(dir), Earlier()); return new FailingReads(int.MaxValue, () => new UnauthorizedAccessException("Access to the path is denied.")); },
            KeptInPlaceAndSavedBeside),
        ["read error once"] = new(
            dir => { File.WriteAllBytes(Save(dir), Earlier()); return new FailingReads(1, () => new IOException("Input/output error")); },
            (dir, o) => { CarriedOn(dir, o, EarlierTotal + o.GamePoints); Assert.Empty(Directory.GetFiles(dir, "*.damaged")); }),
        ["read error always"] = new(
            dir => { File.WriteAllBytes(Save(dir), Earlier()); return new FailingReads(int.MaxValue, () => new IOException("Input/output error")); },
            KeptInPlaceAndSavedBeside),
        ["symlink loop"] = new(
            dir => { File.CreateSymbolicLink(Save(dir), Save(dir) + ".other"); File.CreateSymbolicLink(Save(dir) + ".other", Save(dir)); return null; },
            (dir, o) =>
            {
                Assert.Equal(Save(dir) + ".other", new FileInfo(Save(dir)).LinkTarget);
                Assert.True(Log.Contains($"\"{Save(dir)}\" cannot be read (it is a symbolic link that loops"));
                AssertSavedBeside(dir, o);
            }),
        ["link to a file that is gone"] = new(
            dir => { File.CreateSymbolicLink(Save(dir), "/nonexistent/orbiqa/playerData1.dat"); return null; },
            (dir, o) =>
            {
                // Renaming a new file over the dangling link would destroy the record of where the
                // progress was kept, so the target is checked.
                Assert.Equal("/nonexistent/orbiqa/playerData1.dat", new FileInfo(Save(dir)).LinkTarget);
                AssertSavedBeside(dir, o);
            }),
        ["a directory"] = new(
            dir => { Directory.CreateDirectory(Save(dir)); File.WriteAllBytes(Path.Combine(Save(dir), "keep.dat"), Earlier()); return null; },
            (dir, o) =>
            {
                Assert.Equal(o.EarlierBytes, File.ReadAllBytes(Path.Combine(Save(dir), "keep.dat")));
                Assert.True(Log.Contains($"\"{Save(dir)}\" cannot be read (it is a directory)"));
                AssertSavedBeside(dir, o);
            }),
        ["a named pipe"] = new(
            dir => { MakeFifo(Save(dir)); return null; },
            (dir, o) =>
            {
                // The kind is looked up and the pipe is not opened, since opening it to read would
                // wait for a writer.
                Assert.Equal(FileKind.NamedPipe, FileFacts.Of(Save(dir)).Kind);
                Assert.True(Log.Contains($"\"{Save(dir)}\" cannot be read (it is a named pipe"));
                AssertSavedBeside(dir, o);
            }),
        ["oversized"] = new(
            dir => { File.WriteAllBytes(Save(dir), [.. Earlier(), .. new byte[(1 << 20) + 10]]); return null; },
            (dir, o) =>
            {
                // Here the file is moved aside under a new name, and the game starts a fresh
                // record with its own points alone as the total.
                var copy = Assert.Single(Directory.GetFiles(dir, "playerData1.dat.*.damaged"));
                // EarlierBytes includes the megabyte of padding, so a copy cut short would make
                // this slice throw.
                Assert.Equal(o.EarlierBytes, File.ReadAllBytes(copy)[..o.EarlierBytes.Length]);
                Assert.True(Log.Contains($"moved it to \"{copy}\""));
                Assert.Equal(o.GamePoints, Decode(Save(dir)).status);
            }),
        ["overflowing total"] = new(
            dir => { File.WriteAllBytes(Save(dir), Earlier(int.MaxValue - 7)); return null; },
            (dir, o) => CarriedOn(dir, o, int.MaxValue)),
    };

    public static TheoryData<string> FailureNames => new(Failures.Keys);

    static void MakeFifo(string path)
    {
        using var mk = System.Diagnostics.Process.Start("mkfifo", [path])!;
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
    }

    [Theory]
    [MemberData(nameof(FailureNames))]
    public void After_one_game_the_earlier_progress_still_exists_and_the_log_says_where(string failure)
    {
        var f = Failures[failure];
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        var dir = d.H.DataDirectory;
        // Null means the fault lies in the file system itself, so the disk already set is kept.
        if (f.Arrange(dir) is { } disk) SaveLoadManeger.Disk = disk;
        // Read after Arrange, so it holds what the game will meet. A directory cannot be read this
        // way and a pipe would block; for the directory case Earlier() gives the same bytes as
        // keep.dat.
        var earlier = FileFacts.Of(Save(dir)).IsRegular ? File.ReadAllBytes(Save(dir)) : Earlier();
        try
        {
            d.H.Tap("StartCanvas/startPanel/returnBtn");   // leave and come back: the list reads the file too
            d.H.Load("questionsGame");
            d.StartGame(0);
            int questions = BankQuestions(0).Count;
            for (int q = 0; q < questions; q++) d.Answer(wrongTries: 0);

            Assert.True(d.FinishedShown, failure);
            var note = d.H.Get<TextBox>("Canvas/finishedPanel/finishedCard/saveNote");
            bool noteShown = note.GameObject.ActiveInHierarchy && note.Value.Length > 0;
            SaveLoadManeger.Disk = new ProgressDisk();
            // A question answered at the first tap gives 5 points.
            f.Check(dir, new Outcome(earlier, 5 * questions, noteShown));
        }
        finally
        {
            // Static state outlives the driver, so it is cleared even when an assertion throws.
            SaveLoadManeger.ForgetRun();
        }
    }

    /// <summary>A folder the save cannot write a file in (a read-only disk; root ignores modes, so simulated).</summary>
    sealed class NoNewFiles : ProgressDisk
    {
        public override Stream CreateNew(string path) => throw new IOException("Read-only file system");
    }

    [Fact]
    public void After_a_save_that_failed_the_finished_panel_shows_the_points_of_the_game_not_zero()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        SaveLoadManeger.Disk = new NoNewFiles();
        try
        {
            d.StartGame(0);
            int questions = BankQuestions(0).Count;
            for (int q = 0; q < questions; q++) d.Answer(wrongTries: 0);

            Assert.True(d.FinishedShown);
            // The file never got these points, so the panel must take them from the game just
            // played.
            Assert.Equal((5 * questions).ToString(System.Globalization.CultureInfo.InvariantCulture),
                d.H.Get<TextBox>("Canvas/finishedPanel/finishedCard/ScoreTXT").Value);
            Assert.True(Log.Contains("there was no earlier save to keep"));
        }
        finally
        {
            SaveLoadManeger.ForgetRun();
        }
    }

    [Fact]
    public void The_grown_up_is_told_once_a_run_in_the_game_language_when_points_cannot_be_saved()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ARABIC);
        // A directory under the save's name makes the points go beside it, which is what brings up
        // the note.
        Directory.CreateDirectory(Save(d.H.DataDirectory));
        int questions = BankQuestions(0).Count;

        d.StartGame(0);
        for (int q = 0; q < questions; q++) d.Answer(wrongTries: 0);
        var note = d.H.Get<TextBox>("Canvas/finishedPanel/finishedCard/saveNote");
        Assert.True(note.GameObject.ActiveInHierarchy);
        // AsShown puts the caption through the same box and shaping, because shaped Arabic can
        // differ from the stored text.
        Assert.Equal(AsShown(note, Orbiqa.Content.dataBase.appCaptions.arabic.progressNotSaved), note.Value);
        Assert.Equal(FontId.Arabic, note.Font);

        d.Tap("Canvas/finishedPanel/finishedCard/returnBtn");
        d.StartGame(0);
        for (int q = 0; q < questions; q++) d.Answer(wrongTries: 0);
        Assert.True(d.FinishedShown);
        // The directory is still there and no ForgetRun came between, so the second game meets the
        // same trouble; only the note stays away.
        Assert.False(note.GameObject.ActiveInHierarchy);
    }
}
