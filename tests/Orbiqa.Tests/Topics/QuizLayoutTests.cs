/*
 * Checks the layout of the in-scene quiz, using TopicQuizDriver to open it and answer its
 * questions. One test walks through a whole bank and measures the texts in their boxes; the other
 * compares the rectangles of the four choices with the reading direction.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;
using static Orbiqa.Tests.Topics.TopicQuizDriver;

namespace Orbiqa.Tests.Topics;

public class QuizLayoutTests
{
    /// <summary>
    /// Takes the topics from the enum, so a new QuizTopic is tested in both languages without a
    /// change here.
    /// </summary>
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
        // Faults are gathered over the whole run, so one failure lists them together instead of
        // stopping at the first.
        var faults = new List<string>();
        int asked = 0;
        // The limit of 50 ends the loop if the quiz never finishes, and the FinishedShown check
        // after it then fails. A bank of more than 50 questions would need a higher limit.
        while (!d.FinishedShown && asked++ < 50)
        {
            // Overflow returns null for a text that fits, and OfType drops those nulls.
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

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void The_choices_run_in_reading_order_from_the_top_corner_the_language_starts_at(sharedLangVar.language lang)
    {
        using var d = new TopicQuizDriver(lang);
        d.OpenGameAndWait();
        var rects = new[] { Game.choice1, Game.choice2, Game.choice3, Game.choice4 }.Select(b => UiLayout.RectOf(b.GameObject)).ToArray();
        bool arabic = lang == sharedLangVar.language.ARABIC;

        // 1 and 2 share the top row, 3 and 4 the bottom; the first of each row is on the reading side.
        Assert.Equal(rects[0].Y, rects[1].Y);
        Assert.Equal(rects[2].Y, rects[3].Y);
        Assert.True(rects[2].Y > rects[0].Y);
        // In Arabic the first choice of a row must lie right of the second, in English it must
        // not, so one comparison covers both.
        Assert.Equal(arabic, rects[0].X > rects[1].X);
        Assert.Equal(arabic, rects[2].X > rects[3].X);
        // Hit testing the centre shows that the first choice is really the topmost target there.
        Assert.Equal("Canvas/gamePanel/choices/choice1", UiLayout.HitTest(d.H.Scene, rects[0].Center)!.Path);
    }
}
