/*
 * Tests the Windows font lookup on temporary folders that stand for the system's and the user's
 * fonts, so it needs no real Windows fonts. Each test passes Find the folders, the registered font
 * names and a check that returns null for a usable file. xUnit creates the class anew for each
 * test, so every test starts with two empty folders and Dispose removes them.
 */
using Orbiqa.Startup.Fonts;

namespace Orbiqa.Tests.Startup;

public sealed class WindowsFontLookupTests : IDisposable
{
    readonly string _system = Directory.CreateTempSubdirectory("orbiqa-winfonts").FullName;
    readonly string _user = Directory.CreateTempSubdirectory("orbiqa-userfonts").FullName;

    public void Dispose()
    {
        Directory.Delete(_system, true);
        Directory.Delete(_user, true);
    }

    string Put(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        // An empty file is enough, as the check passed to Find never opens it.
        File.WriteAllText(path, "");
        return path;
    }

    [Fact]
    public void The_first_preferred_font_that_covers_our_letters_is_taken_with_its_bold_face()
    {
        var segoe = Put(_system, "segoeui.ttf");
        var segoeBold = Put(_system, "segoeuib.ttf");
        Put(_system, "tahoma.ttf");
        // Segoe UI without Arabic (an old Windows): Tahoma is next.
        var found = WindowsFontLookup.Find(new[] { _system, _user }, Array.Empty<string>(),
            p => p == segoe || p == segoeBold ? "it lacks Arabic" : null);
        Assert.Equal(new FontFiles(Path.Combine(_system, "tahoma.ttf"), null), found);
    }

    [Fact]
    public void A_font_installed_for_this_user_only_counts_as_installed()
    {
        var dejaVu = Put(_user, "DejaVuSans.ttf");
        var bold = Put(_user, "DejaVuSans-Bold.ttf");
        // The system folder is listed first, yet the user's DejaVu must win: the order of
        // preferred fonts counts before the order of folders.
        Put(_system, "arial.ttf");
        Assert.Equal(new FontFiles(dejaVu, bold), WindowsFontLookup.Find(new[] { _system, _user }, Array.Empty<string>(), _ => null));
    }

    [Fact]
    public void Without_a_preferred_font_the_registered_fonts_are_tried_and_collections_skipped()
    {
        Put(_system, "cambria.ttc");
        var latin = Put(_system, "georgia.ttf");
        var arabic = Put(_system, "trado.ttf");
        // The check would accept both the collection and the missing file, so the lookup itself
        // must skip them. Registered entries may be bare names or, like the last one, full paths.
        var found = WindowsFontLookup.Find(new[] { _system }, new[] { "cambria.ttc", "georgia.ttf", "missing.ttf", arabic },
            p => p == latin ? "it lacks Arabic" : null);
        Assert.Equal(new FontFiles(arabic, null), found);
        Assert.Null(WindowsFontLookup.Find(new[] { _system }, new[] { "georgia.ttf" }, _ => "no"));
    }
}
