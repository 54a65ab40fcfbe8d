using System.Numerics;
using Orbiqa.App;
using Orbiqa.Art;
using Orbiqa.Art.Interiors;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Scenes.Layout;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

/// <summary>
/// A topic scene as the topic builder lays it out: a camera on the planet, the layers view and, on a game panel
/// that starts hidden, the labelling game, wired by the same kits.
/// </summary>
public sealed class TopicFixture : IDisposable
{
    public const string SceneName = "topicFixture";
    public readonly AppHarness H;
    public LabelGameKit.Built Game = null!;
    public LayersViewKit.Built? Layers;
    public GameObject Whole = null!, GamePanel = null!, Sun = null!;
    public Camera Camera = null!;

    public TopicFixture(string topicScene, sharedLangVar.language lang = sharedLangVar.language.ENGLISH, int seed = 1234)
    {
        H = new AppHarness(lang, seed);
        var game = LabelGame.For(topicScene);
        var interior = topicScene == "moonAndEarth" ? PlanetInteriors.Earth : PlanetInteriors.All.FirstOrDefault(p => p.Planet == topicScene);
        H.Runtime.RegisterScene(SceneName, s =>
        {
            Screen.Orientation = ScreenOrientation.LandscapeLeft;
            Camera = SceneKit.Camera(s, "Main Camera", new Vector3(0, 0, 60), Vector3.Zero);
            SceneKit.Light(s, new Vector3(-1, 1, 1));
            var canvas = UiKit.Canvas(s);
            var stage = s.Create("stage");
            stage.Transform.Position = new Vector3(0, -ModelSize.BodyRadius, 0);
            string planet = interior?.Planet ?? "Moon";
            // As the card models stand: the object's origin on the ground, the body above it.
            Whole = CardModels.Body(stage, planet, ModelIds.Earth, 1f);
            Sun = SceneKit.Model(stage, "Sun", ModelIds.Sun, 0.5f, new Vector3(40, 0, 0));
            Sun.SetActive(false);
            GamePanel = UiKit.Group(canvas, "gamePanel");
            GamePanel.Stretch(Insets.All(0));
            Game = LabelGameKit.Build(GamePanel, game, Camera, canvas.AddComponent<LanguageCaptions>());
            if (interior == PlanetInteriors.Earth) Layers = LayersViewKit.AddEarth(Whole, canvas, Camera, Sun, GamePanel);
            else if (interior != null) Layers = LayersViewKit.Add(Whole, interior, canvas, Camera, GamePanel);
            // What the topic's text manager does at start: entry i of the game list into answer label i.
            var texts = ContentTable.Of(TableOf(topicScene), sharedLangVar.IsEnglish ? "english" : "arabic").List("planetLayersGame");
            for (int i = 0; i < Game.Answers.Length; i++) Game.Answers[i].Value = texts[i];
            GamePanel.SetActive(false);
        });
        H.Load(SceneName);
    }

    static string TableOf(string scene) => scene switch
    {
        "moonAndEarth" => "Earth",
        "solarEclipes" => "SolarEclipes",
        "lunerEclipes" => "lunerEclipes",
        _ => scene,
    };

    public void ShowGame()
    {
        GamePanel.SetActive(false);
        GamePanel.SetActive(true);
        H.Frames(1);
    }

    public GameObject Label(int i) => Game.Answers[i].GameObject.Parent!;

    public Vector2 CentreOf(GameObject o) => UiLayout.RectOf(o).Center;

    /// <summary>Drags a label by its centre and lets go at a point, as a finger would.</summary>
    public void DragLabel(int i, Vector2 to) => H.Drag(CentreOf(Label(i)), to);

    public void DropOnSlot(int label, int slot) => DragLabel(label, CentreOf(Game.Slots[slot]) + new Vector2(9, -6));

    public void Dispose() => H.Dispose();
}
