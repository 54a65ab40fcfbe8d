/*
 * Holds each topic bank to a fixed number of questions, read straight from the root with no game
 * level between, and to four filled choices per question.
 */
using Orbiqa.Content;

namespace Orbiqa.Tests.Content;

public class QuestionBankTopicTests
{
    public static TheoryData<string, int> Counts()
    {
        // In the order of QuestionBankLayoutTests.Topics: Sun has 4, solarSystem 10. Adding a
        // topic there needs a count here.
        int[] perTopic = [4, 10, 7, 6, 6, 7];
        var data = new TheoryData<string, int>();
        foreach (var language in QuestionBankLayoutTests.Languages)
            for (var i = 0; i < perTopic.Length; i++) data.Add($"{QuestionBankLayoutTests.Topics[i]}.{language}", perTopic[i]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Topic_bank_holds_its_questions_directly(string bank, int count)
    {
        using var doc = QuestionBank.Parse(QuestionBankLayoutTests.Raw(bank));

        var questions = QuestionBank.Questions(doc.RootElement).Select(QuestionBank.ReadQuestion).ToList();

        Assert.Equal(count, questions.Count);
        Assert.All(questions, q => Assert.Equal(4, q.choices.Count(c => c.Length > 0)));
    }
}
