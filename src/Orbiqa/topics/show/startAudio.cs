using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>
/// After <see cref="time"/> plays a sound that interrupts the narration; a narration it paused resumes 15 s later
/// only if that sound has ended and the game panel is hidden. Nothing retries, so otherwise it stays paused.
/// </summary>
public sealed class startAudio : Behaviour
{
    public const float ResumeAfter = 15f;

    public float time;
    public AudioSource audio = null!;
    public AudioSource subject = null!;
    public GameObject gamePanel = null!;

    protected override void Start() => Invoke(nameof(startAudioafter), time);

    public void startAudioafter()
    {
        if (subject.IsPlaying)
        {
            subject.Pause();
            Invoke(nameof(startsubject), ResumeAfter);
        }
        audio.Play();
    }

    public void startsubject()
    {
        if (!audio.IsPlaying && !gamePanel.ActiveInHierarchy) subject.UnPause();
    }
}
