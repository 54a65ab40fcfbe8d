using System.Globalization;
using System.Text.Json;
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// Builds one numbered button per game of the current language's bank and hands a tapped game's questions
/// to the controller. The game number is the game's position in the bank and the slot of its saved points.
/// </summary>
public sealed class generateGames : Behaviour
{
    /// <summary>The game last started; its points are saved under this number.</summary>
    public static int btnNum;

    public AudioSource BtnAudio = null!;
    public Template buttonTemplate = null!;
    public GameObject startPanel = null!;
    public GameObject finishPanel = null!;
    public GameObject ParentPanel = null!;

    public static generateGames? Instance;

    public List<JsonElement> games = new();

    /// <summary>Owns the parsed bank the entries of <see cref="games"/> point into.</summary>
    JsonDocument? _bank;

    Runtime? _loadingRuntime;
    bool _listShown;

    protected override void Awake()
    {
        Instance = this;
        _loadingRuntime = Runtime.Current;
        if (_loadingRuntime != null) _loadingRuntime.SceneLoaded += ShowListOnceLoaded;
    }

    protected override void OnEnable()
    {
        _bank = QuestionBank.Parse(QuestionManeger.getQuestionData());
        games.AddRange(QuestionBank.Games(_bank));
        loadButtons();
    }

    // The start panel refreshes its buttons whenever it is shown, so it is shown only once they exist; and as soon as
    // the scene is up, so the first frame drawn after a scene change already shows the list.
    void ShowListOnceLoaded(Scene loaded)
    {
        StopWaitingForLoad();
        if (loaded != GameObject.Scene || IsDestroyed) return;
        Runtime.SafeCall(this, nameof(ShowListOnceLoaded), ShowList);
    }

    // A list builder added after its scene was loaded has no load to wait for.
    protected override void Start()
    {
        if (!_listShown) ShowList();
    }

    void ShowList()
    {
        _listShown = true;
        startPanel.SetActive(true);
    }

    void StopWaitingForLoad()
    {
        if (_loadingRuntime != null) _loadingRuntime.SceneLoaded -= ShowListOnceLoaded;
        _loadingRuntime = null;
    }

    protected override void OnDestroy()
    {
        StopWaitingForLoad();
        _bank?.Dispose();
        _bank = null;
    }

    public void loadButtons()
    {
        var player = new PlayerData();
        player.LoadData();
        var points = sharedLangVar.IsEnglish ? player.EnglishArr : player.arabicArr;
        int count = games.Count;
        if (count > points.Length)
        {
            Log.Warning($"The game bank holds {count} games but progress has {points.Length} slots; games from {points.Length} on are not offered.");
            count = points.Length;
        }
        for (int i = 0; i < count; i++)
        {
            var button = GameObject.Instantiate(buttonTemplate, ParentPanel);
            button.Name = "game" + i.ToString(CultureInfo.InvariantCulture);
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            var texts = button.GetComponentsInChildren<TextBox>(includeInactive: true);
            texts[0].Value = i.ToString(CultureInfo.InvariantCulture);
            texts[1].Value = points[i].ToString(CultureInfo.InvariantCulture);
            var handler = button.AddComponent<GameButtonClick>();
            handler.tempInt = i;
            handler.games = this;
            button.GetComponent<Button>()!.OnClick.AddListener(handler.onClick, nameof(ButtonClicked));
        }
    }

    public void ButtonClicked(int buttonNo)
    {
        if (buttonNo < 0 || buttonNo >= games.Count)
        {
            Log.Error($"There is no game {buttonNo}; the bank holds {games.Count}.");
            return;
        }
        btnNum = buttonNo;
        BtnAudio.Play();
        finishPanel.SetActive(false);
        var manager = QuestionManeger.Instance;
        if (!manager.Exists())
        {
            Log.Error($"Game {buttonNo} not started: this scene has no question controller.");
            return;
        }
        manager!.clearLists();
        foreach (var q in QuestionBank.Questions(games[buttonNo]))
        {
            var (list, ans, question) = QuestionBank.ReadQuestion(q);
            manager.randomizeAndAddToQuestion(list, ans, question);
        }
        manager.setupNextQuestionOnView();
        Log.Info("Button clicked = " + buttonNo.ToString(CultureInfo.InvariantCulture));
        startPanel.SetActive(false);
    }

    public void onReturnButtonClick()
    {
        BtnAudio.Play();
        startPanel.SetActive(true);
    }

    public void onReturnButtonInStartPanelClick()
    {
        BtnAudio.Play();
        SceneManager.LoadScene(SceneNames.MainMenu);
    }
}
