/*
 * Exercises the on-disk picture cache: storing and reading back, replacing damaged files, pruning
 * by age and size, clearing other builds' folders, and painting pictures ahead of use. Each test
 * points the static PictureCache.Folder at its own temporary folder, and Dispose puts the old
 * value back. Most tests go through Got, which asks the cache for a picture and passes Make as the
 * painter. Make counts its calls in _made, so a test can tell a cache hit from a fresh painting.
 */
using Orbiqa.Art.Cache;

namespace Orbiqa.Tests.Art;

/// <summary>The picture cache is shared process state; these tests take it over for a temporary folder.</summary>
[Collection(nameof(PictureCacheTests))]
public sealed class PictureCacheTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("orbiqa-cache-test").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the folder that was
    /// set before the test.
    /// </summary>
    readonly string? _previous = PictureCache.Folder;

    public PictureCacheTests() => PictureCache.Folder = _folder;

    public void Dispose()
    {
        // Restored before the delete, so the shared setting does not stay on the temporary folder
        // if deleting throws.
        PictureCache.Folder = _previous;
        Directory.Delete(_folder, recursive: true);
    }

    int _made;
    /// <summary>
    /// The byte value marks which call painted a picture: getting 7 back after offering 9 means the
    /// stored one was used.
    /// </summary>
    NativeBytes Make(byte value)
    {
        _made++;
        return NativeBytes.CopyOf(Enumerable.Repeat(value, 1000).ToArray());
    }

    static byte[] Got(string inputs, Func<NativeBytes> make)
    {
        // The native memory is released on return, so the content is copied to a managed array
        // first.
        using var bytes = PictureCache.GetOrMake(inputs, make);
        return bytes.Span.ToArray();
    }

    [Fact]
    public void A_picture_is_painted_once_and_then_read_back()
    {
        var first = Got("earth 400x560", () => Make(7));
        var second = Got("earth 400x560", () => Make(9));
        Assert.Equal(1, _made);
        Assert.Equal(first, second);
        Assert.Single(Directory.GetFiles(PictureCache.BuildFolder!));   // no temporary file left behind
    }

    [Fact]
    public void Different_inputs_are_different_pictures()
    {
        Got("earth 400x560", () => Make(1));
        var other = Got("earth 200x280", () => Make(2));
        Assert.Equal(2, _made);
        Assert.All(other, b => Assert.Equal(2, b));
    }

    public static TheoryData<string> Damage() => new() { "truncated", "flipped byte", "empty", "foreign" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_painted_again_and_replaced(string damage)
    {
        Got("moon", () => Make(3));
        var path = Path.Combine(PictureCache.BuildFolder!, PictureCache.FileName("moon"));
        var bytes = File.ReadAllBytes(path);
        // Each case breaks the file differently. The flipped byte keeps the length and changes one
        // bit near the end, so only a check of the content can notice it.
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "flipped byte" => bytes.Select((b, i) => i == bytes.Length - 10 ? (byte)(b ^ 0x40) : b).ToArray(),
            "empty" => [],
            _ => "not a picture at all"u8.ToArray(),
        });

        var again = Got("moon", () => Make(4));
        Assert.All(again, b => Assert.Equal(4, b));
        // Offering 5 and still getting 4 shows that the repainted picture was stored over the
        // damaged file.
        Assert.Equal(again, Got("moon", () => Make(5)));
        Assert.Equal(2, _made);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("huge")]
    public void A_pipe_or_a_huge_file_in_place_of_a_picture_is_never_read_and_gets_replaced(string what)
    {
        // Nothing has been cached yet in this test, so the build folder may not exist.
        Directory.CreateDirectory(PictureCache.BuildFolder!);
        var path = Path.Combine(PictureCache.BuildFolder!, PictureCache.FileName("sun"));
        if (what == "pipe")
        {
            // Opening a named pipe for reading normally waits for a writer, and none ever comes
            // here. The test needs the mkfifo command on the machine.
            using var mk = System.Diagnostics.Process.Start("mkfifo", [path])!;
            mk.WaitForExit();
        }
        else
        {
            using var f = File.Create(path);
            // One byte over the limit, set by length alone, so no data of that size has to be
            // written.
            f.SetLength(PictureCache.MaxFileBytes + 1);   // sparse
        }

        // Run on another thread so that a blocked read fails the test after ten seconds instead of
        // hanging the whole run.
        var got = Task.Run(() => Got("sun", () => Make(6)));

        Assert.True(Task.WhenAny(got, Task.Delay(10_000)).Result == got, "reading the cache blocked");
        Assert.All(got.Result, b => Assert.Equal(6, b));
        Assert.Equal(got.Result, Got("sun", () => Make(8)));   // replaced by a picture that reads back
    }

    [Fact]
    public void Pruning_removes_pictures_long_unused_then_the_oldest_beyond_the_size_but_never_those_in_use()
    {
        var now = DateTime.UtcNow;
        var ages = new Dictionary<string, TimeSpan>
        {
            ["font A, 40 days ago"] = TimeSpan.FromDays(40),
            ["font B, 3 days ago"] = TimeSpan.FromDays(3),
            ["font C, 2 days ago"] = TimeSpan.FromDays(2),
            ["font D, yesterday"] = TimeSpan.FromDays(1),
            ["this run, now"] = TimeSpan.Zero,
            ["this run, just before"] = TimeSpan.FromMinutes(5),
        };
        foreach (var (inputs, age) in ages)
        {
            Got(inputs, () => Make(1));
            // The write time stands for the last use, so it is set back after the picture is
            // stored.
            File.SetLastWriteTimeUtc(Path.Combine(PictureCache.BuildFolder!, PictureCache.FileName(inputs)), now - age);
        }
        long one = new FileInfo(Path.Combine(PictureCache.BuildFolder!, PictureCache.FileName("this run, now"))).Length;

        // Room for three pictures: the month-old one goes for its age, then the oldest until three are left.
        Assert.Equal(3, PictureCache.Prune(maxBytes: 3 * one));
        Assert.Equal(["font D, yesterday", "this run, just before", "this run, now"],
            ages.Keys.Where(k => PictureCache.Holds(k)).Order());

        // Even a folder too small for what is in use keeps it.
        Assert.Equal(1, PictureCache.Prune(maxBytes: 0));
        Assert.True(PictureCache.Holds("this run, now") && PictureCache.Holds("this run, just before"));
    }

    [Fact]
    public void An_unwritable_folder_still_gives_the_picture()
    {
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // A folder cannot be created beneath a plain file, so storing must fail whatever rights
        // the user has, even for an administrator.
        PictureCache.Folder = Path.Combine(blocked, "art");
        Assert.All(Got("sun", () => Make(6)), b => Assert.Equal(6, b));
        // Getting 8 rather than 6 shows that nothing was stored, and that each request then paints
        // afresh without throwing.
        Assert.All(Got("sun", () => Make(8)), b => Assert.Equal(8, b));
    }

    [Fact]
    public void What_other_builds_left_goes_once_unused_and_nothing_else()
    {
        Got("earth", () => Make(1));
        var ours = PictureCache.BuildFolder!;
        var old = DateTime.UtcNow.AddHours(-2);
        string Other(string name, DateTime used)
        {
            var dir = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
            File.WriteAllText(Path.Combine(dir, "a.pic"), "x");
            // Set after the file is written, because adding a file to a folder updates the
            // folder's own time.
            Directory.SetLastWriteTimeUtc(dir, used);
            return dir;
        }
        string Loose(string name)
        {
            var file = Path.Combine(_folder, name);
            File.WriteAllText(file, "x");
            File.SetLastWriteTimeUtc(file, old);
            return file;
        }
        var stale = Other("0123456789abcdef", old);
        var recent = Other("fedcba9876543210", DateTime.UtcNow.AddMinutes(-5));
        var flat = Loose("5f3a.pic");
        var unrelated = Loose("notes.txt");
        // Our own folder is made as old as the stale one, so age alone cannot be what saves it.
        Directory.SetLastWriteTimeUtc(ours, old);

        // The two removed are the stale build folder and the loose .pic file. The folder used five
        // minutes ago is within the hour, and notes.txt stays despite its age.
        Assert.Equal(2, PictureCache.RemoveOtherBuilds(TimeSpan.FromHours(1)));

        Assert.False(Directory.Exists(stale));
        Assert.False(File.Exists(flat));
        Assert.True(Directory.Exists(recent));
        Assert.True(File.Exists(unrelated));
        Assert.Equal(1, Got("earth", () => Make(2))[0]);   // ours is kept, however long unused
        Assert.Equal(1, _made);
    }

    [Fact]
    public void Pictures_shown_only_on_demand_are_painted_ahead_once_and_then_read()
    {
        var names = Orbiqa.Art.Textures.TextureCatalog.LoadedOnDemand.Take(2).ToArray();
        // With no names, the counts below would compare zero with zero and prove nothing.
        Assert.NotEmpty(names);
        Assert.Equal(names.Length, Orbiqa.Host.Gpu.PicturesAhead.PaintMissing(names, () => false));
        Assert.All(names, n => Assert.True(PictureCache.Holds(Orbiqa.Host.Gpu.PreparedPictures.CatalogueInputs(n))));

        var file = Path.Combine(PictureCache.BuildFolder!, PictureCache.FileName(Orbiqa.Host.Gpu.PreparedPictures.CatalogueInputs(names[0])));
        var written = File.GetLastWriteTimeUtc(file);
        Assert.Equal(0, Orbiqa.Host.Gpu.PicturesAhead.PaintMissing(names, () => false));
        // The panel that shows one now reads what was painted ahead rather than painting and storing it again.
        using (var shown = Orbiqa.Host.Gpu.PreparedPictures.Catalogue(names[0])) Assert.True(shown.Bytes.Length > 0);
        // An unchanged write time shows that the picture was not stored a second time.
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void Painting_ahead_stops_when_told()
    {
        var names = Orbiqa.Art.Textures.TextureCatalog.LoadedOnDemand.Take(2).ToArray();
        // The stop callback answers true from the start, so not even the first picture may be
        // painted.
        Assert.Equal(0, Orbiqa.Host.Gpu.PicturesAhead.PaintMissing(names, () => true));
        Assert.False(PictureCache.Holds(Orbiqa.Host.Gpu.PreparedPictures.CatalogueInputs(names[0])));
    }
}
