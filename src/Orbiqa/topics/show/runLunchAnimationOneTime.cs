using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>Plays the rocket's launch animation once when it starts: "oneTime" on, and off again after 14 s.</summary>
public sealed class runLunchAnimationOneTime : Behaviour
{
    public const string Parameter = "oneTime";
    public const float Length = 14f;

    public Animator animator = null!;

    protected override void Start()
    {
        animator = GameObject.GetComponent<Animator>()!;
        animator.SetBool(Parameter, true);
        Invoke(nameof(disableAnimation), Length);
    }

    public void disableAnimation() => animator.SetBool(Parameter, false);
}
