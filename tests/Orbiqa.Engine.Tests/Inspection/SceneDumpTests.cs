/*
 * Checks the JSON that SceneDump writes about the active scene and the registered static state.
 * Each test builds a small scene through the harness, dumps it, parses the result and looks
 * objects up by their path. Besides the plain contents, the tests cover values that could break
 * the JSON, projection through the rendering camera, and output to a file. StaticState and the
 * scene must be set up before the dump is taken, since the dump shows the state of that moment.
 */
using System.Numerics;
using System.Text.Json;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Inspection;

public class SceneDumpTests : IDisposable
{
    readonly EngineHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Parsing doubles as a check, because malformed JSON throws here. Clone detaches the root
    /// element from its JsonDocument, so it stays usable after this method returns.
    /// </summary>
    static JsonElement Dump()
    {
        using var stream = new MemoryStream();
        SceneDump.Write(stream);
        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }

    /// <summary>
    /// Single throws when no object or more than one has the path, so each lookup also asserts that
    /// the path is present and unique.
    /// </summary>
    static JsonElement Object(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    [Fact]
    public void The_dump_holds_paths_active_flags_texts_animator_parameters_and_static_state()
    {
        StaticState.Register("test.lang", () => "ENGLISH", () => { });
        StaticState.Register("test.cards", () => new[] { "earth", "moon" }, () => { });
        // A getter that throws must not stop the dump: its entry carries the exception's message,
        // and the other entries are still written.
        StaticState.Register("test.broken", () => throw new InvalidOperationException("gone"), () => { });
        _h.Load("dumped", s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var nav = canvas.CreateChild("nav");
            nav.AddComponent<UIRect>().Stretch(10, 10, 10, 10);
            // Arabic letters, quotes and a line break in one value show that escaping brings the
            // text back unchanged.
            nav.CreateChild("note").AddComponent<TextBox>().Value = "الأرض \"earth\"\n";
            // Only the parent is switched off. The note keeps activeSelf true while its active
            // flag turns false, which is how the dump tells an object's own flag from the
            // inherited one.
            nav.SetActive(false);
            var model = s.Create("earth");
            model.Transform.Position = new Vector3(1, 2, 3);
            var animator = model.AddComponent<Animator>();
            animator.SetBool("animateShadow", true);
            animator.SetBool("returnToOriginal", false);
        });
        // Two steps after the load give the frame number 2 expected below.
        _h.Frames(2);

        var dump = Dump();

        Assert.Equal("dumped", dump.GetProperty("scene").GetString());
        Assert.Equal(2, dump.GetProperty("frame").GetInt64());
        var state = dump.GetProperty("state");
        Assert.Equal("ENGLISH", state.GetProperty("test.lang").GetString());
        Assert.Equal(new[] { "earth", "moon" }, state.GetProperty("test.cards").EnumerateArray().Select(e => e.GetString()));
        Assert.Contains("gone", state.GetProperty("test.broken").GetString());
        var nav = Object(dump, "Canvas/nav");
        Assert.False(nav.GetProperty("activeSelf").GetBoolean());
        var note = Object(dump, "Canvas/nav/note");
        Assert.True(note.GetProperty("activeSelf").GetBoolean());
        Assert.False(note.GetProperty("active").GetBoolean());
        Assert.Equal("الأرض \"earth\"\n", note.GetProperty("text").GetString());
        var earth = Object(dump, "earth");
        Assert.Equal(new[] { 1.0, 2.0, 3.0 }, earth.GetProperty("position").EnumerateArray().Select(e => e.GetDouble()));
        var parameters = earth.GetProperty("animator");
        Assert.True(parameters.GetProperty("animateShadow").GetBoolean());
        Assert.False(parameters.GetProperty("returnToOriginal").GetBoolean());
    }

    [Fact]
    public void Numbers_that_JSON_cannot_hold_still_give_a_valid_dump()
    {
        // JSON has no literal for NaN or infinity, so such values are expected as the strings
        // "NaN" and "Infinity", both in the state and inside a position array. A reader of the
        // dump must therefore accept a string where a number usually stands.
        StaticState.Register("test.ratio", () => float.NaN, () => { });
        StaticState.Register("test.far", () => double.PositiveInfinity, () => { });
        _h.Load("odd", s =>
        {
            s.Create("lost").Transform.Position = new Vector3(float.NaN, 0, 0);
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // The infinite font size has no assertion of its own; it only has to leave the dump
            // parseable.
            canvas.CreateChild("t").AddComponent<TextBox>().FontSize = float.PositiveInfinity;
        });

        var dump = Dump();

        Assert.Equal("NaN", dump.GetProperty("state").GetProperty("test.ratio").GetString());
        Assert.Equal("NaN", Object(dump, "lost").GetProperty("position")[0].GetString());
        Assert.Equal("Infinity", dump.GetProperty("state").GetProperty("test.far").GetString());
    }

