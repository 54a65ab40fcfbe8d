using System.Reflection;
using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Builds any topic scene from its row. The text manager's own fields say what the scene holds: every field it has
/// (<c>infoInfo</c>, <c>btn</c>, <c>choise1</c> …, the class-wide <c>names</c>) gets an object of the same name, so
/// the wiring follows the member table without a list of its own.
/// </summary>
public static class TopicSceneBuilder
{
    public const string ManagerObject = "DataManager";

    public static void Build(Scene s, TopicRow row)
    {
        var manager = row.Manager();
        var camera = TopicView.Build(s, manager is SunDataManager ? "cam1" : "Main Camera");
        var stage = new TopicStage(s, s.Create("stage"));
        row.Stage(stage);

        var canvas = UiKit.Canvas(s);
        var captions = canvas.AddComponent<LanguageCaptions>();
        if (HasStatic(manager, "names")) LayerNameLabels.Build(canvas);
        // Texts are built in the Arabic face; the English setter puts the English one in when the manager fills them.
        var title = UiKit.Label(canvas, "title", "", TopicLayout.TitleSize, TextAnchor.UpperLeft, Palette.Sun, FontId.Arabic);
        TopicLayout.At(title.GameObject, TopicLayout.Title);

        var starPanel = TopicPages.Page(canvas, "starPanel", "starInfo", out var starInfo);
        GameObject infoPanel;
        if (Has(manager, "infoInfo"))
        {
            infoPanel = TopicPages.Page(canvas, "infoPanel", "infoInfo", out var infoInfo);
            Wire(manager, "infoInfo", infoInfo);
        }
        else infoPanel = TopicPages.Empty(canvas, "infoPanel");
        var gamePanel = GamePanel(canvas, manager, row, captions);
        infoPanel.SetActive(false);
        gamePanel.SetActive(false);

        var tabs = TopicTabBar.Build(canvas, starPanel, infoPanel, gamePanel).GameObject;
        HideUnusedTab(tabs, "infoTab", Has(manager, "infoInfo"));
        HideUnusedTab(tabs, "gameTab", row.Quiz != null || row.LabelObjects != null);

        manager.title = title;
        manager.starInfo = starInfo;
        s.Create(ManagerObject).AddComponent(manager);
        row.Extras?.Invoke(new TopicSceneParts(s, canvas, captions, manager, stage, camera, starPanel, infoPanel, gamePanel));
    }

    static GameObject GamePanel(GameObject canvas, TopicDataManager manager, TopicRow row, LanguageCaptions captions)
    {
        var panel = UiKit.Panel(canvas, "gamePanel", Palette.PanelDark, UiShape.RoundedRect, 22);
        TopicLayout.At(panel, TopicLayout.Game);
        panel.GetComponent<Image>()!.Outline = Palette.Sun.WithAlpha(0.6f);
        int answers = 0;
        while (Has(manager, "choise" + (answers + 1))) answers++;
        if (answers != (row.LabelObjects?.Count ?? 0))
            throw new InvalidOperationException($"{manager.GetType().Name} has {answers} answer labels but its row names {row.LabelObjects?.Count ?? 0}.");
        if (row.LabelObjects != null)
        {
            var boxes = LabelTray.Build(panel, row.LabelObjects);
            for (int i = 0; i < boxes.Length; i++) Wire(manager, "choise" + (i + 1), boxes[i]);
            // The voice a finished labelling round plays, found by its name (the same in both languages).
            var voice = panel.CreateChild(SoundNames.LabelGameGoodJob).AddComponent<AudioSource>();
            voice.Clip = SoundLibrary.Get(SoundNames.LabelGameGoodJob);
        }
        if (row.Quiz is { } quiz) TopicQuizPanel.Fill(panel, quiz, captions);
        return panel;
    }

    static void HideUnusedTab(GameObject tabs, string tab, bool used)
    {
        if (!used) tabs.FindChild(tab)?.SetActive(false);
    }

    static bool Has(TopicDataManager m, string field) => m.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance) != null;

    static bool HasStatic(TopicDataManager m, string field) => m.GetType().GetField(field, BindingFlags.Public | BindingFlags.Static) != null;

    /// <summary>Sets the manager's field of that name; a row whose manager lacks it is a mistake in the rows.</summary>
    public static void Wire(TopicDataManager m, string field, object value)
    {
        var f = m.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{m.GetType().Name} has no field '{field}' to wire.");
        f.SetValue(m, value);
    }
}
