/*
 * Checks the long explanatory texts of the content tables: length, language, digit style and
 * layout. The Paragraphs rows name each text and its intended size, and ParagraphKeys gives the
 * same rows without sizes to the tests that don't need them. Most tests fetch their text through
 * Text, which asks ContentTable by topic and language. The short entries are covered as the rest:
 * the digit test walks the whole catalogue and leaves out what Paragraphs lists.
 */
using System.Text.RegularExpressions;
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

public class ContentTableParagraphTests
{
    /// <summary>Every explanatory paragraph with its intended size in characters (English, Arabic).</summary>
    public static IEnumerable<object[]> ParagraphKeys => Paragraphs.Select(row => new[] { row[0], row[1] });

    /// <summary>
    /// Topic, key, English size, Arabic size. A row also sets the digit rule for its text: a
    /// paragraph missing here is treated by the short entry test as a short text.
    /// </summary>
    public static TheoryData<string, string, int, int> Paragraphs => new()
    {
        { "Sun", "starInfo", 1100, 520 },
        { "Sun", "infoInfo", 1350, 1630 },
        { "solarSystem", "starInfo", 300, 250 },
        { "Mercury", "starInfo", 550, 500 },
        { "Mercury", "infoInfo", 700, 560 },
        { "Venus", "starInfo", 740, 500 },
        { "Venus", "infoInfo", 910, 960 },
        { "Earth", "starInfo", 720, 560 },
        { "Earth", "infoInfo", 1220, 970 },
        { "Moon", "starInfo", 590, 370 },
        { "Moon", "infoInfo", 640, 580 },
        { "Mars", "starInfo", 1280, 670 },
        { "Mars", "infoInfo", 1320, 1590 },
        { "Jupiter", "starInfo", 830, 670 },
        { "Jupiter", "infoInfo", 890, 800 },
        { "Saturn", "starInfo", 540, 490 },
        { "Saturn", "infoInfo", 1030, 920 },
        { "Uranus", "starInfo", 280, 260 },
        { "Uranus", "infoInfo", 840, 710 },
        { "Neptune", "starInfo", 410, 370 },
        { "Neptune", "infoInfo", 520, 460 },
        { "Winter", "starInfo", 340, 340 },
        { "spring", "starInfo", 400, 360 },
        { "summer", "starInfo", 170, 140 },
        { "autemn", "starInfo", 440, 410 },
        { "SolarEclipes", "starInfo", 320, 240 },
        { "lunerEclipes", "starInfo", 350, 290 },
        { "Meteorites", "starInfo", 710, 750 },
        { "Meteorites", "infoInfo", 980, 1140 },
        { "ShootingStar", "starInfo", 560, 460 },
        { "Rocket", "starInfo", 920, 530 },
        { "Rocket", "infoInfo", 1160, 1160 },
        { "Satellite", "starInfo", 180, 170 },
    };

    /// <summary>
    /// Topic and key are spelled as the tables spell them, "autemn" and "lunerEclipes" included.
    /// </summary>
    static string Text(string topic, string language, string key) => ContentTable.Of(topic, language).Text(key);

    /// <summary>
    /// The digits ٠ to ٩ used with Arabic.
    /// </summary>
    static bool IsArabicIndicDigit(char c) => c is >= '\u0660' and <= '\u0669';
    /// <summary>
    /// The second set of digits, used with Persian and Urdu. Several look just like the Arabic
    /// ones, so a mix-up is hard to see by eye.
    /// </summary>
    static bool IsExtendedArabicIndicDigit(char c) => c is >= '\u06F0' and <= '\u06F9';
    /// <summary>
    /// Vowel marks start at U+064B and so fall outside this range, as do digits and Arabic
    /// punctuation.
    /// </summary>
    static bool IsArabicLetter(char c) => c is >= '\u0621' and <= '\u064A';

