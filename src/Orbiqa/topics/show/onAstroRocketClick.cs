using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>
/// A tap on the rocket launches it: the animation at once with the narration paused, the launch sound at 4.5 s,
/// the animation flag off at 14 s and the narration resumed at 17 s. Each tap runs its own timeline.
/// </summary>
public sealed class onAstroRocketClick : Behaviour
{
    public const float SoundAt = 4.5f, AnimationEndsAt = runLunchAnimationOneTime.Length, NarrationBackAfter = 3f;

    public Animator animator = null!;
    public AudioSource subject = null!;
    public AudioSource lunch = null!;

    protected override void Start() => animator = GameObject.GetComponent<Animator>()!;

    protected override void OnTap()
    {
        animator.SetBool(runLunchAnimationOneTime.Parameter, true);
        if (subject.IsPlaying) subject.Pause();
        Invoke(nameof(playLunchAudio), SoundAt);
        Invoke(nameof(disableAnimation), AnimationEndsAt);
    }

    public void playLunchAudio() => lunch.Play();

    public void disableAnimation()
    {
        animator.SetBool(runLunchAnimationOneTime.Parameter, false);
        Invoke(nameof(playSubjectAudio), NarrationBackAfter);
    }

    // Only a paused narration comes back; one that never started stays silent.
    public void playSubjectAudio() => subject.UnPause();
}
