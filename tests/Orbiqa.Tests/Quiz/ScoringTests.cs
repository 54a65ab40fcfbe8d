/*
 * Plays whole and partial question games through QuestionGameDriver and checks the points shown on
 * screen against those written to the progress file. A question is worth 5, 2 or 1 points for
 * zero, one or more wrong tries. Each language keeps one slot per game, which holds the latest
 * finished game, while status adds up the points of finished games in both languages. Only
 * reaching the last question writes anything.
 */
using Orbiqa.App;
using Orbiqa.Quiz;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class ScoringTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void A_question_earns_points_by_its_wrong_tries_when_the_next_one_comes_up(int wrongTries, int points)
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(0);
        Assert.Equal("0", d.Points);

        d.Answer(wrongTries);
        Assert.Equal(points.ToString(), d.Points);

        // A faultless second question adds 5, so with one wrong try before it the display goes
        // from 2 to 7. This shows that wrong tries are not carried into the next question.
        d.Answer(wrongTries: 0);
        Assert.Equal((points + 5).ToString(), d.Points);
    }

    [Fact]
    public void A_perfect_game_saves_five_per_question_and_a_lower_replay_replaces_the_slot_while_the_total_grows()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        int questions = BankQuestions(0).Count;

        d.StartGame(0);
        for (int q = 0; q < questions; q++) d.Answer(wrongTries: 0);

        Assert.True(d.FinishedShown);
        var saved = SaveLoadManeger.LoadPlayerData();
        Assert.Equal(5 * questions, saved.EnglishArr[0]);
        Assert.Equal(5 * questions, saved.status);
        Assert.Equal((5 * questions).ToString(), Manager.ScoreTXT.Value);

        d.Tap("Canvas/finishedPanel/finishedCard/returnBtn");
        d.StartGame(0);
        Assert.False(d.FinishedShown);
        for (int q = 0; q < questions; q++) d.Answer(wrongTries: 1);

        // The slot drops from 5 to 2 per question because the replay overwrites it, while the
        // total keeps both games: 5 + 2 = 7 per question.
        saved = SaveLoadManeger.LoadPlayerData();
        Assert.Equal(2 * questions, saved.EnglishArr[0]);
        Assert.Equal(7 * questions, saved.status);
        Assert.Equal((7 * questions).ToString(), Manager.ScoreTXT.Value);
        Assert.All(saved.arabicArr, slot => Assert.Equal(0, slot));
    }

    [Fact]
    public void A_game_finished_in_arabic_fills_only_its_arabic_slot_and_the_total_counts_both_languages()
    {
        var english = new PlayerData { status = 40 };
        english.EnglishArr[2] = 40;
        using var d = new QuestionGameDriver(sharedLangVar.language.ARABIC);
        // Saved after the driver is built, since setting up the harness points the data path at a
        // new, empty directory.
        SaveLoadManeger.SavePlayerData(english);
        int questions = BankQuestions(2).Count;

        d.StartGame(2);
        for (int q = 0; q < questions; q++) d.Answer(wrongTries: 2);

        var saved = SaveLoadManeger.LoadPlayerData();
        Assert.Equal(questions, saved.arabicArr[2]);
        Assert.Equal(40, saved.EnglishArr[2]);
        Assert.Equal(40 + questions, saved.status);
        Assert.Equal((40 + questions).ToString(), Manager.ScoreTXT.Value);
    }

    [Fact]
    public void A_game_left_before_its_end_saves_nothing()
    {
        using var d = new QuestionGameDriver(sharedLangVar.language.ENGLISH);
        d.StartGame(4);
        d.Answer(wrongTries: 0);
        d.Answer(wrongTries: 0);

        d.Tap("Canvas/topBar/returnBtn");

        // The button's second text box shows the game's points, which are still 0 despite two
        // right answers.
        Assert.Equal("0", d.GameButton(4).GetComponentsInChildren<Orbiqa.Engine.Ui.TextBox>()[1].Value);
        Assert.Equal(0, SaveLoadManeger.LoadPlayerData().status);
    }
}