    [Fact]
    public void Two_components_of_one_kind_on_an_object_give_no_repeated_names()
    {
        _h.Load("twice", s =>
        {
            var o = s.Create("speaker");
            o.AddComponent<AudioSource>().Clip = new AudioClip("click", 8000, new float[800]);
            // Both sources play a clip named "click", so naming entries by clip alone would
            // collide. The first keeps "audio:click" and the second becomes "audio:click#2".
            o.AddComponent<AudioSource>().Clip = new AudioClip("click", 8000, new float[800]);
            o.AddComponent<MeshRenderer>().Model = "earth";
            o.AddComponent<TextLabel3D>().Text = "Earth";
        });

        using var stream = new MemoryStream();
        SceneDump.Write(stream);
        // The default parser accepts repeated property names, so the Dump helper would let a
        // collision pass. With this option Parse throws on one.
        using var doc = JsonDocument.Parse(stream.ToArray(), new JsonDocumentOptions { AllowDuplicateProperties = false });
        var speaker = Object(doc.RootElement, "speaker");
        Assert.True(speaker.GetProperty("audio:click").GetProperty("time").ValueKind == JsonValueKind.Number);
        Assert.True(speaker.GetProperty("audio:click#2").ValueKind == JsonValueKind.Object);
        Assert.Equal("Earth", speaker.GetProperty("label").GetString());
    }

    [Fact]
    public void Drawn_objects_under_the_rendering_camera_give_their_rotation_and_where_they_land_on_screen()
    {
        // A quarter turn about Y is roughly (0, 0.7071, 0, 0.7071). The rotation is compared in X,
        // Y, Z, W order, with a tolerance of 0.0001 for rounding in the output.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        _h.Load("viewed", s =>
        {
            // A camera at z = 20 looking down -Z: the origin lands in the middle of the screen.
            var cam = s.Create("cam").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 0, 20);
            var ahead = s.Create("ahead");
            ahead.AddComponent<MeshRenderer>().Model = "earth";
            ahead.Transform.LocalRotation = turn;
            var wide = s.Create("wide");
            wide.AddComponent<MeshRenderer>().Model = "earth";
            // In front of the camera but far to the right: it still gets a screen position, with x
            // beyond Screen.Width, while onScreen is false.
            wide.Transform.Position = new Vector3(200, 0, 0);
            var behind = s.Create("behind");
            behind.AddComponent<TextLabel3D>().Text = "x";
            // At z = 40 this lies 20 units behind the camera, yet on its axis. A check of x and y
            // alone could take it for the middle of the screen, so depth must count too.
            behind.Transform.Position = new Vector3(0, 0, 40);
            // With neither a mesh nor a label there is nothing drawn, so the screen entry is left
            // out altogether.
            s.Create("bare").Transform.Position = new Vector3(1, 0, 0);
        });

        var dump = Dump();

        var ahead = Object(dump, "ahead");
        var q = ahead.GetProperty("rotation").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        Assert.Equal(new double[] { turn.X, turn.Y, turn.Z, turn.W }, q, (a, b) => Math.Abs(a - b) < 1e-4);
        var centre = ahead.GetProperty("screen").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        Assert.Equal(Screen.Width / 2, centre[0], 1);
        Assert.Equal(Screen.Height / 2, centre[1], 1);
        Assert.True(ahead.GetProperty("onScreen").GetBoolean());
        Assert.False(Object(dump, "wide").GetProperty("onScreen").GetBoolean());
        Assert.True(Object(dump, "wide").GetProperty("screen")[0].GetDouble() > Screen.Width);
        Assert.False(Object(dump, "behind").GetProperty("onScreen").GetBoolean());
        Assert.False(Object(dump, "bare").TryGetProperty("screen", out _));
    }

    [Fact]
    public void Without_a_rendering_camera_nothing_is_projected()
    {
        _h.Load("dark", s => s.Create("model").AddComponent<MeshRenderer>().Model = "earth");
        // Without a camera the property is absent, not false, so readers must test for its
        // presence first.
        Assert.False(Object(Dump(), "model").TryGetProperty("onScreen", out _));
    }

    [Fact]
    public void Writing_to_a_path_makes_its_folder()
    {
        _h.Load("file", s => s.Create("a"));
        // The unique name keeps runs apart. Neither this folder nor "sub" exists yet, so Write has
        // to create both levels.
        var dir = Path.Combine(Path.GetTempPath(), "orbiqa-dump-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "sub", "scene.json");
            SceneDump.Write(path);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // The existence check matters when Write fails before making the folder: Delete would
            // then throw and hide the real failure.
            Assert.Equal("file", doc.RootElement.GetProperty("scene").GetString());
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
    }
}
