namespace Orbiqa.Engine.Audio;

/// <summary>
/// Plays a clip. The playing state and time advance with app time, so logic that waits for a clip
/// works the same with or without a sound device; the host only mirrors it to real sound.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    /// <summary>Sound streamed in by a video player; the host plays it beside the clip.</summary>
    public Media.PcmQueue? Stream { get; set; }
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
        IsPlaying = Clip != null || Stream != null;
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
        if (!IsPaused || (Clip == null && Stream == null)) return;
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
        // A streamed source has no length of its own: it plays for as long as its player feeds it.
        if (!IsPlaying || Clip == null) return;
        Time += dt;
        float length = Clip.Length;
        if (Time < length) return;
        if (Loop && length > 0) { Time %= length; return; }
        Stop();
    }
}
