using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Cards.Vision;
using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Quiz;
using Captions = Orbiqa.Content.dataBase.appCaptions;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>
/// Wiring of the AR question game "questionsGame" (portrait): the 3D view on top (card table or model stage),
/// points, the question, four choices, the card deck along the bottom; the game list and the finished panel over it.
/// </summary>
public static class QuestionsGameScene
{
    const float ChoiceWidth = 480, ChoiceHeight = 72, ChoiceGap = 8, ChoicesTop = 476;
    const float QuestionSize = 26, ChoiceSize = 24;
    const float TopBarCentre = 42, TopBarHeight = 76, QuestionCentre = 400, QuestionHeight = 124, CameraGap = 6;
    /// <summary>A smaller table than the card scene's, so cards on it read well in the narrow view.</summary>
    static readonly Vector2 TableSize = new(100, 50);
    const float DrawnTableWidth = 140, DrawnTableDepth = 70;

    /// <summary>Where the model stage stands, far from the card table so neither camera sees the other's world.</summary>
    public static readonly Vector3 StagePosition = new(0, 0, -1000);

    public static void Build(Scene s)
    {
        // The game list lives on its own canvas, first among the roots: it covers everything while shown,
        // and its return button is then the first shown back button.
        var listCanvas = UiKit.Canvas(s, "StartCanvas", sortOrder: 10);

        var views = BuildViews(s);
        var audio = BuildAudio(s);

        var manager = s.Create("QuestionManeger").AddComponent<QuestionManeger>();
        manager.cam_card = views.card;
        manager.cam_3d = views.stage3d;
        manager.engoodJobAudio = audio["engoodJobAudio"];
        manager.argoodJobAudio = audio["argoodJobAudio"];
        manager.rightAnsAudio = audio["rightAnsAudio"];
        manager.wrongAnsAudio = audio["wrongAnsAudio"];
        manager.enStart = audio["enStart"];
        manager.arStart = audio["arStart"];
        manager.BGmusic = audio["BGmusic"];
        BuildStage(s, manager);

        var games = s.Create("generateGames").AddComponent<generateGames>();
        games.BtnAudio = audio["BtnAudio"];

        var canvas = UiKit.Canvas(s);
        var captions = canvas.AddComponent<LanguageCaptions>();
        BuildTopBar(canvas, manager, games, captions);
        BuildQuestion(canvas, manager, captions);
        BuildChoices(canvas, manager, captions);
        BuildTextHolders(canvas, manager, captions);
        BuildDesk(s, canvas);
        WireCameraPicture(s, views.card, canvas, captions);
        var finished = QuestionsGamePanels.Finished(canvas, manager, games, captions);
        games.finishPanel = finished;
        QuestionsGamePanels.GameList(listCanvas, games, captions);
    }

    static (GameObject card, GameObject stage3d) BuildViews(Scene s)
    {
        // Both views show their world in the window's top part, above the question and the choices.
        var card = SceneKit.Camera(s, "cam_card", new Vector3(0, 240, 140), new Vector3(0, 0, 60), 40f);
        card.Background = Palette.Night;
        var stageEye = StagePosition + new Vector3(0, -10, 80);
        var view3d = SceneKit.Camera(s, "cam_3d", stageEye, stageEye - new Vector3(0, 0, 80), 40f);
        view3d.Background = Color4.FromBytes(34, 22, 78);
        view3d.GameObject.SetActive(false);
        SceneKit.Light(s, new Vector3(-60, 90, 80), 1.1f);
        s.Create("sky").AddComponent<MeshRenderer>().Model = "sky";
        return (card.GameObject, view3d.GameObject);
    }

    /// <summary>A camera's picture fills the band between the top bar and the question; the table and the sky make way for it.</summary>
    static void WireCameraPicture(Scene s, GameObject cardView, GameObject canvas, LanguageCaptions captions)
    {
        var live = cardView.AddComponent<CameraPictureRig>();
        float top = TopBarCentre + TopBarHeight / 2 + CameraGap, bottom = QuestionCentre - QuestionHeight / 2 - CameraGap;
        live.area = new UiBounds(0, top, Screen.ShortSide, bottom - top);
        live.hiddenWhileLive.Add(s.Find("table", activeOnly: false)!);
        live.hiddenWhileLive.Add(s.Find("sky", activeOnly: false)!);
        CameraWaitingNote.Wire(live, canvas, captions);
    }