    /// <summary>
    /// For a size of 1100 the text may have 880 to 1320 characters. This catches a text that was
    /// cut off, doubled or put under the wrong key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Paragraph_is_within_a_fifth_of_its_size(string topic, string key, int englishSize, int arabicSize)
    {
        foreach (var (language, size) in new[] { ("english", englishSize), ("arabic", arabicSize) })
        {
            // Length counts blanks, line breaks and vowel marks as well as letters.
            var length = Text(topic, language, key).Length;
            Assert.True(length >= size * 0.8 && length <= size * 1.2,
                $"{topic}.{language}.{key} has {length} characters, meant to be about {size}");
        }
    }

    [Theory]
    [MemberData(nameof(ParagraphKeys))]
    public void Paragraph_is_written_in_the_language_of_its_table(string topic, string key)
    {
        var english = Text(topic, "english", key);
        var arabic = Text(topic, "arabic", key);

        // A single Arabic letter in the English text is enough to fail.
        Assert.DoesNotContain(english, IsArabicLetter);
        // Digits, blanks, punctuation and vowel marks are left out, so a text full of numbers
        // isn't judged less Arabic for it.
        var letters = arabic.Where(char.IsLetter).ToList();
        // A tenth of the letters may come from another script, which leaves room for a Latin name
        // or unit.
        Assert.True(letters.Count(IsArabicLetter) >= letters.Count * 0.9, $"{topic}.arabic.{key} is not mostly Arabic");
    }

    /// <summary>
    /// Uranus and Neptune write their numbers with ٠ to ٩, the other paragraphs don't. The extended
    /// digits are barred from both groups.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParagraphKeys))]
    public void Arabic_paragraph_writes_numbers_in_its_digit_style(string topic, string key)
    {
        var arabic = Text(topic, "arabic", key);

        Assert.DoesNotContain(arabic, IsExtendedArabicIndicDigit);
        if (topic is "Uranus" or "Neptune")
        {
            // Both checks are needed: the first bars Western digits, the second makes sure the
            // text has a number in the expected style at all.
            Assert.DoesNotContain(arabic, char.IsAsciiDigit);
            Assert.Contains(arabic, IsArabicIndicDigit);
        }
        else Assert.DoesNotContain(arabic, IsArabicIndicDigit);
    }

    /// <summary>
    /// Goes through the Arabic entries of the whole catalogue, so a new short entry is checked
    /// without being added to a list here.
    /// </summary>
    [Fact]
    public void Short_arabic_entries_use_western_digits()
    {
        // Tuples compare by value, which lets the set find a pair of topic and key built anew in
        // the loop.
        var paragraphs = Paragraphs.Select(row => ((string)row[0], (string)row[1])).ToHashSet();
        foreach (var topic in ContentCatalog.Topics)
        foreach (var (key, value) in topic.arabic.Entries)
        {
            if (paragraphs.Contains((topic.Name, key))) continue;
            // An entry is either a list of strings or one string; the single one is wrapped so
            // that both go through the same check. A value of another type would fail on the cast.
            var texts = value as IReadOnlyList<string> ?? [(string)value];
            Assert.True(texts.All(t => !t.Any(IsArabicIndicDigit) && !t.Any(IsExtendedArabicIndicDigit)), $"{topic.Name}.arabic.{key}");
        }
    }

