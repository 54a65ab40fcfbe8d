/*
 * Covers changes of scene: when a requested load happens, what becomes of the old objects and what
 * carries over. Controller keeps static fields and, once Goto is set, asks for a load from its
 * Update; the change is made after that frame's updates. LoadNow changes the scene at once and is
 * used to set up the tests. References to unloaded objects stay non-null in C#, so tests ask
 * Exists whether an object still counts.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Core;

public class SceneChangeTests : IDisposable
{
    readonly EngineHarness _h = new();

    public SceneChangeTests() =>
        StaticState.Register("test.visits", () => Controller.Visits, () => (Controller.Instance, Controller.Visits) = (null, 0));

    public void Dispose() => _h.Dispose();

    /// <summary>A single-instance controller, as the app's scene controllers are.</summary>
    sealed class Controller : Behaviour
    {
        public static Controller? Instance;
        public static int Visits;
        public string? Goto;

        /// <summary>
        /// The latest to awake takes over Instance, so after a load it points to the new scene's
        /// controller.
        /// </summary>
        protected internal override void Awake() { Instance = this; Visits++; }

        protected internal override void Update()
        {
            // Cleared after the request so that it is made once; if the load fails, the old scene
            // goes on and would otherwise ask again in its next frame.
            if (Goto != null) { SceneManager.LoadScene(Goto); Goto = null; }
        }
    }

    sealed class SceneWatcher : Behaviour
    {
        public readonly List<string> ScenesSeen = new();
        protected internal override void Update() => ScenesSeen.Add(SceneManager.ActiveSceneName);
    }

    void RegisterBoth()
    {
        _h.Runtime.RegisterScene("menu", s => s.Create("controller").AddComponent<Controller>());
        // Uses the same Controller on an object of another name, so finding "board" or
        // "controller" tells which scene is loaded.
        _h.Runtime.RegisterScene("cards", s => s.Create("board").AddComponent<Controller>());
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_takes_effect_after_that_frame()
    {
        RegisterBoth();
        _h.Runtime.LoadNow("menu");
        // Created after the controller, so its Update comes later in the frame and would notice a
        // scene changed too early.
        var watcher = _h.Scene.Create("watcher").AddComponent<SceneWatcher>();
        _h.Frames(1);
        Controller.Instance!.Goto = "cards";
        _h.Frames(1);

        Assert.Equal(new[] { "menu", "menu" }, watcher.ScenesSeen); // later updates of that frame still see the old scene
        Assert.Equal("cards", SceneManager.ActiveSceneName);
        Assert.NotNull(_h.Scene.Find("board", activeOnly: true));
        Assert.Null(_h.Runtime.PendingLoad);
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_the_scene_stays()
    {
        RegisterBoth();
        _h.Runtime.LoadNow("menu");
        var scene = _h.Scene;
        Controller.Instance!.Goto = "sloarMain";
        // The first frame makes the failed request; the second shows that the old scene still runs
        // and nothing is left pending.
        _h.Frames(2);

        Assert.Same(scene, _h.Scene);
        Assert.True(Log.Contains("Scene 'sloarMain' couldn't be loaded"));
        Assert.True(Controller.Instance.Exists());
        Assert.Null(_h.Runtime.PendingLoad);
    }

    [Fact]
    public void Objects_of_the_old_scene_count_as_absent()
    {
        RegisterBoth();
        _h.Runtime.LoadNow("menu");
        // Kept in a local because loading "cards" puts another controller in Instance.
        var oldController = Controller.Instance!;
        var oldObject = oldController.GameObject;
        var oldChild = oldObject.CreateChild("child");
        _h.Runtime.LoadNow("cards");

        Assert.False(oldController.Exists());
        Assert.False(oldObject.Exists());
        Assert.False(oldChild.Exists());
        Assert.Null(GameObject.Find("controller"));
        Assert.True(_h.Scene.Find("board", activeOnly: true).Exists());
    }

    [Fact]
    public void A_new_runtime_ends_the_old_ones_scene_so_its_instances_count_as_absent()
    {
        RegisterBoth();
        _h.Runtime.LoadNow("menu");
        var old = Controller.Instance!;
        var next = new Runtime();

        Assert.False(old.Exists());
        // Building the new Runtime unloads the old one's scene as well, so the harness's runtime
        // is left without an active scene.
        Assert.Null(_h.Runtime.ActiveScene);
        Assert.Same(next, Runtime.Current);
    }

    [Fact]
    public void Statics_survive_and_a_reloaded_scene_replaces_its_instance()
    {
        RegisterBoth();
        _h.Runtime.LoadNow("menu");
        var first = Controller.Instance!;
        first.Goto = "cards";
        _h.Frames(1);
        // The controller of "cards" awoke during the load at the end of the last frame, so
        // Instance already points to it before its own first frame.
        Controller.Instance!.Goto = "menu";
        _h.Frames(1);

        Assert.Equal(3, Controller.Visits);
        // Visits counts menu, cards and menu again. Single also requires one entry of this name,
        // although the constructor registers it anew for each test.
        Assert.Equal(3, StaticState.Read().Single(e => e.name == "test.visits").value);
        Assert.NotSame(first, Controller.Instance);
        Assert.True(Controller.Instance.Exists());
        Assert.False(first.Exists());
    }

    [Fact]
    public void The_new_scenes_behaviours_awake_at_load_and_start_on_its_first_frame()
    {
        var j = new Journal();
        // Set while building, so the controller asks for "next" in its first Update and the change
        // follows within the first frame.
        _h.Runtime.RegisterScene("menu", s => s.Create("a").AddComponent<Controller>().Goto = "next");
        _h.Runtime.RegisterScene("next", s => s.Create("b").AddComponent(new Recorder { Journal = j, Label = "b" }));
        _h.Runtime.LoadNow("menu");
        _h.Frames(1);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, j.Lines);
        _h.Frames(1);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable", "b:Start", "b:Update" }, j.Lines);
    }

    [Fact]
    public void Input_queued_after_a_tap_that_changes_scene_is_dropped()
    {
        int oldScenePresses = 0, newScenePresses = 0;
        _h.Runtime.RegisterScene("menu", s => AddButton(s).OnClick.AddListener(() => { oldScenePresses++; SceneManager.LoadScene("cards"); }, "onPlayClick"));
        _h.Runtime.RegisterScene("cards", s => AddButton(s).OnClick.AddListener(() => newScenePresses++, "onBackClick"));
        _h.Runtime.LoadNow("menu");
        var centre = new System.Numerics.Vector2(270, 480);
        _h.Runtime.Input.Tap(centre);
        // Queued before the first tap is handled, at a spot where both scenes have a button.
        // Delivered late, it would raise one of the two counters.
        _h.Runtime.Input.Tap(centre);
        // The second frame gives a tap left in the queue the chance to reach the new scene's
        // button.
        _h.Frames(2);

        Assert.Equal("cards", SceneManager.ActiveSceneName);
        Assert.Equal(1, oldScenePresses);
        Assert.Equal(0, newScenePresses);

        static Button AddButton(Scene s)
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var b = canvas.CreateChild("button");
            b.AddComponent<UIRect>();
            b.AddComponent<Image>();
            return b.AddComponent<Button>();
        }
    }
}