    static void BuildDesk(Scene s, GameObject canvas)
    {
        var portrait = DeskLayout.Portrait;
        CardDeskBuilder.Build(s, canvas, portrait with { TableSize = TableSize });
        s.Find("table", activeOnly: false)!.Transform.LocalScale =
            new Vector3(TableSize.X / DrawnTableWidth, 1, TableSize.Y / DrawnTableDepth);
    }

    static void BuildStage(Scene s, QuestionManeger manager)
    {
        var stage = s.Create("stage");
        stage.Transform.Position = StagePosition;
        stage.AddComponent<ModelStage>().BaseScale = 1.15f;
        foreach (var card in QuestionCardTable.Rows)
        {
            var model = CardModels.Create(stage, card.CardName, card.ModelField);
            model.SetActive(false);
            model.AddComponent<SpinSlowly>().DegreesPerSecond = 30f;
            manager.ModelField(card.ModelField) = model;
        }
        // Beside the stage's row, not in it: the confetti falls over the whole view.
        var cheer = s.Create("celebration");
        cheer.Transform.Position = StagePosition + new Vector3(0, -6, 0);
        cheer.AddComponent<MeshRenderer>().Model = ModelIds.Confetti;
        cheer.SetActive(false);
        manager.celebration = cheer;
    }

    static Dictionary<string, AudioSource> BuildAudio(Scene s)
    {
        var clips = new (string name, string clip)[]
        {
            ("engoodJobAudio", SoundNames.GoodJobEnglish), ("argoodJobAudio", SoundNames.GoodJobArabic),
            ("rightAnsAudio", SoundNames.RightAnswer), ("wrongAnsAudio", SoundNames.WrongAnswer),
            ("enStart", SoundNames.StartEnglish), ("arStart", SoundNames.StartArabic),
            ("BGmusic", SoundNames.BackgroundMusic), ("BtnAudio", SoundNames.Click),
        };
        var sources = new Dictionary<string, AudioSource>(StringComparer.Ordinal);
        foreach (var (name, clip) in clips)
        {
            var source = s.Create(name).AddComponent<AudioSource>();
            source.Clip = SoundLibrary.Get(clip);
            sources[name] = source;
        }
        sources["BGmusic"].Loop = true;
        sources["BGmusic"].Volume = 0.45f;
        return sources;
    }

    static void BuildTopBar(GameObject canvas, QuestionManeger manager, generateGames games, LanguageCaptions captions)
    {
        var bar = UiKit.Group(canvas, "topBar");
        bar.Place(Placement.At(Anchor.Top, 540, TopBarHeight).By(0, TopBarCentre));
        var back = UiKit.Button(bar, "returnBtn", "«", games.onReturnButtonClick, Palette.PanelLight, 38, Palette.Ink);
        back.GameObject.Place(Placement.At(Anchor.Left, 64, 60).By(46, 0));
        back.IsBackButton = true;

        var pill = UiKit.Panel(bar, "points", Palette.PanelDark, UiShape.Pill);
        pill.Place(Placement.At(Anchor.Right, 176, 60).By(-102, 0));
        UiKit.Panel(pill, "coin", Palette.Sun, UiShape.Circle).Place(Placement.At(Anchor.Left, 26, 26).By(30, 0));
        var caption = UiKit.Label(pill, "pointsCaption", "", 16, TextAnchor.MiddleLeft, Palette.TextLight);
        captions.Add(new(caption, Captions.arabic.pointsCaption, Captions.english.pointsCaption));
        caption.GameObject.Place(Placement.At(Anchor.Left, 70, 50).By(88, 0));
        manager.PointTXT = UiKit.Label(pill, "PointTXT", "0", 30, TextAnchor.MiddleRight, Palette.Sun, FontId.Title);
        manager.PointTXT.GameObject.Place(Placement.At(Anchor.Right, 60, 50).By(-42, 0));
    }

