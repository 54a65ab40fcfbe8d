/*
 * Runs the quiz inside a topic scene from opening the panel to the spoken praise, including
 * leaving at awkward moments. Each test steps time through a TopicQuizDriver and compares what is
 * shown with the question bank. The game keeps its state in static members of Game and
 * QuestionGame, such as the list of remaining questions and the last drawn index, so that state
 * outlives a closed panel and has to be emptied or reused on purpose. Waits are chosen just before
 * and just after three delays: half a second to set up, one second after a right answer, and half
 * a second more before the praise.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Quiz;
using Orbiqa.Topics;
using static Orbiqa.Tests.Topics.TopicQuizDriver;

namespace Orbiqa.Tests.Topics;

public class InSceneQuizTests
{
    [Fact]
    public void Opening_shows_an_empty_question_for_half_a_second_then_the_first_of_the_bank_and_drops_an_early_tap()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGame();
        // This tap lands while the question is still empty. The white choices and the silent
        // sounds checked at the end show that it was dropped and not kept for later.
        d.TapChoice(1);
        d.H.Seconds(0.4f);
        Assert.Equal("", d.QuestionText);

        // Together with the 0.4 seconds above this makes 0.55, just past the half-second set-up.
        d.H.Seconds(0.15f);

        Assert.Equal(BankQuestions()[0], d.QuestionText);
        // A question leaves the list when it is shown, so a bank of 10 has 9 left while the first
        // is on the screen.
        Assert.Equal(BankQuestions().Count - 1, QuestionGame.questionsList.Count);
        d.H.Frames(2);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(Color4.White, d.ChoiceImage(n).Color));
        Assert.False(Game.wrongAnsAudio.IsPlaying || Game.rightAnsAudio.IsPlaying);
    }

    [Fact]
    public void A_right_tap_turns_green_sounds_at_once_ignores_taps_for_a_second_then_moves_on_with_white_choices()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        var first = d.QuestionText;
        // Both choices are worked out before the tap, while the question they belong to is on
        // show.
        int right = d.RightChoice(), wrong = d.WrongChoice();

        d.TapChoice(right);
        Assert.Equal(Color4.Green, d.ChoiceImage(right).Color);
        Assert.True(Game.rightAnsAudio.IsPlaying);
        // A wrong tap inside the one-second hold must neither colour the choice nor start its
        // sound.
        d.TapChoice(wrong);
        Assert.Equal(Color4.White, d.ChoiceImage(wrong).Color);
        Assert.False(Game.wrongAnsAudio.IsPlaying);
        d.H.Seconds(0.9f);
        Assert.Equal(first, d.QuestionText);

        // This last tenth completes the second counted from the right answer, and the next
        // question must be there by then.
        d.H.Seconds(0.1f);

        Assert.NotEqual(first, d.QuestionText);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(Color4.White, d.ChoiceImage(n).Color));
    }

    [Fact]
    public void A_wrong_choice_turns_red_with_the_wrong_sound_every_time_it_is_tapped()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        var first = d.QuestionText;
        int wrong = d.WrongChoice();
        for (int tap = 0; tap < 2; tap++)
        {
            d.TapChoice(wrong);
            Assert.Equal(Color4.Red, d.ChoiceImage(wrong).Color);
            Assert.True(Game.wrongAnsAudio.IsPlaying);
            // The second tap comes about 0.3 seconds after the first, so a playing position under
            // 0.05 shows that the sound started over and did not just run on.
            Assert.True(Game.wrongAnsAudio.Time < 0.05f);
            d.H.Seconds(0.3f);
        }
        // Wrong answers keep the question in place however often they are given.
        Assert.Equal(first, d.QuestionText);
        Assert.False(Game.didAnsRight);
    }

    [Fact]
    public void A_choice_that_differs_from_the_answer_only_by_a_trailing_blank_is_wrong()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        d.TapChoice(d.RightChoice());
        // While the next question waits, the list is replaced by one question whose answer has a near twin.
        QuestionGame.questionsList.Clear();
        // The list is about to hold a single question, and 0 is the only index that fits it.
        Game.randomIndex = 0;
        Game.randomizeAndAddToQuestion(["Mars ", "Venus", "Mars", "Earth"], "Mars", "Which planet is red?");
        // Slightly more than the one-second hold, so the question put in above is the one now on
        // show.
        d.H.Seconds(1.05f);
        // The choices are found by their exact text, since their places on the buttons are not
        // assumed. Single also fails if the trailing blank was trimmed, because then no choice
        // would match.
        int blank = Enumerable.Range(1, 4).Single(n => d.ChoiceText(n) == "Mars ");
        int exact = Enumerable.Range(1, 4).Single(n => d.ChoiceText(n) == "Mars");

        d.TapChoice(blank);
        Assert.Equal(Color4.Red, d.ChoiceImage(blank).Color);
        d.TapChoice(exact);
        Assert.Equal(Color4.Green, d.ChoiceImage(exact).Color);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, "Well done!")]
    [InlineData(sharedLangVar.language.ARABIC, "أحسنت!")]
    public void After_the_last_question_the_finished_panel_shows_and_praise_is_spoken_half_a_second_later(sharedLangVar.language lang, string praise)
    {
        using var d = new TopicQuizDriver(lang);
        d.OpenGameAndWait();
        int count = BankQuestions().Count;
        // Stops one short of the bank, which leaves the last question on the screen: nine right
        // answers for a bank of ten.
        for (int q = 0; q < count - 1; q++) d.AnswerRight();
        Assert.False(d.FinishedShown);

        d.TapChoice(d.RightChoice());
        // The panel appears after the one-second hold. The praise is due half a second later, so
        // it is still silent at 1.05 seconds and playing at 1.55.
        d.H.Seconds(1.05f);

        Assert.True(d.FinishedShown);
        var caption = d.H.Get<TextBox>("Canvas/gamePanel/finishedPanel/finishedCard/praise");
        Assert.Equal(QuestionGameDriver.AsShown(caption, praise), caption.Value);
        // Bold in both languages.
        Assert.Equal(FontId.Title, caption.Font);
        // Each language has its own voice, and the other one is checked too so that the two cannot
        // play together.
        var (spoken, silent) = lang == sharedLangVar.language.ENGLISH
            ? (Game.engoodJobAudio, Game.argoodJobAudio) : (Game.argoodJobAudio, Game.engoodJobAudio);
        Assert.False(spoken.IsPlaying);
        d.H.Seconds(0.5f);
        Assert.True(spoken.IsPlaying);
        Assert.False(silent.IsPlaying);
        // The finished panel covers the choices, so nothing under it takes a tap.
        Assert.StartsWith("Canvas/gamePanel/finishedPanel", UiLayout.HitTest(d.H.Scene, ScreenPointOfChoice(d, 1))!.Path);
    }

    static System.Numerics.Vector2 ScreenPointOfChoice(TopicQuizDriver d, int n) => ScreenPoint.Of(d.H.Object(ChoicePath(n)))!.Value;

    [Fact]
    public void Hiding_the_panel_empties_the_list_blanks_the_texts_and_whitens_the_choices()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        int wrong = d.WrongChoice();
        d.TapChoice(wrong);
        // Taken before the panel is hidden, because the stored answer is the one text that hiding
        // leaves alone.
        var answer = Game.ans.Value;

        d.Tab("infoTab");

        Assert.Empty(QuestionGame.questionsList);
        Assert.Equal("", Game.question.Value);
        Assert.All(new[] { Game.choice1TXT, Game.choice2TXT, Game.choice3TXT, Game.choice4TXT }, t => Assert.Equal("", t.Value));
        Assert.All(new[] { Game.choice1, Game.choice2, Game.choice3, Game.choice4 }, b => Assert.Equal(Color4.White, b.Background!.Color));
        Assert.Equal(answer, Game.ans.Value);
    }

    [Fact]
    public void Reopening_mid_way_brings_back_the_whole_bank_starting_at_the_position_drawn_last()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        var bank = BankQuestions();
        d.OpenGameAndWait();
        d.AnswerRight();
        // The index was drawn for the question now on show and is static, so it survives leaving
        // the panel.
        int drawn = Game.randomIndex;
        d.Tab("starTab");

        d.OpenGameAndWait();

        // The kept index is applied to the refilled bank. If the last draw was 3, the quiz reopens
        // with the question at position 3 of the whole bank.
        Assert.Equal(bank[drawn], d.QuestionText);
        Assert.Equal(bank.Count - 1, QuestionGame.questionsList.Count);
        Assert.False(d.FinishedShown);
    }

    [Fact]
    public void Reopening_after_a_finished_quiz_starts_again_with_the_first_question()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        // Answers the last question too, so the quiz is finished before the panel is left.
        for (int q = 0; q < BankQuestions().Count; q++) d.AnswerRight();
        Assert.True(d.FinishedShown);
        d.Tab("infoTab");
        Assert.False(d.FinishedShown);

        d.OpenGameAndWait();

        Assert.Equal(BankQuestions()[0], d.QuestionText);
        Assert.False(d.FinishedShown);
    }

    [Fact]
    public void Leaving_and_reopening_within_the_set_up_delay_loads_the_bank_once()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGame();
        // Only 0.2 of the half-second set-up has passed, so the first opening is still waiting
        // when the panel closes.
        d.H.Seconds(0.2f);
        d.Tab("infoTab");
        d.OpenGameAndWait();

        // If the abandoned opening also filled the list, more than one question short of a single
        // bank would remain: 19 and not 9 for a bank of ten.
        Assert.Equal(BankQuestions().Count - 1, QuestionGame.questionsList.Count);
    }

    [Fact]
    public void Leaving_during_the_second_after_a_right_answer_shows_no_finished_panel_and_speaks_no_praise()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        d.TapChoice(d.RightChoice());
        d.Tab("infoTab");
        // Two seconds outlast the one-second hold and the praise delay together, so a follow-up
        // that had survived the closing would have shown itself by now.
        d.H.Seconds(2f);
        Assert.False(Game.engoodJobAudio.IsPlaying);

        d.OpenGameAndWait();

        Assert.False(d.FinishedShown);
        Assert.NotEqual("", d.QuestionText);
    }

    [Theory]
    [InlineData(QuizTopic.Sun)]
    [InlineData(QuizTopic.SolarSystem)]
    public void In_Arabic_the_question_and_choices_are_shaped_to_their_boxes_and_the_question_aligned_upper_right(QuizTopic topic)
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ARABIC, topic);
        // Reads the first question straight from the bank, apart from the game, to get the raw
        // texts that AsShown then shapes for each box.
        using var bank = QuestionBank.Parse(topic == QuizTopic.Sun ? TopicQuestionBanks.Sun() : TopicQuestionBanks.SolarSystem());
        var (choices, answer, question) = QuestionBank.ReadQuestion(QuestionBank.Questions(bank.RootElement).First());

        d.OpenGameAndWait();

        Assert.Equal(QuestionGameDriver.AsShown(Game.question, question), d.QuestionText);
        Assert.Equal(TextAnchor.UpperRight, Game.question.Alignment);
        // Both sides are sorted before the comparison, so only the set of choices matters and not
        // which button carries which.
        var shownChoices = Enumerable.Range(1, 4).Select(d.ChoiceText).Order();
        Assert.Equal(choices.Select(c => QuestionGameDriver.AsShown(Game.choice1TXT, c)).Order(), shownChoices);
        // The stored answer is the shaped text, not the raw one from the bank. It has to match
        // what the buttons show, or no Arabic choice could be right.
        Assert.Equal(QuestionGameDriver.AsShown(Game.choice1TXT, answer), Game.ans.Value);
        d.TapChoice(d.RightChoice());
        Assert.Equal(Color4.Green, d.ChoiceImage(d.RightChoice()).Color);
    }

    [Fact]
    public void Leaving_the_scene_mid_quiz_empties_the_shared_question_list()
    {
        using var d = new TopicQuizDriver(sharedLangVar.language.ENGLISH);
        d.OpenGameAndWait();
        Assert.NotEmpty(QuestionGame.questionsList);

        d.H.Tap("Canvas/tabBar/closeBtn");
        d.H.Frames(1);

        Assert.Equal("SolarMain", d.H.Scene.Name);
        // The list is static and would otherwise carry the unasked questions into whatever scene
        // opens the quiz next.
        Assert.Empty(QuestionGame.questionsList);
    }
}
