namespace Orbiqa.Engine.Core;

/// <summary>
/// Runs one scene at a time and calls its behaviours. A frame is: time, input, starts, tracker reports,
/// frame updates, delayed calls, routines, audio; a requested scene change then takes effect.
/// Never touches a window or a sound device, so everything runs headless.
/// </summary>
public sealed class Runtime
{
    readonly Dictionary<string, Action<Scene>> _scenes = new(StringComparer.Ordinal);
    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _frame = new();
    readonly List<Behaviour> _pendingAwake = new();
    string? _pendingLoad;
    int _building;

    public Runtime()
    {
        // One runtime runs the app; a new one (a test, a restart) ends the old one's scene, so its objects count as absent.
        Current?.Shutdown();
        Current = this;
        StaticState.ResetAll();
        Scheduler = new Scheduler();
        Routines = new Routines();
        Input = new PointerRouter(this);
        Tracker = new Tracker(this);
        Audio = new AudioSystem();
    }

    /// <summary>The runtime of this process (the most recently created).</summary>
    public static Runtime? Current { get; private set; }

    internal static Runtime Require() => Current ?? throw new InvalidOperationException("No runtime is running.");

    public Scheduler Scheduler { get; }
    public Routines Routines { get; }
    public PointerRouter Input { get; }
    public Tracker Tracker { get; }
    public AudioSystem Audio { get; }
    public FrameClock Clock { get; } = new();
    public ScreenState Screen { get; } = new();
    public FontMeasures Fonts { get; } = new();
    public ApplicationSettings Settings { get; } = new();
    public Media.MediaSupport Media { get; } = new();
    public Scene? ActiveScene { get; private set; }
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>Called after a scene has been built and woken, before its first frame (the host refits its window).</summary>
    public event Action<Scene>? SceneLoaded;

    // ---- scenes ----

    public void RegisterScene(string name, Action<Scene> build) => _scenes[name] = build;
    public bool HasScene(string name) => _scenes.ContainsKey(name);
    public IEnumerable<string> SceneNames => _scenes.Keys;

