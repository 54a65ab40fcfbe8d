using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Quiz;

/// <summary>Plays the question game like a child would: taps on the list and the choices, cards on the tracker.</summary>
sealed class QuestionGameDriver : IDisposable
{
    public const string ListPath = "StartCanvas/startPanel";
    public const string GridPath = ListPath + "/ParentPanel";

    public QuestionGameDriver(sharedLangVar.language lang)
    {
        H = new AppHarness(lang);
        H.Load("questionsGame");
    }

    public AppHarness H { get; }
    public static QuestionManeger Manager => QuestionManeger.Instance!;

    public static string ChoicePath(int n) => "Canvas/choices/choice" + n;
    public static string GamePath(int game) => GridPath + "/game" + game;

    public GameObject GameButton(int game) => H.Object(GamePath(game));
    public Image ChoiceImage(int n) => H.Get<Image>(ChoicePath(n));
    public string ChoiceText(int n) => H.Object(ChoicePath(n)).GetComponentInChildren<TextBox>()!.Value;
    public string AnswerText => H.Object("Canvas/ans").GetComponentInChildren<TextBox>()!.Value;
    public string Points => H.Get<TextBox>("Canvas/topBar/points/PointTXT").Value;
    public bool ListShown => H.Object(ListPath).ActiveInHierarchy;
    public bool FinishedShown => H.Object("Canvas/finishedPanel").ActiveInHierarchy;

    public void StartGame(int game) => H.Tap(GamePath(game));

    public void Tap(string path) => H.Tap(path);

    public int RightChoice()
    {
        for (int n = 1; n <= 4; n++) if (ChoiceText(n).Trim() == AnswerText.Trim()) return n;
        throw new InvalidOperationException("No choice reads as the answer.");
    }

    public IEnumerable<int> WrongChoices()
    {
        for (int n = 1; n <= 4; n++) if (ChoiceText(n).Trim() != AnswerText.Trim()) yield return n;
    }

    /// <summary>Answers the question on view after <paramref name="wrongTries"/> wrong taps and waits for the next one.</summary>
    public void Answer(int wrongTries)
    {
        foreach (var n in WrongChoices().Take(wrongTries)) H.Tap(ChoicePath(n));
        H.Tap(ChoicePath(RightChoice()));
        H.Seconds(3.05f);
    }

    /// <summary>The stored question texts of one game of the current language's bank, in document order.</summary>
    public static List<string> BankQuestions(int game)
    {
        using var bank = QuestionBank.Parse(QuestionManeger.getQuestionData());
        return QuestionBank.Questions(QuestionBank.Games(bank)[game]).Select(q => QuestionBank.ReadQuestion(q).question).ToList();
    }

    public static int BankGameCount()
    {
        using var bank = QuestionBank.Parse(QuestionManeger.getQuestionData());
        return QuestionBank.Games(bank).Count;
    }

    /// <summary>What a stored text looks like in a box once put there and shaped the way the game does for its language.</summary>
    public static string AsShown(TextBox box, string stored)
    {
        if (sharedLangVar.IsEnglish) return stored;
        var keep = box.Value;
        box.Value = stored;
        TextFonts.ShapeArabicInBox(box);
        var shown = box.Value;
        box.Value = keep;
        return shown;
    }

    public void Dispose() => H.Dispose();
}
