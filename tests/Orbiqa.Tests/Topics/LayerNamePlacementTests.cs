/*
 * Opens the cut-away of eight planets, each in Arabic and English, and checks where the layer
 * names and the cut model land on the screen. Both tests take their rows from Planets, tap the
 * planet's body and let three seconds pass before measuring. The first compares the name boxes
 * with the stage, with each other and with their leader lines; the second draws the model into a
 * recording renderer and measures the planet's projected size against its names.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class LayerNamePlacementTests
{
    public static TheoryData<string, string, sharedLangVar.language> Planets()
    {
        var data = new TheoryData<string, string, sharedLangVar.language>();
        // Scene and planet are given apart because Earth is opened in the moonAndEarth scene; 8
        // pairs times 2 languages give 16 rows.
        foreach (var (scene, planet) in new[] { ("Mercury", "Mercury"), ("Venus", "Venus"), ("moonAndEarth", "Earth"), ("Mars", "Mars"),
                     ("Jupiter", "Jupiter"), ("Saturn", "Saturn"), ("Uranus", "Uranus"), ("Neptune", "Neptune") })
            foreach (var lang in new[] { sharedLangVar.language.ARABIC, sharedLangVar.language.ENGLISH })
                data.Add(scene, planet, lang);
        return data;
    }

    [Theory]
    [MemberData(nameof(Planets))]
    public void Open_layer_names_stay_on_the_stage_apart_from_each_other_each_led_from_its_dot(string scene, string planet, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang).Load(scene);
        h.Tap($"stage/{planet}Pivot/{planet}/body");
        h.Seconds(3);
        var stage = TopicLayout.Stage;
        var names = Enumerable.Range(1, 4).Select(i => h.Object($"Canvas/names/name{i}")).ToArray();
        var boxes = names.Select(UiLayout.RectOf).ToArray();

        for (int i = 0; i < names.Length; i++)
        {
            Assert.True(names[i].ActiveInHierarchy && names[i].GetComponent<CanvasGroup>()!.Alpha == 1f, $"name{i + 1} is not shown");
            Assert.NotEqual("", names[i].FindChild("text")!.GetComponent<TextBox>()!.Value);
            var b = boxes[i];
            Assert.True(b.X >= stage.X && b.Right <= stage.Right && b.Y >= stage.Y && b.Bottom <= stage.Bottom,
                $"name{i + 1} at {b} leaves the stage {stage}");
            // Two boxes overlap when each starts before the other ends on both axes, so touching
            // edges pass. With j below i each pair is tested once.
            for (int j = 0; j < i; j++)
                Assert.False(b.X < boxes[j].Right && boxes[j].X < b.Right && b.Y < boxes[j].Bottom && boxes[j].Y < b.Bottom,
                    $"name{i + 1} at {b} lies over name{j + 1} at {boxes[j]}");

            // The leader: from the dot across, up or down to the name's height, and on to the name's edge.
            var dot = UiLayout.RectOf(names[i].FindChild("dot")!).Center;
            var line = UiLayout.RectOf(names[i].FindChild("line")!);
            var stub = UiLayout.RectOf(names[i].FindChild("stub")!);
            Assert.InRange(dot.Y, line.Y, line.Bottom);
            Assert.InRange(dot.X, line.X - 1, line.Right + 1);
            Assert.InRange(b.Center.Y, stub.Y, stub.Bottom);
            // The stub may meet the name from either side, so a gap of up to 3 is accepted at its
            // left or its right edge.
            Assert.True(MathF.Abs(stub.Right - b.X) <= 3 || MathF.Abs(stub.X - b.Right) <= 3, $"name{i + 1}'s line ends at {stub}, not at the name {b}");
        }
    }

    [Theory]
    [MemberData(nameof(Planets))]
    public void The_open_cut_away_is_big_enough_to_see_its_layers_and_stays_whole_on_the_stage_beside_its_names(string scene, string planet, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang).Load(scene);
        h.Tap($"stage/{planet}Pivot/{planet}/body");
        h.Seconds(3);
        var cam = Camera.Rendering!;
        var body = h.Object($"stage/{planet}Pivot/{planet}Layer/body");
        var r = new RecordingArtRenderer();
        var model = Orbiqa.Art.Models.ModelRegistry.Create()[body.GetComponent<MeshRenderer>()!.Model];
        model.Prepare(r);
        model.Draw(r, body.Transform.LocalToWorld, Color4.White, 3f, body.Parent!.GetComponent<Animator>());
        var drawn = r.ScreenBounds(cam);
        var stage = TopicLayout.Stage;
        Assert.True(drawn.X >= stage.X + 4 && drawn.Y >= stage.Y && drawn.Bottom <= stage.Bottom, $"the cut-away at {drawn} leaves the stage {stage}");
        var centre = cam.WorldToScreen(body.Transform.Position);
        // A point one body radius along the camera's up axis differs from the centre only in
        // screen Y, so that difference is the radius on screen, however the camera is tilted.
        var edge = cam.WorldToScreen(body.Transform.Position + cam.Transform.Up * Orbiqa.Art.ModelIds.BodyRadius * body.Transform.LossyScale.X);
        float diameter = 2 * MathF.Abs(centre.Y - edge.Y);
        // Saturn's wide ring needs room of its own beside the slice.
        Assert.True(diameter >= (planet == "Saturn" ? 110 : 125), $"the cut-away is only {diameter:0} across");
        var names = Enumerable.Range(1, 4).Select(i => UiLayout.RectOf(h.Object($"Canvas/names/name{i}"))).ToArray();
        // With the centre at x 300 and a diameter of 130, each name must begin at x 365 or later.
        Assert.All(names, n => Assert.True(n.X >= centre.X + diameter / 2, $"a name at {n} lies over the planet reaching to x {centre.X + diameter / 2:0}"));
    }
}
