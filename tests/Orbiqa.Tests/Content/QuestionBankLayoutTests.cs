/*
 * Checks the structure of the shipped banks and supplies the bank names, raw texts and question
 * walk that the other bank tests share. A game bank nests its questions one level deeper than a
 * topic bank; QuestionsOf evens that out, so one theory can run over both kinds. The caller owns
 * the parsed document and must keep it alive while it uses the elements.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

/// <summary>Invariants every shipped bank must hold, or some question can never be shown or answered right.</summary>
public class QuestionBankLayoutTests
{
    /// <summary>
    /// The order matters: QuestionBankTopicTests pairs its question counts with these names by
    /// index.
    /// </summary>
    internal static readonly string[] Topics = ["Sun", "solarSystem", "Meteorites", "ShootingStar", "Rocket", "Satellite"];
    internal static readonly string[] Languages = ["english", "arabic"];
    /// <summary>
    /// The order is part of the rule, as the member test compares it as a sequence.
    /// </summary>
    static readonly string[] Members = ["choice1", "choice2", "choice3", "choice4", "correctAns", "question"];

    /// <summary>
    /// Yields 14 names: for each of the two languages the game bank and six topic banks.
    /// </summary>
    public static TheoryData<string> AllBanks()
    {
        var data = new TheoryData<string>();
        foreach (var language in Languages)
        {
            data.Add($"ARQuestionGame.{language}");
            foreach (var topic in Topics) data.Add($"{topic}.{language}");
        }
        return data;
    }

    internal static bool IsGameBank(string bank) => bank.StartsWith("ARQuestionGame.", StringComparison.Ordinal);

    internal static string Raw(string bank) => ContentResources.Read($"banks/{bank}.json");

    /// <summary>Every question of a bank with its id, in document order (an AR bank's games one after another).</summary>
    internal static List<(string id, JsonElement question)> QuestionsOf(JsonDocument doc, bool gameBank)
    {
        // A topic bank's root holds the questions itself, so it serves as the single container.
        var containers = gameBank ? QuestionBank.Games(doc) : [doc.RootElement];
        var all = new List<(string, JsonElement)>();
        foreach (var container in containers)
        {
            Assert.Equal(JsonValueKind.Object, container.ValueKind);
            // The elements still point into the document; disposing it makes them unusable.
            foreach (var member in container.EnumerateObject()) all.Add((member.Name, member.Value));
        }
        return all;
    }

    [Theory]
    [MemberData(nameof(AllBanks))]
    public void Every_question_has_exactly_the_six_string_members_in_order(string bank)
    {
        using var doc = QuestionBank.Parse(Raw(bank));

        foreach (var (id, q) in QuestionsOf(doc, IsGameBank(bank)))
        {
            Assert.Equal(JsonValueKind.Object, q.ValueKind);
            var members = q.EnumerateObject().ToList();
            // Comparing sequences catches a missing, extra, repeated or misplaced member at once.
            Assert.True(Members.SequenceEqual(members.Select(m => m.Name)), $"{bank} {id}: members {string.Join(",", members.Select(m => m.Name))}");
            Assert.All(members, m => Assert.Equal(JsonValueKind.String, m.Value.ValueKind));
        }
    }

    [Theory]
    [MemberData(nameof(AllBanks))]
    public void Bank_text_uses_no_escape_sequences(string bank)
    {
        var raw = Raw(bank);

        // With no backslash in a bank, a search of the raw text sees the same characters as the
        // reader, and a quote always ends a string.
        Assert.DoesNotContain('\\', raw);
    }

    [Theory]
    [MemberData(nameof(AllBanks))]
    public void Question_ids_are_unique_id_strings(string bank)
    {
        using var doc = QuestionBank.Parse(Raw(bank));

        var ids = QuestionsOf(doc, IsGameBank(bank)).Select(q => q.id).ToList();

        // A malformed bank parses as an empty one, and the checks below would pass on an empty
        // list.
        Assert.NotEmpty(ids);
        Assert.All(ids, id => Assert.Matches(new Regex("^-[A-Za-z0-9_]{15,}$"), id));
        // The ids of all games are in one list, so an id may not come back in another game either.
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [MemberData(nameof(AllBanks))]
    public void Every_answer_is_one_of_its_choices_the_way_its_quiz_compares(string bank)
    {
        // The AR game compares trimmed texts, the in-scene quiz exact ones.
        var trimmed = IsGameBank(bank);
        using var doc = QuestionBank.Parse(Raw(bank));

        foreach (var (id, q) in QuestionsOf(doc, trimmed))
        {
            var (choices, ans, question) = QuestionBank.ReadQuestion(q);
            // With the choice "Sphere " and the answer "Sphere", a game bank passes and a topic
            // bank fails.
            var matches = trimmed ? choices.Any(c => c.Trim() == ans.Trim()) : choices.Contains(ans, StringComparer.Ordinal);
            Assert.True(matches, $"{bank} {id} '{question}': answer '{ans}' is none of '{string.Join("' '", choices)}'");
            Assert.False(string.IsNullOrWhiteSpace(question), $"{bank} {id}: empty question");
        }
    }
}
