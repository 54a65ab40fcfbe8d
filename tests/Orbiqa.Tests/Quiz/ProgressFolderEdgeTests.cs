/*
 * Tests saving and loading at the edges of the progress folder: a progress file that is a symbolic
 * link, a damaged file whose move leaves the old name behind, and values offered as the data
 * directory. The damaged-file test sets the static SaveLoadManeger.Disk to choose how moves behave
 * and calls ForgetRun between runs. Paths such as SaveFile and DataDir come from the base class.
 */
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

/// <summary>Links, folders that cannot be tidied and odd --data-dir values.</summary>
public class ProgressFolderEdgeTests : SaveLoadDirectoryTests
{
    [Fact]
    public void A_link_to_the_progress_file_is_written_through_and_stays_a_link()
    {
        var elsewhere = Path.Combine(Path.GetDirectoryName(DataDir)!, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        Directory.CreateDirectory(DataDir);
        var real = Path.Combine(elsewhere, "points.dat");
        // The 20 points are saved normally, then moved out and linked back, so the next save must
        // read them through the link to reach 25.
        Record(20, i => 0, i => 0).SavePlayer();
        File.Move(SaveFile, real);
        File.CreateSymbolicLink(SaveFile, real);
        SaveLoadManeger.ForgetRun();

        SaveLoadManeger.SaveGame(5, english: false, game: 1);

        Assert.NotNull(new FileInfo(SaveFile).LinkTarget);
        Assert.Equal(25, SaveLoadManeger.LoadPlayerData().status);
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
        Assert.False(File.Exists(BesideFile));
    }

    /// <summary>A move that makes the new name but cannot take the old one away, as in a folder one may add to only.</summary>
    sealed class HalfMoves : ProgressDisk
    {
        /// <summary>
        /// Copying leaves the source in place, so both names exist afterwards; other moves keep
        /// working.
        /// </summary>
        public override void Move(string from, string to, bool overwrite)
        {
            if (to.EndsWith(".damaged", StringComparison.Ordinal)) File.Copy(from, to, overwrite);
            else base.Move(from, to, overwrite);
        }
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_not_copied_again_at_every_load()
    {
        WriteSaveFile([1, 2, 3, 4]);
        SaveLoadManeger.Disk = new HalfMoves();

        for (int run = 0; run < 3; run++)
        {
            SaveLoadManeger.ForgetRun();
            SaveLoadManeger.Disk = new HalfMoves();
            // Fifteen loads in three runs: one copy left by any of them fails the check below.
            for (int load = 0; load < 5; load++) SaveLoadManeger.LoadPlayerData();
        }

        Assert.Empty(DamagedCopies());
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(SaveFile));
    }

    [Theory]
    [InlineData("", "no folder")]
    [InlineData("   ", "no folder")]
    [InlineData("/etc/hostname", "not a folder")]
    [InlineData("/dev/null", "not a folder")]
    public void A_data_dir_that_cannot_be_a_folder_is_refused(string value, string reason)
    {
        Assert.Contains(reason, ProgressFolderCheck.OptionProblem(value));
    }

    [Fact]
    public void A_missing_or_existing_folder_is_a_good_data_dir()
    {
        Assert.Null(ProgressFolderCheck.OptionProblem(DataDir));
        Directory.CreateDirectory(DataDir);
        Assert.Null(ProgressFolderCheck.OptionProblem(DataDir));
    }
}
