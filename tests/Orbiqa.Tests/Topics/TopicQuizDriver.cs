using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Topics;

/// <summary>
/// A quiz topic's real scene, played like a child would: every tap is the press and release the host delivers.
/// </summary>
sealed class TopicQuizDriver : IDisposable
{
    public TopicQuizDriver(sharedLangVar.language lang, QuizTopic topic = QuizTopic.Sun)
    {
        H = new AppHarness(lang);
        H.Load(TopicRows.All.Single(row => row.Quiz == topic).Scene);
    }

    public AppHarness H { get; }
    public static QuestionGame Game => QuestionGame.Instance!;

    public GameObject Panel(string name) => H.Object("Canvas/" + name);
    public bool Shown(string panel) => Panel(panel).ActiveInHierarchy;

    public void Tab(string tab) => H.Tap("Canvas/tabBar/" + tab);
    public void OpenGame() => Tab("gameTab");

    public static string ChoicePath(int n) => "Canvas/gamePanel/choices/choice" + n;
    public void TapChoice(int n) => H.Tap(ChoicePath(n));
    public Image ChoiceImage(int n) => H.Get<Image>(ChoicePath(n));
    public string ChoiceText(int n) => H.Object(ChoicePath(n)).GetComponentInChildren<TextBox>()!.Value;
    public string QuestionText => H.Get<TextBox>("Canvas/gamePanel/questionBox/question").Value;
    public bool FinishedShown => H.Object("Canvas/gamePanel/finishedPanel").ActiveInHierarchy;

    public int RightChoice()
    {
        for (int n = 1; n <= 4; n++) if (ChoiceText(n) == Game.ans.Value) return n;
        throw new InvalidOperationException("No choice reads exactly as the answer.");
    }

    public int WrongChoice()
    {
        for (int n = 1; n <= 4; n++) if (ChoiceText(n) != Game.ans.Value) return n;
        throw new InvalidOperationException("Every choice reads as the answer.");
    }

    /// <summary>Opens the game tab and waits for the first question.</summary>
    public void OpenGameAndWait()
    {
        OpenGame();
        H.Seconds(0.55f);
    }

    /// <summary>Taps the right choice and waits for the next question.</summary>
    public void AnswerRight()
    {
        TapChoice(RightChoice());
        H.Seconds(1.05f);
    }

    /// <summary>The stored question texts of the Sun bank of the current language, in document order.</summary>
    public static List<string> BankQuestions()
    {
        using var bank = QuestionBank.Parse(TopicQuestionBanks.Sun());
        return QuestionBank.Questions(bank.RootElement).Select(q => QuestionBank.ReadQuestion(q).question).ToList();
    }

    public void Dispose() => H.Dispose();
}
