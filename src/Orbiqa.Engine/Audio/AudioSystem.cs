namespace Orbiqa.Engine.Audio;

/// <summary>
/// Advances the loaded scene's audio sources once per frame. A short one-shot still sounding when its scene unloads
/// (the click of a button that changes the scene) plays on to its end, moved onto an object of no scene.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The longest clip that outlives its scene; narration and music stop with it.</summary>
    public const float MaxCarriedLength = 1f;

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
    readonly List<AudioSource> _carried = new();

    /// <summary>One-shots of an unloaded scene still playing to their end.</summary>
    public IReadOnlyList<AudioSource> Carried => _carried;
    readonly Action<GameObject> _collect;

    public AudioSystem() => _collect = CollectSources;

    internal void Advance(float dt)
    {
        AdvanceCarried(dt);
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
        foreach (var s in scene.FindComponents<AudioSource>(includeInactive: true))
        {
            if (CarriesOver(s)) Carry(s);
            else s.Stop();
        }
    }

    static bool CarriesOver(AudioSource s) =>
        s.IsPlaying && !s.Loop && s.Stream == null && s.Clip is { Encoded: null } clip && clip.Length <= MaxCarriedLength;

    void Carry(AudioSource s)
    {
        var holder = new GameObject("carried " + s.Clip!.Name);
        s.GameObject.Detach(s);
        holder.AddComponent(s);
        _carried.Add(s);
    }

    void AdvanceCarried(float dt)
    {
        for (int i = _carried.Count - 1; i >= 0; i--)
        {
            var s = _carried[i];
            s.Advance(dt);
            if (s.IsPlaying) continue;
            // A destroyed holder lets the sound output release the voice.
            s.GameObject.IsDestroyed = true;
            _carried.RemoveAt(i);
        }
    }
}