    static void BuildQuestion(GameObject canvas, QuestionManeger manager, LanguageCaptions captions)
    {
        var box = UiKit.Panel(canvas, "questionBox", Palette.PanelDark, UiShape.RoundedRect, 20);
        box.Place(Placement.At(Anchor.Top, 500, QuestionHeight).By(0, QuestionCentre));
        box.GetComponent<Image>()!.Outline = Palette.Sky;
        manager.question = UiKit.Label(box, "question", "", QuestionSize, TextAnchor.MiddleLeft, Palette.TextLight);
        captions.Add(ReadingText(manager.question));
        manager.question.GameObject.Stretch(Insets.Sides(18, 8));
    }

    static void BuildChoices(GameObject canvas, QuestionManeger manager, LanguageCaptions captions)
    {
        var group = UiKit.Group(canvas, "choices");
        group.Stretch();
        Action[] taps = [manager.onChoice1Clk, manager.onChoice2Clk, manager.onChoice3Clk, manager.onChoice4Clk];
        var buttons = new Button[4];
        var animators = new Animator[4];
        for (int i = 0; i < 4; i++)
        {
            var b = ChoiceLikeButton(group, "choice" + (i + 1));
            captions.Add(ReadingText(TextOf(b)));
            b.OnClick.AddListener(taps[i], "onChoice" + (i + 1) + "Clk");
            b.GameObject.Place(Placement.At(Anchor.Top, ChoiceWidth, ChoiceHeight).By(0, ChoicesTop + ChoiceHeight / 2 + i * (ChoiceHeight + ChoiceGap)));
            animators[i] = b.GameObject.AddComponent<Animator>();
            b.GameObject.AddComponent<ChoiceShake>();
            buttons[i] = b;
        }
        (manager.choice1, manager.choice2, manager.choice3, manager.choice4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (manager.ch1_anim, manager.ch2_anim, manager.ch3_anim, manager.ch4_anim) = (animators[0], animators[1], animators[2], animators[3]);
    }

    /// <summary>
    /// The answer and the card-name scratch box: never read by the child, so kept above the window, but sized and
    /// lettered exactly like a choice so a shaped Arabic text wraps the same way in them as on a choice.
    /// </summary>
    static void BuildTextHolders(GameObject canvas, QuestionManeger manager, LanguageCaptions captions)
    {
        manager.ans = Holder(canvas, "ans", -2 * ChoiceHeight);
        manager.checkAns = Holder(canvas, "checkAns", -4 * ChoiceHeight);
        captions.Add(new(TextOf(manager.ans))).Add(new(TextOf(manager.checkAns)));
    }

    static Button Holder(GameObject canvas, string name, float y)
    {
        var b = ChoiceLikeButton(canvas, name);
        b.GameObject.Place(Placement.At(Anchor.Top, ChoiceWidth, ChoiceHeight).By(0, y));
        b.Interactable = false;
        var image = b.Background!;
        image.Color = Color4.Clear;
        image.RaycastTarget = false;
        TextOf(b).Color = Color4.Clear;
        return b;
    }

    /// <summary>A question or choice: its text follows the language's face and reading side; the controller writes it.</summary>
    static LanguageCaption ReadingText(TextBox box) =>
        new(box) { EnglishAlignment = TextAnchor.MiddleLeft, ArabicAlignment = TextAnchor.MiddleRight };

    static TextBox TextOf(Button b) => b.GetComponentInChildren<TextBox>(includeInactive: true)!;

    static Button ChoiceLikeButton(GameObject parent, string name)
    {
        var b = UiKit.Button(parent, name, "", null, Color4.White, ChoiceSize, Palette.Ink);
        var text = TextOf(b);
        text.Alignment = TextAnchor.MiddleLeft;
        text.GameObject.Stretch(Insets.Sides(20, 4));
        b.Background!.CornerRadius = 18;
        return b;
    }
}
