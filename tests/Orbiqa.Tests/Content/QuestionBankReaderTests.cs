/*
 * Pins how QuestionBank reads small hand-written banks, above all irregular ones. The path is the
 * same as for shipped banks: Parse gives a document, Games or the root gives containers, Questions
 * gives their entries and ReadQuestion gives plain texts. Bad input is expected to come out as
 * empty texts or empty lists, never as an exception. ReadFirst shortens this path for banks in the
 * topic layout.
 */
using System.Text.Json;
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

public class QuestionBankReaderTests
{
    /// <summary>
    /// The bank needs at least one question, or First throws. The returned strings stay valid after
    /// the document is disposed.
    /// </summary>
    static (List<string> choices, string ans, string question) ReadFirst(string topicBank)
    {
        using var doc = QuestionBank.Parse(topicBank);
        return QuestionBank.ReadQuestion(QuestionBank.Questions(doc.RootElement).First());
    }

    [Fact]
    public void Games_and_questions_keep_document_order_whatever_the_keys()
    {
        // The keys are out of alphabetical order on both levels (two, one, zero and z, a, m), so
        // any sorting by key would show.
        const string bank = """
            { "two": { "z": {"question": "A"}, "a": {"question": "B"}, "m": {"question": "C"} },
              "one": { "k": {"question": "D"} },
              "zero": {} }
            """;
        using var doc = QuestionBank.Parse(bank);

        var games = QuestionBank.Games(doc);

        Assert.Equal(3, games.Count);
        Assert.Equal(["A", "B", "C"], QuestionBank.Questions(games[0]).Select(q => QuestionBank.ReadQuestion(q).question));
        Assert.Equal(["D"], QuestionBank.Questions(games[1]).Select(q => QuestionBank.ReadQuestion(q).question));
        Assert.Empty(QuestionBank.Questions(games[2]));
    }

    [Fact]
    public void Choices_answer_and_question_come_from_their_members_and_extras_are_ignored()
    {
        // The members are shuffled, so reading by position would fail, and the blanks in "a " and
        // " c" must stay. The number in "more" shows that an extra need not be text.
        var (choices, ans, question) = ReadFirst("""
            {"id": {"question": "Q?", "extra": "x", "choice4": "d", "correctAns": "b", "choice2": "b", "choice1": "a ", "choice3": " c", "more": 5}}
            """);

        Assert.Equal(["a ", "b", " c", "d"], choices);
        Assert.Equal("b", ans);
        Assert.Equal("Q?", question);
    }

    /// <summary>
    /// JSON forbids raw control characters inside strings, so strict parsing would reject these
    /// banks. Breaks vanish without leaving a blank, turning "star\nis" into "staris", while a tab
    /// comes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("{\"id\": {\"choice1\": \"Sun\r\n\", \"correctAns\": \"Sun\", \"question\": \"Which star\nis ours?\n\"}}", "Sun", "Which staris ours?")]
    [InlineData("{\r\n\"id\":\r{\"choice1\": \"\nSu\rn\", \"question\": \"Q\"}\n}", "Sun", "Q")]
    [InlineData("{\"id\": {\"choice1\": \"a\tb \", \"question\": \"  tab\there  \"}}", "a\tb ", "  tab\there  ")]
    public void Raw_line_breaks_are_dropped_everywhere_while_tabs_and_blanks_inside_quotes_stay(string bank, string choice1, string question)
    {
        var read = ReadFirst(bank);

        Assert.Equal(choice1, read.choices[0]);
        Assert.Equal(question, read.question);
    }

    /// <summary>
    /// There are always four choices, empty where the bank has none: "a||c|" stands for "a", "",
    /// "c", "". Choice 3 thus keeps its place when choice 2 is missing.
    /// </summary>
    [Theory]
    [InlineData("""{"id": {"choice1": "a", "choice3": "c", "question": "Q"}}""", "a||c|", "", "Q")]
    [InlineData("""{"id": {"choice1": null, "choice2": "b", "choice3": "c", "choice4": "d", "correctAns": null}}""", "|b|c|d", "", "")]
    [InlineData("""{"id": "just text"}""", "|||", "", "")]
    [InlineData("""{"id": ["a", "b", "c", "d"]}""", "|||", "", "")]
    [InlineData("""{"id": null}""", "|||", "", "")]
    public void Missing_null_or_non_object_questions_read_as_no_text(string bank, string choices, string ans, string question)
    {
        var read = ReadFirst(bank);

        Assert.Equal(choices, string.Join("|", read.choices));
        Assert.Equal(ans, read.ans);
        Assert.Equal(question, read.question);
    }

    [Theory]
    [InlineData("{\"two\": {\"id\": {\"question\": \"Q\"}")]
    [InlineData("not json")]
    [InlineData("")]
    public void Malformed_bank_reads_as_empty(string bank)
    {
        using var doc = QuestionBank.Parse(bank);

        // The root must still be an object, so callers can enumerate it without checking for
        // failure first.
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        Assert.Empty(QuestionBank.Games(doc));
    }

    [Fact]
    public void A_game_that_is_not_an_object_holds_no_questions()
    {
        using var doc = QuestionBank.Parse("""{"one": "oops", "two": {"id": {"question": "Q"}}}""");

        var games = QuestionBank.Games(doc);

        // The text value still takes its place among the games, which is why "two" is found at
        // index 1.
        Assert.Empty(QuestionBank.Questions(games[0]));
        Assert.Single(QuestionBank.Questions(games[1]));
    }
}
