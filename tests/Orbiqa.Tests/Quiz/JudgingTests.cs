/*
 * Tests how tapped choices are judged and what follows. A right choice turns green, swaps the card
 * camera for the 3D view, sounds after one second and brings the next question after three; a
 * wrong one turns red, shakes, sounds and counts a try. Judging happens in the frame update and
 * the rest runs on app time, so the tests tap, step frames or seconds, and then read the
 * controller, the cameras and the choice images.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class JudgingTests
{
    static readonly Color4 White = new(1, 1, 1, 1);
    static readonly Color4 Green = new(0, 1, 0, 1);
    static readonly Color4 Red = new(1, 0, 0, 1);

    [Fact]
    public void A_right_tap_turns_green_shows_the_3d_view_for_three_seconds_sounds_after_one_and_then_moves_on()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(1);
        var first = Manager.question.Value;
        int right = d.RightChoice();

        d.Tap(ChoicePath(right));

        Assert.Equal(Green, d.ChoiceImage(right).Color);
        Assert.True(d.H.Object("cam_3d").ActiveSelf);
        Assert.False(d.H.Object("cam_card").ActiveSelf);
        // The steps add up to 0.9, 1.1, 2.9 and 3.05 seconds, so each border is checked just
        // before and just after: the sound at one second, the next question at three.
        d.H.Seconds(0.9f);
        Assert.False(Manager.rightAnsAudio.IsPlaying);
        d.H.Seconds(0.2f);
        Assert.True(Manager.rightAnsAudio.IsPlaying);
        d.H.Seconds(1.8f);
        Assert.Equal(first, Manager.question.Value);
        Assert.True(d.H.Object("cam_3d").ActiveSelf);

        d.H.Seconds(0.15f);

        Assert.NotEqual(first, Manager.question.Value);
        Assert.False(d.H.Object("cam_3d").ActiveSelf);
        Assert.True(d.H.Object("cam_card").ActiveSelf);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(White, d.ChoiceImage(n).Color));
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH)]
    [InlineData(sharedLangVar.language.ARABIC)]
    public void After_every_tapped_right_answer_the_3d_view_shows_the_named_model_or_confetti(sharedLangVar.language lang)
    {
        using var d = new QuestionGameDriver(lang);
        d.StartGame(0);
        int answered = 0, named = 0;
        // The limit of 40 keeps the loop from running on if the game does not finish; the check
        // after it then fails instead of the test hanging.
        while (!d.FinishedShown && answered < 40)
        {
            // Read before the tap, since the question on view changes once the wait is over.
            var answer = d.AnswerText.Trim();
            d.Tap(ChoicePath(d.RightChoice()));
            // Finds the card named by the answer in either language: the English name is compared
            // with the answer in lower case, and the Arabic one is first put into the form used
            // for checking answers. Null means that the answer names no card.
            var card = QuestionCardTable.Rows.FirstOrDefault(r => r.EnglishName == answer.ToLowerInvariant() || Manager.getArabicAnsToCheck(r.ArabicName).Trim() == answer);
            var stageDrawn = d.H.Object("stage").GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled);
            bool cheer = d.H.Object("celebration").ActiveInHierarchy;
            if (card != null)
            {
                named++;
                Assert.True(Manager.ModelField(card.ModelField).ActiveInHierarchy, $"'{answer}' names {card.CardName}, whose model is not shown");
            }
            // An answer that names no card has no model of its own, so the celebration may fill
            // the view instead; an empty view is the one thing not allowed.
            Assert.True(stageDrawn || cheer, $"the 3D view is empty after the right answer '{answer}'");
            // Past the three seconds, so the celebration must be gone and the next question, or
            // the finished panel, is up.
            d.H.Seconds(3.2f);
            Assert.False(d.H.Object("celebration").ActiveInHierarchy);
            answered++;
        }
        Assert.True(d.FinishedShown);
        Assert.True(named > 0, "no answer of the game names a card");
    }

    [Fact]
    public void A_wrong_tap_turns_red_shakes_the_choice_sounds_and_counts_a_try()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(2);
        int wrong = d.WrongChoices().First();
        var rect = d.H.Get<UIRect>(ChoicePath(wrong));
        // The resting place is kept from before the tap, to show that the shake both leaves it and
        // comes back to it.
        var (restMin, restMax) = (rect.OffsetMin, rect.OffsetMax);

        d.Tap(ChoicePath(wrong));

        Assert.Equal(Red, d.ChoiceImage(wrong).Color);
        Assert.True(d.H.Get<Animator>(ChoicePath(wrong)).GetBool("move"));
        Assert.True(Manager.wrongAnsAudio.IsPlaying);
        Assert.Equal(1, Manager.howManyTries);
        d.H.Frames(6);
        Assert.NotEqual(restMin, rect.OffsetMin);
        // The left and right offsets move by the same amount, so the choice shifts without being
        // stretched; equal to three decimals, because the shake works in floats.
        Assert.Equal(rect.OffsetMax.X - rect.OffsetMin.X, restMax.X - restMin.X, 3);

        d.H.Seconds(0.6f);

        Assert.Equal(restMin, rect.OffsetMin);
        Assert.Equal(restMax, rect.OffsetMax);
        // The flag stays set after the shake has ended, so it cannot be used to tell whether the
        // choice is still moving.
        Assert.True(d.H.Get<Animator>(ChoicePath(wrong)).GetBool("move"));
    }

    [Fact]
    public void Taps_during_the_three_seconds_after_a_right_answer_change_nothing()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(0);
        int right = d.RightChoice();
        int wrong = d.WrongChoices().First();
        d.Tap(ChoicePath(right));

        d.Tap(ChoicePath(wrong));
        d.H.Seconds(1);
        // A second tap on the right choice, one second into the wait, to see that it is not paid
        // twice.
        d.Tap(ChoicePath(right));

        Assert.Equal(White, d.ChoiceImage(wrong).Color);
        Assert.Equal(0, Manager.howManyTries);
        d.H.Seconds(2.1f);
        // 1 + 2.1 = 3.1 seconds have passed since the right answer. A total of 5 and not 10 shows
        // that the repeated tap earned nothing.
        Assert.Equal("5", d.Points);
    }

    [Fact]
    public void Every_choice_waiting_in_a_frame_is_judged_even_after_a_right_one_among_them()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(5);
        int right = d.RightChoice();
        var wrongs = d.WrongChoices().ToList();

        // Taps on all four in one frame: the flags are raised by input and judged together in the frame update.
        foreach (var n in Enumerable.Range(1, 4))
            d.H.Runtime.Input.Tap(Orbiqa.Engine.Input.ScreenPoint.Of(d.H.Object(ChoicePath(n)))!.Value);
        // One update goes through all four flags. A right answer closes the question to later taps
        // but not to those already waiting, so the three wrong ones still turn red and count.
        d.H.Frames(1);

        Assert.Equal(Green, d.ChoiceImage(right).Color);
        Assert.All(wrongs, n => Assert.Equal(Red, d.ChoiceImage(n).Color));
        Assert.Equal(3, Manager.howManyTries);
        Assert.True(Manager.didAnsRight);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, 6)]
    [InlineData(sharedLangVar.language.ARABIC, 11)]
    public void The_first_question_of_a_game_is_always_its_first_and_the_rest_come_once_each(sharedLangVar.language lang, int game)
    {
        using var d = new QuestionGameDriver(lang);
        var stored = BankQuestions(game);
        var expected = stored.Select(q => AsShown(Manager.question, q)).ToList();
        // The second round starts the same game again in the same scene, so questions left over
        // from the first would show up.
        for (int round = 0; round < 2; round++)
        {
            d.StartGame(game);
            var shown = new List<string>();
            for (int q = 0; q < stored.Count; q++)
            {
                // Read before answering, because Answer moves the game on to the next question.
                shown.Add(Manager.question.Value);
                d.Answer(wrongTries: 0);
            }

            Assert.Equal(expected[0], shown[0]);
            // The order after the first question is free, so both lists are sorted. Sorting keeps
            // duplicates, so a question asked twice in place of another makes the lists differ.
            Assert.Equal(expected.Order(), shown.Order());
            Assert.True(d.FinishedShown);
            d.Tap("Canvas/finishedPanel/finishedCard/returnBtn");
        }
    }
}
