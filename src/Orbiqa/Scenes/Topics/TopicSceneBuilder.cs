using System.Reflection;
using Orbiqa.App;
using Orbiqa.Art.Interiors;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Builds any topic scene from its row. The text manager's own fields say what the scene holds: every field it has
/// (<c>infoInfo</c>, <c>btn</c>, <c>choise1</c> …, the class-wide <c>names</c>) gets an object of the same name, so
/// the wiring follows the member table without a list of its own. A topic with a labelling game (<see cref="LabelGame"/>)
/// gets it on its game panel; a planet with layer names gets its layers view.
/// </summary>
public static class TopicSceneBuilder
{
    public const string ManagerObject = "DataManager";
    public static readonly Color4 BarBacking = Palette.Night.WithAlpha(0.78f);

    public static void Build(Scene s, TopicRow row)
    {
        var manager = row.Manager();
        var camera = TopicView.Build(s, manager is SunDataManager ? "cam1" : "Main Camera");
        var stage = new TopicStage(s, s.Create("stage"));
        row.Stage(stage);

        var canvas = UiKit.Canvas(s);
        var captions = canvas.AddComponent<LanguageCaptions>();
        // A dim band behind the bar: the orange heading vanished where the orange Sun or a day sky passed behind it.
        var backing = UiKit.Panel(canvas, "barBacking", BarBacking, UiShape.Rect, 0);
        backing.Place(Strip.Along(Edge.Top, TopicLayout.BarHeight));
        backing.GetComponent<Image>()!.RaycastTarget = false;
        // Texts are built in the Arabic face; the English setter puts the English one in when the manager fills them.
        var title = UiKit.Label(canvas, "title", "", TopicLayout.TitleSize, TextAnchor.UpperLeft, Palette.Sun, FontId.Arabic);
        // The bar reads from the right in Arabic: close button, then the heading beside it, the tabs in the far corner.
        var bar = canvas.AddComponent<RightToLeftPlacements>();
        bar.Add(title.GameObject, TopicLayout.PlacementOf(TopicLayout.Title));

        var starPanel = TopicPages.Page(canvas, "starPanel", "starInfo", out var starInfo);
        GameObject infoPanel;
        if (Has(manager, "infoInfo"))
        {
            infoPanel = TopicPages.Page(canvas, "infoPanel", "infoInfo", out var infoInfo);
            Wire(manager, "infoInfo", infoInfo);
        }
        else infoPanel = TopicPages.Empty(canvas, "infoPanel");
        var game = LabelGame.Find(row.Scene);
        var gamePanel = GamePanel(canvas, manager, row, game, camera, captions);
        // Over the pages, so the names read where they reach past the stage.
        if (HasStatic(manager, "names")) LayersView(stage, canvas, camera, manager, gamePanel);
        infoPanel.SetActive(false);
        gamePanel.SetActive(false);

        var tabBar = TopicTabBar.Build(canvas, bar, starPanel, infoPanel, gamePanel,
            infoTab: Has(manager, "infoInfo"), gameTab: row.Quiz != null || game != null);

        TopicVideoPanel.AddIfSet(row.Scene, canvas, bar, tabBar, captions);
        TopicSoundStream.AddIfSet(row.Scene, stage.Root);

        manager.title = title;
        manager.starInfo = starInfo;
        s.Create(ManagerObject).AddComponent(manager);
        var (narration, launch) = TopicNarration.Build(s, row.Scene, gamePanel);
        row.Extras?.Invoke(new TopicSceneParts(s, canvas, captions, manager, stage, camera, starPanel, infoPanel, gamePanel, narration, launch));
    }

    static GameObject GamePanel(GameObject canvas, TopicDataManager manager, TopicRow row, LabelGame? game, Camera camera, LanguageCaptions captions)
    {
        var panel = UiKit.Panel(canvas, "gamePanel", Palette.PanelDark, UiShape.RoundedRect, 22);
        TopicLayout.At(panel, TopicLayout.Game);
        panel.GetComponent<Image>()!.Outline = Palette.Sun.WithAlpha(0.6f);
        int answers = 0;
        while (Has(manager, "choise" + (answers + 1))) answers++;
        if (answers != (game?.LabelNames.Count ?? 0))
            throw new InvalidOperationException($"{manager.GetType().Name} has {answers} answer labels but its labelling game has {game?.LabelNames.Count ?? 0}.");
        if (game != null)
        {
            // The labelling board spreads across the screen below the bar, its own cards on a clear panel.
            TopicLayout.At(panel, TopicLayout.LabelBoard);
            var image = panel.GetComponent<Image>()!;
            (image.Color, image.Outline) = (Color4.Clear, Color4.Clear);
            var built = LabelGameKit.Build(panel, game, camera, captions);
            for (int i = 0; i < built.Answers.Length; i++) Wire(manager, "choise" + (i + 1), built.Answers[i]);
        }
        if (row.Quiz is { } quiz) TopicQuizPanel.Fill(panel, quiz, captions);
        return panel;
    }

    static void LayersView(TopicStage stage, GameObject canvas, Camera camera, TopicDataManager manager, GameObject gamePanel)
    {
        var interior = PlanetInteriors.All.FirstOrDefault(p => manager.GetType().Name == p.Planet + "DataManager")
            ?? throw new InvalidOperationException($"{manager.GetType().Name} names layers of no known planet.");
        var whole = stage.Root.FindDescendant(interior.Planet)
            ?? throw new InvalidOperationException($"The stage of {manager.GetType().Name} has no '{interior.Planet}' to open.");
        // The Earth's view needs the day-and-night Sun, which its extras build with it.
        if (interior == PlanetInteriors.Earth) EarthViews.Build(stage, canvas, camera, whole, gamePanel);
        else LayersViewKit.Add(whole, interior, canvas, camera, gamePanel);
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
