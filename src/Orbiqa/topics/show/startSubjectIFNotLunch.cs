using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>Starts the topic's narration <see cref="time"/> seconds after the scene opens, unless a launch sound plays or the game panel shows then.</summary>
public sealed class startSubjectIFNotLunch : Behaviour
{
    public GameObject gamePanel = null!;
    public float time;
    public AudioSource subject = null!;
    public AudioSource lunch = null!;

    protected override void Start() => Invoke(nameof(startAudioafter), time);

    // One chance only: a narration kept from starting here does not start later.
    public void startAudioafter()
    {
        if (!lunch.IsPlaying && !gamePanel.ActiveInHierarchy) subject.Play();
    }
}
