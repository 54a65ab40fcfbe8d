namespace Orbiqa.Engine.Audio;

/// <summary>Real sound output; absent when there is no sound device.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void Stop(AudioSource source);
}
