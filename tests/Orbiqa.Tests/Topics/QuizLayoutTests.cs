using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;
using static Orbiqa.Tests.Topics.TopicQuizDriver;

namespace Orbiqa.Tests.Topics;

public class QuizLayoutTests
{
    public static TheoryData<QuizTopic, sharedLangVar.language> Quizzes()
    {
        var data = new TheoryData<QuizTopic, sharedLangVar.language>();
        foreach (var topic in Enum.GetValues<QuizTopic>())
            foreach (var lang in new[] { sharedLangVar.language.ENGLISH, sharedLangVar.language.ARABIC })
                data.Add(topic, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(Quizzes))]
    public void Every_question_and_choice_of_the_bank_fits_its_box_and_the_choices_read_centred(QuizTopic topic, sharedLangVar.language lang)
    {
        using var d = new TopicQuizDriver(lang, topic);
        d.OpenGameAndWait();
        var boxes = new[] { Game.question, Game.choice1TXT, Game.choice2TXT, Game.choice3TXT, Game.choice4TXT };
        var faults = new List<string>();
        int asked = 0;
        while (!d.FinishedShown && asked++ < 50)
        {
            faults.AddRange(boxes.Select(TextFit.Overflow).OfType<string>());
            Assert.All(boxes.Skip(1), b => Assert.Equal(TextAnchor.MiddleCenter, b.Alignment));
            Assert.All(boxes, b => Assert.True(b.FontSize >= 22, "text a child can read"));
            d.AnswerRight();
        }
        Assert.True(d.FinishedShown);
        Assert.Empty(faults);

        foreach (var name in new[] { "praise", "praiseLine" })
            Assert.Null(TextFit.Overflow(d.H.Get<TextBox>("Canvas/gamePanel/finishedPanel/finishedCard/" + name)));
    }
}
