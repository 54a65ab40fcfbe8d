/*
 * Plays one game from the menu by a timed script of taps, as the app's automation would, and
 * checks the save against points worked out independently. Script writes one JSON line per tap,
 * and ScriptPlayer feeds them in around each fixed time step. Just before a question's first tap,
 * ChoiceReader finds the right choice, from which the expected score is added up. The reading must
 * come before the taps, since they move the game on.
 */
using System.Globalization;
using System.Text;
using Orbiqa.App;
using Orbiqa.Automation;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;
using static Orbiqa.Tests.Quiz.QuestionGameDriver;

namespace Orbiqa.Tests.Quiz;

public class ScriptedGameTests
{
    const int Game = 6;
    /// <summary>
    /// Question q gets its four taps from 2.0 + 4.2q seconds, 0.2 apart. The first question is
    /// tapped at 2.0, 2.2, 2.4 and 2.6, the second from 6.2, which leaves 3.6 seconds for the
    /// change.
    /// </summary>
    const double FirstQuestionAt = 2.0, QuestionEvery = 4.2, TapEvery = 0.2;

    /// <summary>From the menu into game 6, then on every question the four choices tapped in order.</summary>
    static string Script(int questions)
    {
        var s = new StringBuilder();
        s.AppendLine("""{"at": 0.2, "tap": "Canvas/dialg/dialgCard/closeBtn"}""");
        s.AppendLine("""{"at": 0.5, "tap": "Canvas/questionGameBtn"}""");
        s.AppendLine($$"""{"at": 1.0, "tap": "{{GamePath(Game)}}"}""");
        for (int q = 0; q < questions; q++)
            for (int n = 1; n <= 4; n++)
            {
                // Invariant culture keeps the decimal separator a point, as JSON requires,
                // whatever the machine's locale.
                var at = (FirstQuestionAt + q * QuestionEvery + (n - 1) * TapEvery).ToString(CultureInfo.InvariantCulture);
                s.AppendLine($$"""{"at": {{at}}, "tap": "{{ChoicePath(n)}}"}""");
            }
        return s.ToString();
    }

    [Fact]
    public void A_script_plays_a_game_from_the_menu_to_its_end_and_the_save_holds_its_points()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        int questions = BankQuestions(Game).Count;
        h.Load("theMainView");
        var player = new ScriptPlayer(ScriptParser.Parse(Script(questions)));

        // The taps go in order, so a question answered at choice n cost n - 1 wrong tries.
        int expected = 0, nextQuestion = 0;
        // Runs one second past the last question's slot, so the finished panel has time to appear.
        while (Time.Now < FirstQuestionAt + questions * QuestionEvery + 1)
        {
            // Reads 0.1 seconds ahead of the first tap, when the question is up but still
            // untouched; nextQuestion makes this happen once per question.
            if (nextQuestion < questions && Time.Now >= FirstQuestionAt + nextQuestion * QuestionEvery - 0.1)
            {
                expected += new ChoiceReader(h).RightChoice() switch { 1 => 5, 2 => 2, _ => 1 };
                nextQuestion++;
            }
            player.BeforeFrame(h.Runtime);
            h.Runtime.Step(AppHarness.Step);
            player.AfterFrame(h.Runtime);
        }

        Assert.True(player.IsDone);
        Assert.Equal("questionsGame", SceneManager.ActiveSceneName);
        Assert.True(h.Object("Canvas/finishedPanel").ActiveInHierarchy);
        var saved = SaveLoadManeger.LoadPlayerData();
        Assert.Equal(expected, saved.EnglishArr[Game]);
        Assert.Equal(expected, saved.status);
        Assert.Equal(expected.ToString(), h.Get<TextBox>("Canvas/finishedPanel/finishedCard/ScoreTXT").Value);
    }

    /// <summary>Reads which choice is right without touching the game.</summary>
    sealed class ChoiceReader(AppHarness h)
    {
        string Text(string path) => h.Object(path).GetComponentInChildren<TextBox>()!.Value.Trim();

        public int RightChoice()
        {
            // Compares trimmed texts with the answer object's text, and the first match wins.
            for (int n = 1; n <= 4; n++) if (Text(ChoicePath(n)) == Text("Canvas/ans")) return n;
            throw new InvalidOperationException("No choice reads as the answer.");
        }
    }
}
