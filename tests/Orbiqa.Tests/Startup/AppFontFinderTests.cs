/*
 * Checks how the app picks the regular and bold font files for its Arabic text. Several tests hand
 * Find two functions: one answers a font pattern with a path or null, the other judges a file,
 * returning null when it is usable and a reason when it is not. The other lookups use real DejaVu
 * files at fixed Linux paths, so those fonts must be installed where the tests run. The last test
 * ties the characters the font check requires to the content the app exports.
 */
using System.Text.Json;
using Orbiqa.Content;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Startup.Fonts;

namespace Orbiqa.Tests.Startup;

public class AppFontFinderTests
{
    const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    const string DejaVuSerif = "/usr/share/fonts/truetype/dejavu/DejaVuSerif.ttf";

    [Fact]
    public void The_font_lookup_finds_DejaVu_Sans_with_its_bold_face()
    {
        var found = AppFontFinder.Find();
        Assert.NotNull(found);
        Assert.Equal(DejaVuSans, found.Regular);
        Assert.Equal(DejaVuBold, found.Bold);
    }

    [Fact]
    public void A_font_without_Arabic_is_passed_over_for_the_next_that_has_it()
    {
        // The lookup hands out a Latin-only font for DejaVu; the known place is taken instead.
        var asked = new List<string>();
        // Every pattern is answered with the serif face and judged by the real check, so a refused
        // answer must not end the search.
        var found = AppFontFinder.Find(p => { asked.Add(p); return DejaVuSerif; }, AppFontFinder.Problem);
        Assert.Equal(DejaVuSans, found?.Regular);
        Assert.Equal(AppFontFinder.Patterns[0], asked[0]);
    }

    [Fact]
    public void The_Arabic_pattern_is_asked_when_DejaVu_is_nowhere()
    {
        // The check refuses every path but one, the known DejaVu place included, so only the
        // answer to the Arabic pattern can win, and it gets no bold face.
        var found = AppFontFinder.Find(p => p == ":lang=ar" ? "/fonts/Other.ttf" : null,
            path => path == "/fonts/Other.ttf" ? null : "not this one");
        Assert.Equal(new FontFiles("/fonts/Other.ttf", null), found);
    }

    [Theory]
    [InlineData("Face-Regular.ttf", "Face-Bold.ttf")]
    [InlineData("Face.ttf", "Face-Bold.ttf")]
    [InlineData("Face.ttf", "FaceBold.ttf")]
    public void The_bold_face_is_the_one_named_so_beside_the_regular(string regular, string bold)
    {
        var dir = Directory.CreateTempSubdirectory("orbiqa-faces-").FullName;
        try
        {
            File.Copy(DejaVuSans, Path.Combine(dir, regular));
            File.Copy(DejaVuBold, Path.Combine(dir, bold));
            // A decoy: a usable bold face under another family's name, which must not be paired
            // with the regular one.
            File.Copy(DejaVuBold, Path.Combine(dir, "Other-Bold.ttf"));
            Assert.Equal(new FontFiles(Path.Combine(dir, regular), Path.Combine(dir, bold)), AppFontFinder.ForGivenFile(Path.Combine(dir, regular)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_bold_face_without_Arabic_is_not_taken()
    {
        var dir = Directory.CreateTempSubdirectory("orbiqa-faces-").FullName;
        try
        {
            File.Copy(DejaVuSans, Path.Combine(dir, "Face.ttf"));
            // The name is the right one for a bold face, so only the file's missing Arabic can
            // rule it out.
            File.Copy(DejaVuSerif, Path.Combine(dir, "Face-Bold.ttf"));
            Assert.Null(AppFontFinder.ForGivenFile(Path.Combine(dir, "Face.ttf")).Bold);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void No_usable_font_gives_none_and_the_message_names_the_package()
    {
        Assert.Null(AppFontFinder.Find(_ => DejaVuSerif, _ => "lacks Arabic"));
        Assert.Contains("fonts-dejavu-core", AppFontFinder.NoFontMessage);
    }

    [Fact]
    public void Every_Arabic_character_of_the_shaped_content_is_one_the_font_check_requires()
    {
        var json = new StringWriter();
        ContentExport.WriteJson(json);
        // Collects every missing character once, in code point order, so a failure lists them all
        // instead of stopping at the first.
        var outside = new SortedSet<string>();
        foreach (var text in Strings(JsonDocument.Parse(json.ToString()).RootElement))
            foreach (char c in ArabicShaper.ShapeLine(text))
                if (IsArabic(c) && !FontCoverage.Required.Contains(c)) outside.Add($"U+{(int)c:X4}");
        Assert.Empty(outside);
    }

    static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>
    /// Walks the JSON depth first and yields string values only: {"a": ["x", 1]} gives just "x", as
    /// property names, numbers, booleans and nulls are passed over.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: yield return e.GetString()!; break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) foreach (var s in Strings(x)) yield return s; break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) foreach (var s in Strings(p.Value)) yield return s; break;
        }
    }
}
