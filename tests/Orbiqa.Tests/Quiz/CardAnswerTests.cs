/*
 * Tests how a found card answers the question on view: its name is compared with the four choices
 * and at most one of them is flagged, green with the model in the 3D view when right, red with a
 * counted try when wrong. Show swaps the game's questions for a known one with its choices in a
 * fixed order, so expectations can name choice numbers, and Found then reports a card as detected.
 * A right answer opens a three-second wait before the next question, which the timed tests step
 * through.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class CardAnswerTests
{
    static readonly Color4 White = new(1, 1, 1, 1);
    static readonly Color4 Green = new(0, 1, 0, 1);
    static readonly Color4 Red = new(1, 0, 0, 1);

    /// <summary>Puts one question of our own on view with its choices in the given order.</summary>
    static void Show(QuestionGameDriver d, string[] choices, string answer)
    {
        // Starting a game brings up the question view; clearing the lists then throws its own
        // questions away, so the one added here is the one set up.
        d.StartGame(0);
        Manager.clearLists();
        Manager.randomizeAndAddToQuestion(choices.ToList(), answer, "Which card?");
        Manager.setupNextQuestionOnView();
        // Undo the shuffle, so a row can name choice numbers.
        for (int n = 1; n <= 4; n++)
        {
            var box = d.H.Object(ChoicePath(n)).GetComponentInChildren<TextBox>()!;
            // AsShown gives the text in the form this box holds, so the replaced choice reads as
            // if the game had written it.
            box.Value = AsShown(box, choices[n - 1]);
        }
    }

    static void Found(QuestionGameDriver d, string card) => d.H.Card(card, TrackingStatus.Detected);

    /// <summary>
    /// Spaces at the ends and letter case do not count: "  EARTH" is flagged by the earth card. Of
    /// two equal choices the later is flagged, so "Sun" at 1 and 3 gives 3. Arabic spelling does
    /// count: Earth written without its hamza is not flagged. A name must match as a whole, so the
    /// satellite card flags choice 2 and leaves the plain moon at 4 white.
    /// </summary>
    public static TheoryData<string, string[], string, string, int, bool> Matches => new()
    {
        // language, choices 1-4, answer, card, flagged choice (0: none), right
        { "en", ["Venus", "Mars", "Earth", "Moon"], "Mars", "mars", 2, true },
        { "en", ["Mercury ", "Venus", "Earth", "Moon"], "Mercury", "mercury", 1, true },
        { "en", ["  EARTH", "Venus", "Mars", "Moon"], "Venus", "earth", 1, false },
        { "en", ["Solar eclipse", "Lunar eclipse", "Sun", "Moon"], "Lunar eclipse", "luner", 2, true },
        { "en", ["Sun", "Earth", "Sun", "Moon"], "Sun", "sun", 3, true },
        { "en", ["ShootingStar", "Shooting star", "Meteor", "Moon"], "Shooting star", "shootingStar", 2, true },
        { "en", ["Venus", "Mars", "Earth", "Moon"], "Mars", "saturn", 0, false },
        { "ar", ["الزهرة", "المريخ", "الأرض", "القمر"], "المريخ", "mars", 2, true },
        { "ar", ["الزهره", "المريخ", "الارض", "القمر"], "المريخ", "earth", 0, false },
        { "ar", ["الشمس", "القمر الصناعي", "المريخ", "القمر"], "القمر الصناعي", "satellite", 2, true },
        { "ar", [" القمر", "الزهرة", "المريخ", "الأرض"], "الزهرة", "moon", 1, false },
        { "ar", ["فصل الشتاء", "فصل الصيف", "فصل الربيع", "فصل الخريف"], "فصل الخريف", "autumn", 4, true },
        { "ar", ["Mars", "المريخ", "الأرض", "القمر"], "المريخ", "mars", 2, true },
        { "ar", ["الشهب", "الشمس", "الأرض", "القمر"], "الشهب", "shootingStar", 1, true },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_found_card_answers_with_the_highest_choice_that_reads_as_its_name(
        string lang, string[] choices, string answer, string card, int flagged, bool right)
    {
        using var d = new QuestionGameDriver(lang == "en" ? sharedLangVar.language.ENGLISH : sharedLangVar.language.ARABIC);
        Show(d, choices, answer);
        // Single throws when a card name is missing from the table or listed twice, so a mistyped
        // row fails here.
        var model = Manager.ModelField(QuestionCardTable.Rows.Single(r => r.CardName == card).ModelField);

        Found(d, card);

        for (int n = 1; n <= 4; n++)
        {
            // With flagged at 0 no number matches, so all four choices must stay white.
            var expected = n != flagged ? White : right ? Green : Red;
            Assert.Equal(expected, d.ChoiceImage(n).Color);
        }
        Assert.Equal(right, model.ActiveSelf);
        Assert.Equal(right, d.H.Object("cam_3d").ActiveSelf);
        // A card that matches no choice costs nothing: the saturn row expects 0 tries, the "
        // EARTH" row 1.
        Assert.Equal(flagged != 0 && !right ? 1 : 0, Manager.howManyTries);
    }

    [Fact]
    public void The_right_card_shows_its_model_in_the_3d_view_for_three_seconds_then_the_next_question()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        Show(d, ["Venus", "Mars", "Earth", "Moon"], "Mars");
        // Queued behind the question on view, so there is one to move on to when the three seconds
        // end.
        Manager.randomizeAndAddToQuestion(["a", "b", "c", "d"], "a", "Next?");

        Found(d, "mars");

        Assert.True(d.H.Object("stage/Mars").ActiveInHierarchy);
        Assert.Same(d.H.Object("cam_3d").GetComponent<Camera>(), Camera.Rendering);
        // Just past the three seconds: the card camera is back and the queued question is up.
        d.H.Seconds(3.05f);
        Assert.Same(d.H.Object("cam_card").GetComponent<Camera>(), Camera.Rendering);
        Assert.Equal("Next?", Manager.question.Value);
        Assert.Equal("5", d.Points);
    }

    [Fact]
    public void A_card_dragged_from_the_deck_onto_the_table_in_view_answers_like_a_shown_card()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ARABIC);
        Show(d, ["الزهرة", "الأرض", "المريخ", "القمر"], "الأرض");
        var onTable = d.H.Get<Camera>("cam_card").WorldToScreen(System.Numerics.Vector3.Zero);
        // Checks the test's own aim: the drop point must lie clear of the question box, so that
        // the drag ends on the table.
        Assert.InRange(onTable.Y, 0, d.H.Get<UIRect>("Canvas/questionBox").Rect.Y);

        d.H.Drag(ScreenPoint.Of(d.H.Object("Canvas/deck/earth"))!.Value, new System.Numerics.Vector2(onTable.X, onTable.Y));
        // Gives the app a frame to act on the card that was just put down.
        d.H.Frames(1);

        Assert.Equal(Green, d.ChoiceImage(2).Color);
        Assert.True(d.H.Object("stage/Earth").ActiveSelf);
        Assert.Equal(0, Manager.howManyTries);
    }

    [Fact]
    public void A_wrong_card_counts_a_try_each_time_it_is_found_again_and_a_lost_card_changes_nothing()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        Show(d, ["Venus", "Mars", "Earth", "Moon"], "Mars");

        Found(d, "earth");
        d.H.Card("earth", TrackingStatus.NotFound);
        // Still 1 after the card was lost: losing a card neither adds a try nor takes one back.
        Assert.Equal(1, Manager.howManyTries);
        Assert.True(d.H.Get<Animator>(ChoicePath(3)).GetBool("move"));
        Assert.True(Manager.wrongAnsAudio.IsPlaying);

        Found(d, "earth");
        // The choice was already red, yet finding the card again counts a second try.
        Assert.Equal(2, Manager.howManyTries);
        Assert.Equal(Red, d.ChoiceImage(3).Color);
    }

    [Fact]
    public void Cards_after_a_right_answer_are_ignored_and_a_card_matching_no_choice_only_hides_its_model()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        Show(d, ["Venus", "Mars", "Earth", "Moon"], "Mars");
        Manager.randomizeAndAddToQuestion(["Sun", "Venus", "Earth", "Moon"], "Sun", "Which star?");
        Found(d, "mars");

        // Arrives inside the three seconds after the right answer, so a wrong card leaves its
        // choice white and adds no try.
        Found(d, "earth");
        Assert.Equal(White, d.ChoiceImage(3).Color);
        Assert.Equal(0, Manager.howManyTries);

        d.H.Seconds(3.05f);
        Assert.Equal("Which star?", Manager.question.Value);
        // Moving on to the next question leaves the last model switched on; only the camera has
        // changed.
        Assert.True(d.H.Object("stage/Mars").ActiveSelf);
        // None of Sun, Venus, Earth and Moon is named by this card, so its model is hidden and
        // nothing else happens.
        Found(d, "mars");

        Assert.False(d.H.Object("stage/Mars").ActiveSelf);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(White, d.ChoiceImage(n).Color));
        Assert.Equal(0, Manager.howManyTries);
    }

    [Fact]
    public void The_logo_card_is_not_an_answer()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        // The right choice is spelled exactly like the card's name, so it would turn green if the
        // logo card were judged like the others.
        Show(d, ["card", "logo", "Earth", "Moon"], "card");

        Found(d, "card");

        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(White, d.ChoiceImage(n).Color));
        Assert.False(d.H.Object("cam_3d").ActiveSelf);
    }
}
