namespace Orbiqa.Engine;

/// <summary>
/// Plays a clip. The playing state and time advance with app time, so logic that waits for a clip
/// works the same with or without a sound device; the host only mirrors it to real sound.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public void Play()
    {
        if (IsDestroyed) return;
        Time = 0;
        IsPaused = false;
        IsPlaying = Clip != null;
        if (IsPlaying) AudioSystem.Backend?.Play(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        AudioSystem.Backend?.Pause(this);
    }

    /// <summary>Resumes a paused clip where it stopped; does nothing otherwise.</summary>
    public void UnPause()
    {
        if (!IsPaused || Clip == null) return;
        IsPaused = false;
        IsPlaying = true;
        AudioSystem.Backend?.Resume(this);
    }

    public void Stop()
    {
        bool was = IsPlaying || IsPaused;
        IsPlaying = false;
        IsPaused = false;
        Time = 0;
        if (was) AudioSystem.Backend?.Stop(this);
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip == null) return;
        Time += dt;
        float length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0) { Time %= length; return; }
        Stop();
    }
}

/// <summary>Real sound output; absent when there is no sound device.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);
}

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
