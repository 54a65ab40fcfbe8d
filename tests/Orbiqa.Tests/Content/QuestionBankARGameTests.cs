/*
 * Checks the AR question game's English and Arabic banks as they ship, against game lists, counts
 * and texts written out here. Each test parses its bank afresh; AllQuestions flattens the games
 * into plain choice, answer and question texts, and the tests count over that list. Two tests also
 * look at the raw text, because parsing removes the line breaks and the spacing they are about.
 * Bank names, languages and raw text come from QuestionBankLayoutTests.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Orbiqa.Content;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Content;

public class QuestionBankARGameTests
{
    /// <summary>
    /// Keys and counts pair up by position: the English game "two" comes first and holds 10
    /// questions, "seven" comes last with 9. The Arabic list has no "two", so its second count, 9,
    /// belongs to "three".
    /// </summary>
    public static TheoryData<string, string, string> GameLists() => new()
    {
        { "english", "two one three four five six seven", "10 10 10 10 10 10 9" },
        { "arabic", "one three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen sixteen seventeen eighteen nineteen",
          "8 9 9 9 7 7 9 9 9 10 7 8 8 9 10 10 8 8" },
    };

    public static TheoryData<string> Languages() => new(QuestionBankLayoutTests.Languages);

    static JsonDocument Parse(string language) => QuestionBank.Parse(QuestionBankLayoutTests.Raw($"ARQuestionGame.{language}"));

    static List<(List<string> choices, string ans, string question)> AllQuestions(JsonDocument doc) =>
        QuestionBank.Games(doc).SelectMany(QuestionBank.Questions).Select(QuestionBank.ReadQuestion).ToList();

    [Theory]
    [MemberData(nameof(GameLists))]
    public void Games_stand_in_their_order_with_their_question_counts(string language, string keys, string counts)
    {
        using var doc = Parse(language);

        var games = doc.RootElement.EnumerateObject().ToList();

        Assert.Equal(keys, string.Join(" ", games.Select(g => g.Name)));
        Assert.Equal(counts, string.Join(" ", QuestionBank.Games(doc).Select(g => QuestionBank.Questions(g).Count())));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void At_least_two_in_five_answers_can_be_given_by_showing_a_card(string language)
    {
        using var doc = Parse(language);
        var questions = AllQuestions(doc);

        // The last argument picks the Arabic card name over the English one, so an answer is only
        // held against names in its own language.
        var byCard = questions.Count(q => QuestionCardTable.Rows.Any(card => CardNameReading.MatchesExactly(q.ans, card, language == "arabic")));

        // Whole-number form of two fifths: the 69 English questions need 28 card answers (140 >=
        // 138), the 154 Arabic ones need 62 (310 >= 308).
        Assert.True(byCard * 5 >= questions.Count * 2, $"{byCard} of {questions.Count} {language} answers read as a card name");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Several_answers_match_their_choice_only_once_blanks_are_trimmed(string language)
    {
        using var doc = Parse(language);

        // Counts answers that an exact comparison would miss; that they do match after trimming is
        // checked by the answer test in QuestionBankLayoutTests.
        var blankOnly = AllQuestions(doc).Count(q => !q.choices.Contains(q.ans, StringComparer.Ordinal));

        Assert.True(blankOnly >= 5, $"only {blankOnly} {language} answers differ from their choice by a blank");
    }

    [Fact]
    public void First_english_question_is_the_sphere_question()
    {
        using var doc = Parse("english");

        var first = QuestionBank.Games(doc)[0].EnumerateObject().First();
        var (choices, ans, question) = QuestionBank.ReadQuestion(first.Value);

        Assert.Equal("-L8_m9sdhfdsjjjqPIWdXF", first.Name);
        // The blank after "Circle" must survive reading, since trimming is left to whoever
        // compares.
        Assert.Equal(["Circle ", "Sphere", "Cube", "Triangle"], choices);
        Assert.Equal("Sphere", ans);
        Assert.Equal("What shape is the Earth? ", question);
    }

    [Fact]
    public void English_bank_separates_every_key_from_its_value_by_runs_of_blanks()
    {
        var raw = QuestionBankLayoutTests.Raw("ARQuestionGame.english");
        using var doc = QuestionBank.Parse(raw);
        var games = QuestionBank.Games(doc);
        // One colon per game key, per question id and per member of a question. With six members
        // each, the English bank gives 7 + 69 * 7 = 490.
        var members = games.Count + games.Sum(g => QuestionBank.Questions(g).Sum(q => 1 + q.EnumerateObject().Count()));

        var spacedColons = Regex.Count(raw, "\" {2,}: {2,}[\"{]");

        Assert.Equal(members, spacedColons);
    }

    [Fact]
    public void Arabic_bank_has_exactly_three_question_texts_ending_in_a_raw_line_feed_that_reads_away()
    {
        var raw = QuestionBankLayoutTests.Raw("ARQuestionGame.arabic");
        using var doc = QuestionBank.Parse(raw);

        // Works on the raw text because the parsed one has lost its line feeds. Stopping at the
        // next quote is enough, as the banks hold no escaped quotes.
        var rawQuestions = Regex.Matches(raw, "\"question\"\\s*:\\s*\"([^\"]*)\"").Select(m => m.Groups[1].Value).ToList();

        Assert.Equal(3, rawQuestions.Count(q => q.EndsWith('\n')));
        Assert.DoesNotContain(AllQuestions(doc), q => q.question.Contains('\n') || q.question.Contains('\r'));
    }
}