    /// <summary>Asks for a scene; it replaces the current one after the current frame. An unknown name is reported and ignored.</summary>
    public bool RequestLoad(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build; staying in '{ActiveScene?.Name}'.");
            return false;
        }
        _pendingLoad = name;
        return true;
    }

    public string? PendingLoad => _pendingLoad;

    /// <summary>Unloads the loaded scene as a scene change would, leaving no scene.</summary>
    public void Shutdown()
    {
        _pendingLoad = null;
        UnloadActive();
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        if (!RequestLoad(name)) return;
        ApplyPendingLoad();
    }

    void ApplyPendingLoad()
    {
        var name = _pendingLoad;
        _pendingLoad = null;
        if (name == null) return;
        UnloadActive();
        var scene = new Scene(name);
        ActiveScene = scene;
        _building++;
        try { _scenes[name](scene); }
        catch (Exception e) { Log.Error($"Building scene '{name}' failed: {e.GetType().Name}: {e.Message}"); }
        finally { _building--; }
        WakeScene(scene);
        SceneLoaded?.Invoke(scene);
    }

    void WakeScene(Scene scene)
    {
        var awake = new List<Behaviour>();
        foreach (var b in _behaviours)
            if (!b.Awoken && b.GameObject.ActiveInHierarchy) awake.Add(b);
        foreach (var b in awake) { b.Awoken = true; SafeCall(b, "Awake", b.Awake); }
        foreach (var b in awake)
            if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; SafeCall(b, "OnEnable", b.OnEnable); }
    }

    void UnloadActive()
    {
        var old = ActiveScene;
        if (old == null) return;
        var list = _behaviours.ToArray();
        foreach (var b in list)
            if (b.EnabledCalled && b.GameObject.ActiveInHierarchy) { b.EnabledCalled = false; SafeCall(b, "OnDisable", b.OnDisable); }
        foreach (var b in list)
            if (b.Awoken) SafeCall(b, "OnDestroy", b.OnDestroy);
        Audio.StopAll();
        old.ForEachObject(o => o.IsDestroyed = true);
        old.IsLoaded = false;
        _behaviours.Clear();
        _pendingAwake.Clear();
        Scheduler.Clear();
        Routines.Clear();
        Input.Reset();
        Tracker.ClearTargets();
        ActiveScene = null;
    }

    // ---- the frame ----

    public void Step(float deltaTime)
    {
        if (deltaTime < 0) deltaTime = 0;
        Clock.Advance(deltaTime);

        Input.ProcessQueued();
        RunStarts();
        Tracker.Step();
        RunStarts();

        _frame.Clear();
        _frame.AddRange(_behaviours);
        for (int i = 0; i < _frame.Count; i++)
        {
            var b = _frame[i];
            if (!b.Started || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            try { b.Update(); }
            catch (Exception e) { ReportFault(b, "Update", e); }
        }
        _frame.Clear();

        Scheduler.RunDue(Time.Now);
        Routines.Step(Time.Now);
        Audio.Advance(deltaTime);
        Input.EndFrame();

        if (_pendingLoad != null) ApplyPendingLoad();
    }

    void RunStarts()
    {
        for (int guard = 0; guard < 8; guard++)
        {
            bool any = false;
            _frame.Clear();
            _frame.AddRange(_behaviours);
            foreach (var b in _frame)
            {
                if (b.Started || !b.IsActiveAndEnabled || b.IsDestroyed) continue;
                b.Started = true;
                any = true;
                SafeCall(b, "Start", b.Start);
            }
            _frame.Clear();
            if (!any) return;
        }
    }

    // ---- lifecycle hooks from objects ----

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        if (c.GameObject.Scene != null && c.GameObject.Scene != ActiveScene) return;
        _behaviours.Add(b);
        if (_building > 0) return;
        if (!b.GameObject.ActiveInHierarchy) return;
        b.Awoken = true;
        SafeCall(b, "Awake", b.Awake);
        if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; SafeCall(b, "OnEnable", b.OnEnable); }
    }

    internal void OnActiveChanged(GameObject root, bool isActive)
    {
        if (_building > 0 || root.IsDestroyed) return;
        var affected = new List<Behaviour>();
        CollectActiveSubtree(root, affected);
        if (isActive)
        {
            foreach (var b in affected)
            {
                if (!b.Awoken) { b.Awoken = true; SafeCall(b, "Awake", b.Awake); }
                if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; SafeCall(b, "OnEnable", b.OnEnable); }
            }
        }
        else
        {
            Routines.StopForObject(root);
            foreach (var b in affected)
                if (b.EnabledCalled) { b.EnabledCalled = false; SafeCall(b, "OnDisable", b.OnDisable); }
            ResetAnimators(root);
        }
    }

    // A hidden animator starts afresh when shown again, so a model's opening motion plays at every showing.
    static void ResetAnimators(GameObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Animator a) a.ResetParameters();
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) ResetAnimators(children[i]);
    }

    /// <summary>Behaviours of the subtree whose own chain below <paramref name="root"/> is active.</summary>
    static void CollectActiveSubtree(GameObject o, List<Behaviour> into)
    {
        foreach (var c in o.Components) if (c is Behaviour b) into.Add(b);
        foreach (var ch in o.Children)
            if (ch.ActiveSelf) CollectActiveSubtree(ch, into);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (_building > 0 || b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnabledCalled)
        {
            if (!b.Awoken) { b.Awoken = true; SafeCall(b, "Awake", b.Awake); }
            b.EnabledCalled = true;
            SafeCall(b, "OnEnable", b.OnEnable);
        }
        else if (!b.Enabled && b.EnabledCalled)
        {
            b.EnabledCalled = false;
            SafeCall(b, "OnDisable", b.OnDisable);
        }
    }

    public GameObject Instantiate(Template template, GameObject parent)
    {
        _building++;
        GameObject root;
        try { root = template.Build(parent); }
        finally { _building--; }
        if (root.ActiveInHierarchy)
        {
            var affected = new List<Behaviour>();
            CollectActiveSubtree(root, affected);
            foreach (var b in affected) if (!b.Awoken) { b.Awoken = true; SafeCall(b, "Awake", b.Awake); }
            foreach (var b in affected)
                if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; SafeCall(b, "OnEnable", b.OnEnable); }
        }
        return root;
    }

    // ---- fault isolation ----

    /// <summary>Runs a handler; a fault is reported with the handler's name and the app goes on.</summary>
    public static void SafeCall(Behaviour owner, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportFault(owner, what, e); }
    }

    public static void SafeCall(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportFault(null, what, e); }
    }

    static void ReportFault(Behaviour? owner, string what, Exception e)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        var where = owner == null ? what : $"{owner.GetType().Name}.{what} on '{owner.GameObject?.Path}'";
        var site = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        Log.Error($"{where} failed: {e.GetType().Name}: {e.Message}{(site != null ? " (" + site + ")" : "")}");
    }
}
