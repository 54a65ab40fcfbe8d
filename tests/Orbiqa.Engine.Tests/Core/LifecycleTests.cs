/*
 * Pins the order in which the engine calls a behaviour's handlers, from Awake to OnDestroy.
 * Recorders write "label:handler" lines to one shared journal, so a test can compare the order
 * across several objects as well as within one. Scenes are built by the callback given to Load,
 * which wakes and enables their behaviours once the callback is done, while Start waits for the
 * next frame. Later tests cover hidden objects, behaviours added while running, faults and
 * instantiated templates.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Core;

public class LifecycleTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly Journal _j = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The initialiser fills in Journal and Label before AddComponent runs, because in a running
    /// scene AddComponent calls Awake and OnEnable at once and the recorder must be able to write
    /// by then.
    /// </summary>
    Recorder Add(GameObject o, string label) => o.AddComponent(new Recorder { Journal = _j, Label = label });

    [Fact]
    public void A_life_runs_created_active_started_frames_inactive_destroyed()
    {
        GameObject? obj = null;
        _h.Load("one", s => { obj = s.Create("a"); Add(obj, "a"); });
        _h.Frames(2);
        obj!.SetActive(false);
        _h.Runtime.RegisterScene("two", _ => { });
        _h.Runtime.LoadNow("two");

        // OnDisable comes from SetActive(false). The unload finds the object already inactive, so
        // it adds OnDestroy without a second OnDisable.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:Update", "a:OnDisable", "a:OnDestroy" }, _j.Lines);
    }

    [Fact]
    public void At_load_every_behaviour_awakes_before_any_is_enabled()
    {
        _h.Load("one", s =>
        {
            var a = s.Create("a");
            Add(a, "a");
            Add(a.CreateChild("b"), "b");
            Add(s.Create("c"), "c");
        });

        // Awake goes through the whole scene first, parent before child and then in creation
        // order, so an OnEnable can count on its neighbours having awoken.
        Assert.Equal(new[] { "a:Awake", "b:Awake", "c:Awake", "a:OnEnable", "b:OnEnable", "c:OnEnable" }, _j.Lines);
    }

    [Fact]
    public void Start_runs_once_before_the_first_frame_update_not_at_load()
    {
        _h.Load("one", s => Add(s.Create("a"), "a"));
        Assert.DoesNotContain("a:Start", _j.Lines);

        _h.Frames(3);
        Assert.Equal(1, _j.Count("a:Start"));
        // The neighbouring positions show that Start comes directly before the first Update, in
        // the same frame.
        Assert.Equal(_j.IndexOf("a:Start") + 1, _j.IndexOf("a:Update"));
        Assert.Equal(3, _j.Count("a:Update"));
    }

    [Fact]
    public void Behaviours_of_a_hidden_object_wake_on_first_activation_and_start_once()
    {
        GameObject? panel = null;
        _h.Load("one", s =>
        {
            panel = s.Create("panel");
            Add(panel.CreateChild("row"), "row");
            // Hidden while the scene is still being built, so the row isn't active when the load
            // wakes behaviours, and it stays silent through the frames below.
            panel.SetActive(false);
        });
        _h.Frames(2);
        Assert.Empty(_j.Lines);

        panel!.SetActive(true);
        Assert.Equal(new[] { "row:Awake", "row:OnEnable" }, _j.Lines);
        _h.Frames(1);
        // Hiding and showing again repeats OnDisable and OnEnable but not Awake or Start: two
        // enables, one disable, one of each of the others.
        panel.SetActive(false);
        panel.SetActive(true);
        _h.Frames(1);

        Assert.Equal(1, _j.Count("row:Awake"));
        Assert.Equal(1, _j.Count("row:Start"));
        Assert.Equal(2, _j.Count("row:OnEnable"));
        Assert.Equal(1, _j.Count("row:OnDisable"));
    }

    [Fact]
    public void A_hidden_object_gets_no_frame_updates_and_a_disabled_behaviour_none()
    {
        GameObject? a = null;
        Recorder? b = null;
        _h.Load("one", s => { a = s.Create("a"); Add(a, "a"); b = Add(s.Create("b"), "b"); });
        _h.Frames(1);
        a!.SetActive(false);
        b!.Enabled = false;
        // Drops the updates of the first frame, when both were still active, so that an Update
        // line found later must come from the hidden or disabled state.
        _j.Clear();
        _h.Frames(2);

        Assert.DoesNotContain(_j.Lines, l => l.EndsWith(":Update"));
    }

    [Fact]
    public void Added_while_running_the_behaviour_wakes_at_once_and_starts_next_frame()
    {
        _h.Load("one", s => s.Create("holder"));
        _h.Frames(1);
        Add(_h.Scene.Find("holder", activeOnly: true)!, "late");
        Assert.Equal(new[] { "late:Awake", "late:OnEnable" }, _j.Lines);
        _h.Frames(1);
        Assert.Equal(new[] { "late:Awake", "late:OnEnable", "late:Start", "late:Update" }, _j.Lines);
    }

    /// <summary>
    /// Throws from both handlers, which shows that a failed Start doesn't keep Update from being
    /// called afterwards.
    /// </summary>
    sealed class Faulty : Behaviour
    {
        protected internal override void Start() => throw new InvalidOperationException("broken start");
        protected internal override void Update() => throw new InvalidOperationException("broken frame");
    }

    [Fact]
    public void A_fault_is_logged_with_the_handler_name_and_the_next_handler_still_runs()
    {
        _h.Load("one", s =>
        {
            // Created before "good", so its handlers come first and an exception let through would
            // keep the good ones from running.
            s.Create("bad").AddComponent<Faulty>();
            Add(s.Create("good"), "good");
        });
        _h.Frames(2);

        Assert.True(Log.Contains("Faulty.Start on 'bad' failed: InvalidOperationException: broken start"));
        Assert.True(Log.Contains("Faulty.Update on 'bad' failed: InvalidOperationException: broken frame"));
        Assert.Equal(1, _j.Count("good:Start"));
        Assert.Equal(2, _j.Count("good:Update"));
    }

    [Fact]
    public void A_faulty_builder_is_logged_and_the_scene_still_loads()
    {
        // Throws after the first object is complete. The scene keeps what was built up to then,
        // becomes the active one and wakes its behaviours as usual.
        _h.Load("broken", s => { Add(s.Create("first"), "first"); throw new InvalidOperationException("half built"); });

        Assert.Equal("broken", SceneManager.ActiveSceneName);
        Assert.True(Log.Contains("Building scene 'broken' failed"));
        Assert.Equal(new[] { "first:Awake", "first:OnEnable" }, _j.Lines);
    }

    [Fact]
    public void Instantiated_trees_wake_whole_before_they_are_enabled()
    {
        GameObject? list = null;
        _h.Load("one", s => list = s.Create("list"));
        // The template's callback gets the parent, builds the tree under it and returns the root,
        // which Instantiate hands back. Waking waits until the callback is done, hence both Awakes
        // before the first OnEnable.
        var row = new Template("row", parent =>
        {
            var r = parent.CreateChild("row");
            Add(r, "row");
            Add(r.CreateChild("label"), "label");
            return r;
        });

        var made = GameObject.Instantiate(row, list!);

        Assert.Equal("list/row", made.Path);
        Assert.Equal(new[] { "row:Awake", "label:Awake", "row:OnEnable", "label:OnEnable" }, _j.Lines);
    }
}
