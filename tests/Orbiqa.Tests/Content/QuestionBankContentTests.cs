/*
 * Checks the wording of the shipped banks as plain text. Read turns a bank into a list of ids,
 * choices, answers and questions, which the tests then walk. Card spelling is judged by
 * CardNameReading against the rows of QuestionCardTable, with a flag for the language taken from
 * the bank's name. The topic test pairs the English and Arabic banks by position, so a question
 * inserted in only one of them breaks the pairing.
 */
using Orbiqa.Content;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Content;

/// <summary>What a child meets in every bank: distinct choices, card answers that work, and topic quizzes that ask the same in both languages.</summary>
public class QuestionBankContentTests
{
    static List<(string id, List<string> choices, string ans, string question)> Read(string bank)
    {
        using var doc = QuestionBank.Parse(QuestionBankLayoutTests.Raw(bank));
        // ToList must run before the document is disposed on return; a lazy query would touch its
        // elements too late. The strings in the list outlive it.
        return QuestionBankLayoutTests.QuestionsOf(doc, QuestionBankLayoutTests.IsGameBank(bank))
            .Select(q => { var (c, a, t) = QuestionBank.ReadQuestion(q.question); return (q.id, c, a, t); })
            .ToList();
    }

    static bool IsArabic(string bank) => bank.EndsWith(".arabic", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(QuestionBankLayoutTests.AllBanks), MemberType = typeof(QuestionBankLayoutTests))]
    public void No_question_offers_the_same_choice_twice(string bank)
    {
        foreach (var (id, choices, _, question) in Read(bank))
        {
            // Case and outer blanks do not make a choice different: "Sun " and "sun" count as one,
            // leaving 3 instead of 4.
            var distinct = choices.Select(c => c.Trim().ToLowerInvariant()).Distinct(StringComparer.Ordinal).Count();
            Assert.True(distinct == 4, $"{bank} {id} '{question}' repeats a choice: '{string.Join("' '", choices)}'");
        }
    }

    public static TheoryData<string> GameBanks() => new(QuestionBankLayoutTests.Languages.Select(l => $"ARQuestionGame.{l}"));

    [Theory]
    [MemberData(nameof(GameBanks))]
    public void Every_choice_that_names_a_card_reads_exactly_as_that_card(string bank)
    {
        var arabic = IsArabic(bank);
        foreach (var (id, choices, _, question) in Read(bank))
            foreach (var choice in choices)
            {
                // Named gives null for a choice that names no card, and such a choice passes. A
                // choice it does recognise must also satisfy the exact match.
                var card = CardNameReading.Named(choice, arabic);
                // The message is built even when the check passes, so it has to cope with a null
                // card.
                Assert.True(card == null || CardNameReading.MatchesExactly(choice, card, arabic),
                    $"{bank} {id} '{question}': choice '{choice}' names the {card?.CardName} card but is not spelled as its name");
            }
    }

    public static TheoryData<string> Topics() => new(QuestionBankLayoutTests.Topics);

    [Theory]
    [MemberData(nameof(Topics))]
    public void Topic_banks_ask_the_same_questions_in_both_languages_item_by_item(string topic)
    {
        var english = Read(topic + ".english");
        var arabic = Read(topic + ".arabic");

        // Zip stops at the shorter list, so without this check surplus questions in one language
        // would go unnoticed.
        Assert.Equal(english.Count, arabic.Count);
        foreach (var (en, ar) in english.Zip(arabic))
        {
            Assert.True(en.question.Any(char.IsAsciiLetter), $"{topic} english {en.id}: '{en.question}' is not English");
            Assert.True(ar.question.Any(c => c is >= '\u0621' and <= '\u064A'), $"{topic} arabic {ar.id}: '{ar.question}' is not Arabic");
            // Two answers that name no card are both null and pass; a card answer facing a
            // free-text one fails.
            Assert.True(Card(en.ans, false) == Card(ar.ans, true),
                $"{topic}: '{en.question}' → '{en.ans}' and '{ar.question}' → '{ar.ans}' do not answer with the same card");
            // Only the set of cards counts here: a choice may stand in another place in the other
            // language, and choices that name no card are left out.
            Assert.True(Cards(en.choices, false) == Cards(ar.choices, true),
                $"{topic}: the choices of '{en.question}' and '{ar.question}' do not name the same cards");
        }
    }

    // The card a text is spelled as, the way the question game would take it.
    static string? Card(string text, bool arabic) =>
        Orbiqa.Quiz.QuestionCardTable.Rows.FirstOrDefault(card => CardNameReading.MatchesExactly(text, card, arabic))?.CardName;

    /// <summary>
    /// Sorting makes the result independent of choice order, while a card named twice stays in
    /// twice.
    /// </summary>
    static string Cards(List<string> choices, bool arabic) =>
        string.Join(" ", choices.Select(c => Card(c, arabic)).OfType<string>().Order(StringComparer.Ordinal));
}
