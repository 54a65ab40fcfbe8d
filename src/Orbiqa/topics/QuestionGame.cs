using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Topics;

/// <summary>
/// The four-choice quiz on a topic scene's game panel: loads the topic's bank half a second after the panel shows,
/// asks every question once in random order, marks a tapped choice green or red, moves on a second after a right
/// answer and ends on the finished panel with spoken praise. Hiding the panel throws the remaining questions away.
/// </summary>
public sealed class QuestionGame : Behaviour
{
    const float SetUpDelay = 0.5f, NextQuestionDelay = 1f, PraiseDelay = 0.5f;

    public AudioSource engoodJobAudio = null!, argoodJobAudio = null!;
    public AudioSource rightAnsAudio = null!, wrongAnsAudio = null!;

    public static QuestionGame? Instance;

    /// <summary>Questions not yet shown; one list for every quiz of the app.</summary>
    public static List<Question> questionsList = new();

    public GameObject finishedPanel = null!;
    public TextBox question = null!;
    public Button choice1 = null!, choice2 = null!, choice3 = null!, choice4 = null!;
    /// <summary>Holds the right answer's text only; never read by the child.</summary>
    public Button ans_btn = null!;
    public TextBox choice1TXT = null!, choice2TXT = null!, choice3TXT = null!, choice4TXT = null!;
    public TextBox ans = null!;
    public bool isChois1, isChois2, isChois3, isChois4;
    public bool isSunScene, isSolerSystemScene, isRocketScene, isSatScene, isMeteoritesScene, isShootingStarScene;
    public bool didAnsRight;
    public int randomIndex;

    protected override void Awake()
    {
        finishedPanel.SetActive(false);
        randomIndex = 0;
        choice1TXT = TextOf(choice1);
        choice2TXT = TextOf(choice2);
        choice3TXT = TextOf(choice3);
        choice4TXT = TextOf(choice4);
        ans = TextOf(ans_btn);
        Instance = this;
    }

    protected override void OnEnable() => Invoke(nameof(sertUpQuestions), SetUpDelay);

    protected override void OnDisable()
    {
        // Steps still pending would load a second copy of the bank, or show the finished panel and praise
        // on a hidden quiz, if they ran after the panel went away.
        CancelInvoke(nameof(sertUpQuestions));
        CancelInvoke(nameof(setupNextQuestionOnView));
        CancelInvoke(nameof(playGoodJobAudio));

        finishedPanel.SetActive(false);
        questionsList.Clear();
        setButtonColorToWhite();
        question.Value = "";
        choice1TXT.Value = "";
        choice2TXT.Value = "";
        choice3TXT.Value = "";
        choice4TXT.Value = "";
    }

    // ---- loading ----

    public void sertUpQuestions()
    {
        var quiz = Instance ?? throw new InvalidOperationException("No in-scene quiz has been created.");
        using (var bank = QuestionBank.Parse(TopicBank()))
        {
            foreach (var item in QuestionBank.Questions(bank.RootElement))
            {
                var (list, answer, text) = QuestionBank.ReadQuestion(item);
                quiz.randomizeAndAddToQuestion(list, answer, text);
            }
        }
        quiz.setupNextQuestionOnView();
    }

    /// <summary>The bank of the first topic flag set, in the language current now.</summary>
    string TopicBank()
    {
        if (isSunScene) return SunDataManager.getQuestionData();
        if (isSolerSystemScene) return solarSystemDataManager.getQuestionData();
        if (isRocketScene) return RocketDataManager.getQuestionData();
        if (isSatScene) return SatelliteDataManager.getQuestionData();
        if (isMeteoritesScene) return MeteoritesDataManager.getQuestionData();
        if (isShootingStarScene) return ShootingStarDataManager.getQuestionData();
        throw new InvalidOperationException($"The quiz on '{GameObject.Path}' has no topic flag set.");
    }

    public void randomizeAndAddToQuestion(List<string> list, string ans, string question)
    {
        var q = Question.Shuffled(list, ans, question);
        if (q != null) questionsList.Add(q);
    }

    // ---- one question ----

    public void setupNextQuestionOnView()
    {
        rightAnsAudio.Pause();
        didAnsRight = false;
        isChois1 = isChois2 = isChois3 = isChois4 = false;

        if (questionsList.Count == 0)
        {
            finishedPanel.SetActive(true);
            Invoke(nameof(playGoodJobAudio), PraiseDelay);
            return;
        }

        setButtonColorToWhite();
        var q = questionsList[randomIndex];
        // English keeps the alignment the scene built.
        if (!sharedLangVar.IsEnglish) question.Alignment = TextAnchor.UpperRight;
        QuestionTexts.Show(q, question, choice1TXT, choice2TXT, choice3TXT, choice4TXT, ans);
        questionsList.RemoveAt(randomIndex);
        randomIndex = Rng.Range(0, questionsList.Count);
    }

    // ---- answers ----

    public void onChoice1Clk() { if (!didAnsRight) isChois1 = true; }
    public void onChoice2Clk() { if (!didAnsRight) isChois2 = true; }
    public void onChoice3Clk() { if (!didAnsRight) isChois3 = true; }
    public void onChoice4Clk() { if (!didAnsRight) isChois4 = true; }

    protected override void Update()
    {
        // Nothing is judged before the first question is on view; the flags wait for it.
        if (question.Value.Length == 0) return;
        if (isChois1) { isChois1 = false; Judge(choice1, choice1TXT); }
        if (isChois2) { isChois2 = false; Judge(choice2, choice2TXT); }
        if (isChois3) { isChois3 = false; Judge(choice3, choice3TXT); }
        if (isChois4) { isChois4 = false; Judge(choice4, choice4TXT); }
    }

    /// <summary>Exact comparison: a choice that differs from the answer by a blank is wrong.</summary>
    void Judge(Button choice, TextBox text)
    {
        if (string.Equals(text.Value, ans.Value, StringComparison.Ordinal))
        {
            choice.Background!.Color = Color4.Green;
            didAnsRight = true;
            rightAnsAudio.Play();
            Invoke(nameof(setupNextQuestionOnView), NextQuestionDelay);
        }
        else
        {
            choice.Background!.Color = Color4.Red;
            wrongAnsAudio.Play();
        }
    }

    // ---- small steps ----

    void playGoodJobAudio() => (sharedLangVar.IsEnglish ? engoodJobAudio : argoodJobAudio).Play();

    void setButtonColorToWhite()
    {
        choice1.Background!.Color = Color4.White;
        choice2.Background!.Color = Color4.White;
        choice3.Background!.Color = Color4.White;
        choice4.Background!.Color = Color4.White;
    }

    /// <summary>A button's text is the first text box of its object tree.</summary>
    static TextBox TextOf(Button button) =>
        button.GetComponentInChildren<TextBox>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{button.GameObject.Path}' has no text box.");
}
