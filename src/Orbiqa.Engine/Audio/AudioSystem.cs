namespace Orbiqa.Engine.Audio;

/// <summary>Advances the loaded scene's audio sources once per frame.</summary>
public sealed class AudioSystem
{
    static IAudioBackend? _beforeAnyRuntime;

    /// <summary>The sound output of the current runtime; none until the host gives one.</summary>
    public static IAudioBackend? Backend
    {
        get => Runtime.Current is { } rt ? rt.Audio.Output : _beforeAnyRuntime;
        set
        {
            if (Runtime.Current is { } rt) rt.Audio.Output = value;
            else _beforeAnyRuntime = value;
        }
    }

    /// <summary>Where this runtime's sources sound.</summary>
    public IAudioBackend? Output { get; set; }

    readonly List<AudioSource> _scratch = new();
    readonly Action<GameObject> _collect;

    public AudioSystem() => _collect = CollectSources;

    internal void Advance(float dt)
    {
        var scene = Runtime.Current?.ActiveScene;
        if (scene == null) return;
        _scratch.Clear();
        scene.ForEachObject(_collect);
        foreach (var s in _scratch) s.Advance(dt);
        _scratch.Clear();
    }

    void CollectSources(GameObject o)
    {
        // Indexed: a foreach over the read-only list would box an enumerator for every object every frame.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is AudioSource s && (s.IsPlaying || s.IsPaused)) _scratch.Add(s);
    }

    internal void StopAll()
    {
        var scene = Runtime.Current?.ActiveScene;
        if (scene == null) return;
        foreach (var s in scene.FindComponents<AudioSource>(includeInactive: true)) s.Stop();
    }
}
