/*
 * Checks what becomes of the follow-up question still pending after a right answer when the player
 * leaves for the list. Starting another game must drop it, while staying on the list lets it come
 * up there. Both tests act through QuestionGameDriver and read the outcome from the shared
 * Manager.
 */
using Orbiqa.App;
using Orbiqa.Quiz;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class NewGameTests
{
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.5f)]
    public void A_game_started_soon_after_a_right_answer_in_another_keeps_its_first_question_and_the_card_view(float returnAfter)
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(2);
        d.Tap(ChoicePath(d.RightChoice()));
        d.H.Seconds(returnAfter);
        d.Tap("Canvas/topBar/returnBtn");

        d.StartGame(4);

        var first = Manager.question.Value;
        Assert.Equal(BankQuestions(4)[0], first);
        Assert.True(d.H.Object("cam_card").ActiveSelf);
        Assert.False(d.H.Object("cam_3d").ActiveSelf);
        // The other test sees the next question within 3.1 seconds of the right tap. Waiting 3.5
        // more, after 0.2 or 2.5, outlasts that delay, so a leftover follow-up would show here.
        d.H.Seconds(3.5f);
        Assert.Equal(first, Manager.question.Value);
        Assert.Equal("0", d.Points);
        Assert.True(d.H.Object("cam_card").ActiveSelf);
        Assert.False(Manager.rightAnsAudio.IsPlaying);

        d.Answer(wrongTries: 0);
        Assert.Equal("5", d.Points);
    }

    [Fact]
    public void Returning_to_the_list_without_a_new_game_lets_the_pending_question_come_up_behind_it()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(3);
        var first = Manager.question.Value;
        d.Tap(ChoicePath(d.RightChoice()));
        d.Tap("Canvas/topBar/returnBtn");

        d.H.Seconds(3.1f);

        Assert.True(d.ListShown);
        Assert.NotEqual(first, Manager.question.Value);
        Assert.Equal("5", d.Points);
    }
}
