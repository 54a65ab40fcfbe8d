/*
 * Searches the Arabic texts of the catalogue for spellings and words that have been replaced.
 * ArabicTexts flattens strings and list items into one stream with their locations, Retired
 * supplies the words to look for, and a final fact proves that the stream is not empty.
 */
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

/// <summary>One spelling and one word per thing across every Arabic text a child can meet: pages, labels, hints and questions.</summary>
public class ContentWordingTests
{
    static IEnumerable<(string Where, string Text)> ArabicTexts()
    {
        foreach (var topic in ContentCatalog.Topics)
            foreach (var (key, value) in topic.arabic.Entries)
            {
                if (value is string text) yield return ($"{topic.Name}.{key}", text);
                else if (value is IReadOnlyList<string> list)
                    for (var i = 0; i < list.Count; i++) yield return ($"{topic.Name}.{key}[{i}]", list[i]);
            }
    }

    /// <summary>
    /// Words are matched as substrings, also inside longer words; the blank that ends one entry
    /// limits it to places where a space follows.
    /// </summary>
    public static TheoryData<string, string> Retired => new()
    {
        // misspelling or second word → the one the app uses
        { "الارض", "الأرض" }, { "الزهره", "الزهرة" }, { "اورانوس", "أورانوس" }, { "نيبتون", "نبتون" },
        { "ستالايت", "القمر الصناعي" }, { "حسوف", "خسوف" }, { "عباءة", "الوشاح" }, { "الى ", "إلى " }, { "جزىي", "جزئي" },
        { "المنظار", "التلسكوب" }, { "مقراب", "التلسكوب" }, { "البطاطس", "البطاطا" },
        { "المجموعة الشمسية", "النظام الشمسي" }, { "مجموعتنا الشمسية", "نظامنا الشمسي" },
    };

    [Theory]
    [MemberData(nameof(Retired))]
    public void No_arabic_text_uses_a_retired_spelling(string retired, string used)
    {
        // Ordinal search compares code units, so the form without hamza does not match the correct
        // one.
        var hits = ArabicTexts().Where(t => t.Text.Contains(retired, StringComparison.Ordinal)).Select(t => t.Where).ToList();

        Assert.True(hits.Count == 0, $"'{retired}' (write '{used}') in {string.Join(", ", hits)}");
    }

    [Fact]
    public void The_texts_read_include_the_pages_and_the_question_banks()
    {
        // Without this check, the search above would also pass if no text were read.
        Assert.Contains(ArabicTexts(), t => t.Text.Contains("النظام الشمسي", StringComparison.Ordinal));
        Assert.Contains(ArabicTexts(), t => t.Where.StartsWith("ARQuestionGame.", StringComparison.Ordinal) && t.Text.Contains("الأرض", StringComparison.Ordinal));
    }
}
