using System.Globalization;
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// The question game's controller: shows one question with four choices, takes a tap or a shown card as an
/// answer (judged on the next frame), colours the verdict, counts tries, awards points and saves them at the end.
/// </summary>
public sealed class QuestionManeger : Behaviour
{
    const string MoveParameter = "move";
    const float ViewSeconds = 3f;
    static readonly Color4 Green = new(0, 1, 0, 1);
    static readonly Color4 Red = new(1, 0, 0, 1);

    public GameObject cam_card = null!;
    public GameObject cam_3d = null!;
    /// <summary>Confetti in the 3D view, for a right answer that shows no model.</summary>
    public GameObject? celebration;
    public Animator ch1_anim = null!, ch2_anim = null!, ch3_anim = null!, ch4_anim = null!;
    public AudioSource engoodJobAudio = null!, argoodJobAudio = null!;
    public AudioSource rightAnsAudio = null!, wrongAnsAudio = null!;
    public AudioSource enStart = null!, arStart = null!;
    public AudioSource BGmusic = null!;

    public static QuestionManeger? Instance;

    public List<Question> questionsList = new();
    public GameObject finishedPanel = null!;
    public TextBox ScoreTXT = null!;
    /// <summary>A small line for grown-ups on the finished panel, shown once a run when points could not be saved.</summary>
    public TextBox saveNote = null!;
    public TextBox PointTXT = null!;
    public TextBox question = null!;
    public Button choice1 = null!, choice2 = null!, choice3 = null!, choice4 = null!;
    public Button ans = null!;
    public Button checkAns = null!;
    public bool isChois1, isChois2, isChois3, isChois4;

    public GameObject Earth = null!, Moon = null!, Sun = null!, Mercury = null!, Venus = null!, Mars = null!, Jupiter = null!,
        Saturn = null!, Uranus = null!, Neptune = null!, luner = null!, solar = null!, Spring = null!, Autumn = null!,
        Winter = null!, Summer = null!, Rocket = null!, Satellite = null!, Astronaut = null!, Meteor = null!, ShootingStar = null!;

    public int howManyTries;
    public int howManyPointes;
    int _totalAfterSave;
    public bool didAnsRight;
    public int randomIndex;
    public bool isFirst = true;

