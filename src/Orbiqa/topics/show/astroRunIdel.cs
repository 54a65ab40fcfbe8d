using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>
/// The astronaut's run, idle and jump on its own animator. A tap gives: run 3.5 s, the "animateAstro" state 1 s,
/// a jump of 1 s, then rest. With <see cref="jumb"/> it jumps when it starts and at every showing.
/// </summary>
public sealed class astroRunIdel : Behaviour
{
    public const string Run = "astroRun", Idle = "animateAstro", Jump = "astroJump";
    public const float TapRunSeconds = 3.5f, StepSeconds = 1f;

    public bool keepRuning;
    public bool jumb;

    Animator Animator => GameObject.GetComponent<Animator>()!;

    protected override void Start()
    {
        if (jumb)
        {
            Animator.SetBool(Jump, true);
            Invoke(nameof(callCanceljmpAnimation), StepSeconds);
            return;
        }
        Animator.SetBool(Run, true);
        if (!keepRuning) Invoke(nameof(callCancelrunAnimation), StepSeconds);
    }

    protected override void OnEnable()
    {
        if (!jumb) return;
        Animator.SetBool(Jump, true);
        Invoke(nameof(callCanceljmpAnimation), StepSeconds);
    }

    protected override void OnTap()
    {
        Animator.SetBool(Run, true);
        Invoke(nameof(callCancelrunAnimation), TapRunSeconds);
    }

    public void callCancelrunAnimation()
    {
        var a = Animator;
        a.SetBool(Idle, true);
        Invoke(nameof(callCancelidelAnimation), StepSeconds);
        a.SetBool(Run, false);
    }

    public void callCancelidelAnimation()
    {
        var a = Animator;
        a.SetBool(Jump, true);
        Invoke(nameof(callCanceljmpAnimation), StepSeconds);
        a.SetBool(Idle, false);
    }

    public void callCanceljmpAnimation() => Animator.SetBool(Jump, false);
}
