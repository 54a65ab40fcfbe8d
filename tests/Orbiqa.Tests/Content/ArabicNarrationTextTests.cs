/*
 * Compares the vocalised Arabic narration texts with the pages they are read from, and checks the
 * reading of number words that this rests on. AsPage and PageWithValues bring narration and page
 * to one common form: vowel marks removed, numbers replaced by a bracketed value, blanks
 * collapsed. The two strings must then be equal. A second test looks at the raw narration for
 * words that lack vowels, and the Numbers rows test ArabicNumberWords by itself.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orbiqa.Content;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Content;

/// <summary>
/// The Arabic narration is spoken from a fully vocalised copy of each first page (tools/narration/arabic), numbers
/// written out in braces. The copy must keep saying what the page says: with its marks taken off (a connecting alif
/// written ٱ is the page's ا) and its numbers read back, it is the page, letter for letter.
/// </summary>
public class ArabicNarrationTextTests
{
    /// <summary>
    /// The short vowels, tanwin, shadda and sukun (U+064B to U+0652) and the small raised alif
    /// (U+0670).
    /// </summary>
    static readonly Regex Marks = new("[\u064B-\u0652\u0670]", RegexOptions.Compiled);
    /// <summary>
    /// The text between one pair of braces; inner braces are excluded, so two numbers in a line
    /// can't run together into one match.
    /// </summary>
    static readonly Regex SpokenNumber = new(@"\{([^{}]*)\}", RegexOptions.Compiled);
    // A written number with the scale word the reader says with it ("150 مليون", "٤٫٥ مليار").
    static readonly Regex WrittenNumber = new(@"[0-9٠-٩][0-9٠-٩,]*(?:[.٫][0-9٠-٩]+)?(?:\s+(?:ألف|مليون|مليار)(?![\u0621-\u064A]))?", RegexOptions.Compiled);
    /// <summary>
    /// A word starts with a letter or ٱ and may go on with letters and marks. Since a mark can't
    /// start a match, each word holds at least one letter, which the search for the last letter
    /// relies on.
    /// </summary>
    static readonly Regex Word = new("[\u0621-\u064A\u0671][\u0621-\u0652\u0670\u0671]*", RegexOptions.Compiled);
    static readonly Regex Spaces = new(@"\s+", RegexOptions.Compiled);

    /// <summary>
    /// Distinct gives a table one run even if several entries lead to it, and ordinal order keeps
    /// the list the same under any culture.
    /// </summary>
    public static TheoryData<string> Pages() => new(TopicNarration.Tables.Values.Distinct().Order(StringComparer.Ordinal));

    /// <summary>
    /// Climbs from the test's output folder until it meets the folder that holds Orbiqa.slnx, so it
    /// doesn't depend on how deep the build output lies.
    /// </summary>
    static string NarrationFolder()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Orbiqa.slnx"))) root = root.Parent;
        // The climb ends in null when no parent holds the solution file.
        Assert.NotNull(root);
        return Path.Combine(root.FullName, "tools", "narration", "arabic");
    }

    /// <summary>
    /// Fails with the file's path when a table has no narration, so a newly added page shows up as
    /// a missing text.
    /// </summary>
    static string Narration(string table)
    {
        var file = Path.Combine(NarrationFolder(), table + ".txt");
        Assert.True(File.Exists(file), $"no vocalised narration text {file}");
        return File.ReadAllText(file);
    }

    /// <summary>
    /// Both sides write a number through here, so "150 مليون" and its spoken form give the same
    /// characters. Rounding to six places hides tiny differences between doubles computed in
    /// different ways, and the brackets mark where the number begins and ends.
    /// </summary>
    static string Value(double v) => "⟨" + Math.Round(v, 6).ToString("R", CultureInfo.InvariantCulture) + "⟩";

    /// <summary>
    /// Turns a match of WrittenNumber into its value: "٤٫٥ مليار" splits into 4.5 and the scale
    /// word, giving 4.5e9.
    /// </summary>
    static double Scaled(string written)
    {
        var parts = written.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var value = ArabicNumberWords.ParseDigits(parts[0]);
        // WrittenNumber lets through three scale words, so the default arm stands for مليار.
        return parts.Length == 1 ? value : value * parts[1] switch { "ألف" => 1e3, "مليون" => 1e6, _ => 1e9 };
    }

    /// <summary>The narration as the page would write it: marks off, each spoken number as its value.</summary>
    static string AsPage(string narration) =>
        Spaces.Replace(Marks.Replace(SpokenNumber.Replace(narration, m =>
        {
            // Numbers are read first, while the words still carry their marks; the marks and ٱ are
            // dealt with afterwards on the whole text.
            var value = ArabicNumberWords.Read(m.Groups[1].Value);
            // Words that can't be read as a number fail here by name, which is clearer than a
            // mismatch later on.
            Assert.True(value != null, $"'{m.Groups[1].Value}' is not a number in words");
            return Value(value!.Value);
        }), "").Replace('ٱ', 'ا'), " ").Trim();

    /// <summary>
    /// Gives the page the same treatment as the narration, except that its numbers are written in
    /// digits and go through Scaled.
    /// </summary>
    static string PageWithValues(string page) =>
        Spaces.Replace(Marks.Replace(WrittenNumber.Replace(page, m => Value(Scaled(m.Value))), ""), " ").Trim();

    [Theory]
    [MemberData(nameof(Pages))]
    public void Vocalised_narration_says_exactly_what_its_page_says(string table)
    {
        var spoken = AsPage(Narration(table));
        var page = PageWithValues(ContentTable.Of(table, "arabic").Text("starInfo"));

        // Finds the first place where the texts differ. If one is the beginning of the other, this
        // is the length of the shorter one.
        var at = 0;
        while (at < Math.Min(spoken.Length, page.Length) && spoken[at] == page[at]) at++;
        // Cuts out up to 30 characters on either side of that place. The place is never beyond the
        // end of either text, so the clamped bounds stay valid.
        string Around(string s) => s.Substring(Math.Max(0, at - 30), Math.Min(s.Length, at + 30) - Math.Max(0, at - 30));
        Assert.True(spoken == page, $"{table}: narration and page part at {at}:\n narration …{Around(spoken)}…\n page      …{Around(page)}…");
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_word_is_vocalised_to_its_last_letter_and_no_digit_is_left(string table)
    {
        var narration = Narration(table);
        // Covers Western and Arabic-Indic digits; numbers have to be spelled out for the speaker.
        Assert.DoesNotMatch("[0-9٠-٩]", narration);
        var bare = new List<string>();
        foreach (Match w in Word.Matches(narration))
        {
            var letters = w.Value;
            // Steps back over the trailing marks to the last real letter.
            var last = letters.Length - 1;
            while (last >= 0 && Marks.IsMatch(letters[last].ToString())) last--;
            // True when at least one mark follows the last letter.
            var endsMarked = last < letters.Length - 1;
            // A final alif, alif maqsura, or a long vowel after its own short one takes no mark.
            var before = letters[..last].TrimEnd('\u0651');
            // A closing و counts as a long vowel after a damma (U+064F), a closing ي after a kasra
            // (U+0650). The shadda was trimmed from the text before it, so that a vowel written
            // ahead of a shadda is still seen.
            var longVowel = letters[last] is 'ا' or 'ى' or 'آ'
                || (letters[last] == 'و' && before.EndsWith('\u064F')) || (letters[last] == 'ي' && before.EndsWith('\u0650'));
            // Two ways to fail: no mark in the whole word, or a bare last letter that isn't a long
            // vowel. "فِي" passes, but "في" fails although it ends in ي, because it has no mark at
            // all.
            if (!Marks.IsMatch(letters) || (!endsMarked && !longVowel)) bare.Add(letters);
        }
        Assert.True(bare.Count == 0, $"{table}: words without their vowels: {string.Join(" ", bare)}");
    }

    /// <summary>
    /// Covers the forms number words take: units before tens (1957 is 1000 + 900 + 7 + 50), a scale
    /// after a sum (384 times a thousand), half a milliard added to four, a scale after a decimal
    /// (4.6 times 1e9), and ordinals followed by مِنْ, as in dates, which give the plain number.
    /// </summary>
    public static TheoryData<string, double> Numbers => new()
    {
        { "ثَمَانِي", 8 },
        { "أَرْبَعَةٍ وَعِشْرِينَ", 24 },
        { "ثَلَاثِمِئَةٍ وَأَرْبَعَةٍ وَثَمَانِينَ أَلْفَ", 384_000 },
        { "مِئَةٍ وَخَمْسِينَ مِلْيُونَ", 150_000_000 },
        { "أَلْفٍ وَتِسْعِمِئَةٍ وَسَبْعَةٍ وَخَمْسِينَ", 1957 },
        { "ثَلَاثَةِ آلَافٍ وَأَرْبَعِمِئَةٍ وَأَرْبَعَةٍ وَسَبْعِينَ", 3474 },
        { "أَرْبَعَةِ مِلْيَارَاتٍ وَنِصْفِ مِلْيَارٍ", 4.5e9 },
        { "أَرْبَعَةٍ فَاصِلَةَ سِتَّةِ مِلْيَارَاتٍ", 4.6e9 },
        { "ثَلَاثٍ وَعِشْرِينَ فَاصِلَةَ خَمْسٍ", 23.5 },
        { "سِتَّ عَشْرَةَ", 16 },
        { "اثْنَيْ عَشَرَ", 12 },
        { "مِئَةٍ وَخَمْسٍ وَسِتِّينَ", 165 },
        { "أَلْفَيْنِ وَثَلَاثَةَ عَشَرَ", 2013 },
        { "الرَّابِعِ مِنْ", 4 },
        { "الثَّانِي عَشَرَ مِنْ", 12 },
        { "الثَّانِي وَالعِشْرِينَ مِنْ", 22 },
        { "أَرْبَعَةِ مِلْيَارَاتٍ وَسِتِّمِئَةِ مِلْيُونِ", 4.6e9 },
    };

    /// <summary>
    /// Compared to six decimals, the same precision that Value rounds to.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Number_words_read_back_to_their_value(string words, double value) =>
        Assert.Equal(value, ArabicNumberWords.Read(words)!.Value, 6);

    /// <summary>
    /// "Eight minutes" begins with a number, yet the whole must give null. Returning 8 would
    /// silently drop the second word, and the page comparison could no longer tell what stood in
    /// the braces.
    /// </summary>
    [Fact]
    public void A_word_that_is_no_number_is_refused() => Assert.Null(ArabicNumberWords.Read("ثَمَانِي دَقَائِقَ"));
}