    /// <summary>The grown-up has been told this run; saying it after every game would only alarm.</summary>
    static bool _saveTroubleTold;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        activeCardCam();
        Screen.Orientation = ScreenOrientation.Portrait;
        finishedPanel.SetActive(false);
        randomIndex = 0;
        howManyPointes = 0;
        PointTXT.Value = "0";
        var narration = sharedLangVar.IsEnglish ? enStart : arStart;
        narration.Play();
        Invoke(nameof(playBGmusic), narration.Clip?.Length ?? 0f);
    }

    /// <summary>The AR game bank of the language current at the call.</summary>
    public static string getQuestionData() =>
        sharedLangVar.IsEnglish ? dataBase.ARQuestionGame.english.Questions : dataBase.ARQuestionGame.arabic.Questions;

    // ---- loading a game ----

    public void clearLists()
    {
        // A right answer of the game just left may still have its next-question and view steps pending;
        // run now, they would score and skip the new game's first question.
        CancelInvoke(nameof(setupNextQuestionOnView));
        CancelInvoke(nameof(activeCardCam));
        CancelInvoke(nameof(playRightAnsAudio));
        activeCardCam();

        questionsList.Clear();
        randomIndex = 0;
        howManyPointes = 0;
        PointTXT.Value = "0";
        isFirst = true;
    }

    public void randomizeAndAddToQuestion(List<string> list, string ans, string question)
    {
        var q = Question.Shuffled(list, ans, question);
        if (q != null) questionsList.Add(q);
    }

    // ---- one question ----

    public void setupNextQuestionOnView()
    {
        resetAnimatBoole();
        rightAnsAudio.Pause();
        if (!isFirst) managePoints();
        isFirst = false;
        didAnsRight = false;

        if (questionsList.Count == 0)
        {
            Invoke(nameof(playGoodJobAudio), 0.5f);
            SavePints();
            // The total this game made, not a read back from a disk the save may just have failed on.
            ScoreTXT.Value = _totalAfterSave.ToString(CultureInfo.InvariantCulture);
            ShowSaveTrouble();
            finishedPanel.SetActive(true);
            return;
        }

        setButtonColorToWhite();
        var q = questionsList[randomIndex];
        question.Alignment = sharedLangVar.IsEnglish ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        QuestionTexts.Show(q, question, TextOf(choice1), TextOf(choice2), TextOf(choice3), TextOf(choice4), TextOf(ans));
        questionsList.RemoveAt(randomIndex);
        randomIndex = Rng.Range(0, questionsList.Count);
    }

    // ---- answers ----

    public void onChoice1Clk() { if (!didAnsRight) isChois1 = true; }
    public void onChoice2Clk() { if (!didAnsRight) isChois2 = true; }
    public void onChoice3Clk() { if (!didAnsRight) isChois3 = true; }
    public void onChoice4Clk() { if (!didAnsRight) isChois4 = true; }

    /// <summary>A card found (true) or lost (false); a found card that reads as a choice answers with that choice.</summary>
    public void UpdateStatusOfQuestionCard(string CardName, bool status)
    {
        foreach (var card in QuestionCardTable.Rows)
        {
            if (card.CardName != CardName) continue;
            if (!status || didAnsRight) return;
            var shapedArabic = getArabicAnsToCheck(card.ArabicName);
            bool right = checkIfChoiceExistOnButton(card.EnglishName, shapedArabic);
            ModelField(card.ModelField).SetActive(right);
            return;
        }
    }

    /// <summary>Shapes a card's Arabic name in a box that wraps like the choices, so it compares with a shaped choice.</summary>
    public string getArabicAnsToCheck(string arabicAns)
    {
        var box = TextOf(checkAns);
        box.Value = arabicAns;
        TextFonts.ShapeArabicInBox(box);
        return box.Value;
    }

    /// <summary>Flags the highest-numbered choice that reads as the card; true when that choice is the right answer.</summary>
    bool checkIfChoiceExistOnButton(string cardName, string cardName2)
    {
        Log.Info($"Card check: \"{cardName}\" / \"{cardName2}\" against \"{TextOf(choice1).Value}\", \"{TextOf(choice2).Value}\", \"{TextOf(choice3).Value}\", \"{TextOf(choice4).Value}\"");
        var english = cardName.Trim();
        var arabic = cardName2.Trim();
        for (int n = 4; n >= 1; n--)
        {
            var t = TextOf(Choice(n)).Value.Trim();
            if (english != t.ToLowerInvariant() && arabic != t) continue;
            SetPending(n);
            return t == TextOf(ans).Value.Trim();
        }
        return false;
    }

    protected override void Update()
    {
        // Taps and cards only raise flags; judging here keeps both inputs on one path.
        if (isChois1) { isChois1 = false; Judge(choice1, ch1_anim); }
        if (isChois2) { isChois2 = false; Judge(choice2, ch2_anim); }
        if (isChois3) { isChois3 = false; Judge(choice3, ch3_anim); }
        if (isChois4) { isChois4 = false; Judge(choice4, ch4_anim); }
    }

    void Judge(Button choice, Animator anim)
    {
        if (string.Equals(TextOf(choice).Value.Trim(), TextOf(ans).Value.Trim(), StringComparison.Ordinal))
        {
            choice.Background!.Color = Green;
            ShowAnswerInView();
            active3DCam();
            didAnsRight = true;
            Invoke(nameof(playRightAnsAudio), 1f);
            Invoke(nameof(setupNextQuestionOnView), ViewSeconds);
        }
        else
        {
            anim.SetBool(MoveParameter, true);
            choice.Background!.Color = Red;
            wrongAnsAudio.Play();
            howManyTries++;
        }
    }

    // ---- points ----

    public void managePoints()
    {
        howManyPointes += howManyTries switch { 0 => 5, 1 => 2, _ => 1 };
        PointTXT.Value = howManyPointes.ToString(CultureInfo.InvariantCulture);
        howManyTries = 0;
    }

    /// <summary>
    /// Loads, adds this game and saves in one step that holds the data folder, so a game another copy of the app
    /// finished meanwhile is not saved over.
    /// </summary>
    public void SavePints()
    {
        _totalAfterSave = SaveLoadManeger.SaveGame(howManyPointes, sharedLangVar.IsEnglish, generateGames.btnNum).status;
    }

    void ShowSaveTrouble()
    {
        bool tell = SaveLoadManeger.LastSaveMissed && !_saveTroubleTold;
        saveNote.GameObject.SetActive(tell);
        if (!tell) return;
        _saveTroubleTold = true;
        if (sharedLangVar.IsEnglish) sharedLangVar.SetEnglishText(saveNote, dataBase.appCaptions.english.progressNotSaved);
        else
        {
            saveNote.Font = FontId.Arabic;
            sharedLangVar.SetArabicText(saveNote, dataBase.appCaptions.arabic.progressNotSaved);
        }
        saveNote.Alignment = TextAnchor.MiddleCenter;
    }

    /// <summary>A new run has told nobody yet.</summary>
    internal static void ForgetSaveTroubleTold() => _saveTroubleTold = false;

    public int LoadPoints()
    {
        var player = new PlayerData();
        player.LoadData();
        return player.status;
    }

    // ---- timed steps and small helpers ----

    void playBGmusic() => BGmusic.Play();

    void playGoodJobAudio() => (sharedLangVar.IsEnglish ? engoodJobAudio : argoodJobAudio).Play();

    void playRightAnsAudio() => rightAnsAudio.Play();

    void activeCardCam()
    {
        cam_3d.SetActive(false);
        cam_card.SetActive(true);
        celebration?.SetActive(false);
    }

    /// <summary>
    /// The 3D view must not stand empty after a right answer: a tapped answer that names a card shows that card's
    /// model, as showing the card would have; an answer that names none gets confetti.
    /// </summary>
    void ShowAnswerInView()
    {
        var answer = TextOf(ans).Value.Trim();
        foreach (var card in QuestionCardTable.Rows)
        {
            if (card.EnglishName != answer.ToLowerInvariant() && getArabicAnsToCheck(card.ArabicName).Trim() != answer) continue;
            ModelField(card.ModelField).SetActive(true);
            return;
        }
        bool anyShown = false;
        foreach (var card in QuestionCardTable.Rows) anyShown |= ModelField(card.ModelField).ActiveSelf;
        if (!anyShown) celebration?.SetActive(true);
    }

    void active3DCam()
    {
        cam_3d.SetActive(true);
        cam_card.SetActive(false);
        Invoke(nameof(activeCardCam), ViewSeconds);
    }

    void setButtonColorToWhite()
    {
        choice1.Background!.Color = Color4.White;
        choice2.Background!.Color = Color4.White;
        choice3.Background!.Color = Color4.White;
        choice4.Background!.Color = Color4.White;
    }

    void resetAnimatBoole()
    {
        ch3_anim.SetBool(MoveParameter, false);
        ch1_anim.SetBool(MoveParameter, false);
        ch2_anim.SetBool(MoveParameter, false);
        ch4_anim.SetBool(MoveParameter, false);
    }

    void SetPending(int n)
    {
        switch (n)
        {
            case 1: isChois1 = true; break;
            case 2: isChois2 = true; break;
            case 3: isChois3 = true; break;
            default: isChois4 = true; break;
        }
    }

    Button Choice(int n) => n switch { 1 => choice1, 2 => choice2, 3 => choice3, _ => choice4 };

    /// <summary>A button's text is the first text box of its object tree.</summary>
    static TextBox TextOf(Button button) =>
        button.GetComponentInChildren<TextBox>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{button.GameObject.Path}' has no text box.");

    /// <summary>The model object a card row names; the scene builder wires through it too.</summary>
    public ref GameObject ModelField(string field)
    {
        switch (field)
        {
            case nameof(Earth): return ref Earth;
            case nameof(Moon): return ref Moon;
            case nameof(Sun): return ref Sun;
            case nameof(Mercury): return ref Mercury;
            case nameof(Venus): return ref Venus;
            case nameof(Mars): return ref Mars;
            case nameof(Jupiter): return ref Jupiter;
            case nameof(Saturn): return ref Saturn;
            case nameof(Uranus): return ref Uranus;
            case nameof(Neptune): return ref Neptune;
            case nameof(luner): return ref luner;
            case nameof(solar): return ref solar;
            case nameof(Spring): return ref Spring;
            case nameof(Autumn): return ref Autumn;
            case nameof(Winter): return ref Winter;
            case nameof(Summer): return ref Summer;
            case nameof(Rocket): return ref Rocket;
            case nameof(Satellite): return ref Satellite;
            case nameof(Astronaut): return ref Astronaut;
            case nameof(Meteor): return ref Meteor;
            case nameof(ShootingStar): return ref ShootingStar;
            default: throw new ArgumentException($"No model field named '{field}'.", nameof(field));
        }
    }
}