    /// <summary>
    /// The opening words tell the two pages apart, so a swap of the texts fails in both languages.
    /// </summary>
    [Fact]
    public void Each_eclipse_scene_explains_its_own_eclipse_in_both_languages()
    {
        Assert.StartsWith("A solar eclipse happens", dataBase.SolarEclipes.english.starInfo);
        Assert.StartsWith("A lunar eclipse happens", dataBase.lunerEclipes.english.starInfo);
        Assert.StartsWith("يحدث كسوف الشمس", dataBase.SolarEclipes.arabic.starInfo);
        Assert.StartsWith("يحدث خسوف القمر", dataBase.lunerEclipes.arabic.starInfo);
        // The lunar page never turns to the Sun's eclipse, as it once did by carrying the solar page's text.
        Assert.DoesNotContain("كسوف", dataBase.lunerEclipes.arabic.starInfo);
        // Case is ignored, so "Solar" at the start of a sentence is caught too.
        Assert.DoesNotContain("solar", dataBase.lunerEclipes.english.starInfo, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A season is shown by laying the Earth card first, so the hint has to name the cards in that
    /// order.
    /// </summary>
    [Fact]
    public void Each_season_condition_asks_for_the_earth_card_then_its_own_card_in_both_languages()
    {
        // Pairs each season card with its two hints. The wanted card name comes from the card's
        // own caption, so renaming a card without its hint fails.
        var conditions = new[]
        {
            (Orbiqa.Cards.Catalogue.CardCatalogue.Spring, dataBase.mainScene.english.spring_condition, dataBase.mainScene.arabic.spring_condition),
            (Orbiqa.Cards.Catalogue.CardCatalogue.Winter, dataBase.mainScene.english.winter_condition, dataBase.mainScene.arabic.winter_condition),
            (Orbiqa.Cards.Catalogue.CardCatalogue.Summer, dataBase.mainScene.english.summer_condition, dataBase.mainScene.arabic.summer_condition),
            (Orbiqa.Cards.Catalogue.CardCatalogue.Autumn, dataBase.mainScene.english.autumn_condition, dataBase.mainScene.arabic.autumn_condition),
        };

        foreach (var (card, english, arabic) in conditions)
        {
            // The caption is lowered to fit the running text: "Spring" is looked for as "spring
            // card". IndexOf gives -1 when the words are missing.
            var (earthEn, seasonEn) = (english.IndexOf("Earth card", StringComparison.Ordinal),
                english.IndexOf($"{card.EnglishCaption.ToLowerInvariant()} card", StringComparison.Ordinal));
            // Ordinal search compares the characters as they are, so a different spelling of the
            // Arabic name isn't taken as equal.
            var (earthAr, seasonAr) = (arabic.IndexOf("بطاقة الأرض", StringComparison.Ordinal),
                arabic.IndexOf($"بطاقة {card.ArabicCaption}", StringComparison.Ordinal));
            // The season's place must be greater than the Earth's, which is itself at least 0, so
            // this also proves that the season card is named.
            Assert.True(earthEn >= 0 && seasonEn > earthEn, $"{card.Name} english: \"{english}\"");
            Assert.True(earthAr >= 0 && seasonAr > earthAr, $"{card.Name} arabic: \"{arabic}\"");
        }
    }

    /// <summary>
    /// A sentence end, then blanks, then more text. A decimal such as "23.5" has no blank after the
    /// point, and an end followed by nothing but blanks has no further text, so neither matches.
    /// </summary>
    static readonly Regex SentenceEndInside = new(@"[.!?؟]\s+\S", RegexOptions.Compiled);

    [Theory]
    [InlineData("Winter")]
    [InlineData("spring")]
    [InlineData("summer")]
    [InlineData("autemn")]
    public void Season_page_puts_one_sentence_on_each_line(string topic)
    {
        foreach (var language in new[] { "english", "arabic" })
        {
            // Splits at the line feed alone; a carriage return left at the end of a line is cut by
            // the TrimEnd calls below.
            var lines = Text(topic, language, "starInfo").Split('\n');
            // A season text must have at least two sentences, so a single line means that the
            // breaks were lost.
            Assert.True(lines.Length >= 2, $"{topic}.{language}.starInfo is one line");
            foreach (var line in lines)
            {
                var where = $"{topic}.{language}: \"{line}\"";
                // Catches doubled line breaks and a break at the end of the text, which would
                // leave a blank line on the page.
                Assert.True(line.Trim().Length > 0, $"{where} is an empty line");
                Assert.True(line.TrimEnd().EndsWith('.') || line.TrimEnd().EndsWith('!') || line.TrimEnd().EndsWith('؟'), $"{where} does not end a sentence");
                // Together with the check above this gives exactly one sentence to a line: the
                // line closes with an end mark and has no further text after an earlier one.
                Assert.False(SentenceEndInside.IsMatch(line), $"{where} holds more than one sentence");
            }
        }
    }
}
