using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>
/// A sunlight line of the lunar-eclipse view; each showing starts the eclipse model's shadow timeline:
/// back to the start at once, the shadow on at 2 s, off at 4 s. Steps left from an earlier showing still run.
/// </summary>
public sealed class sunLineLuner : GrowingLine
{
    public GameObject parentLuner = null!;

    protected override void Start() => lineRender.MaterialColor = EclipseLineColor.Sunlight;

    protected override void OnEnable()
    {
        ModelAnimator().SetBool("returnToOriginal", true);
        counter = 0;
        Invoke(nameof(callAnimateShadow), 2f);
        Invoke(nameof(callExitAnimateShadow), 4f);
    }

    public void callAnimateShadow()
    {
        var animator = ModelAnimator();
        animator.SetBool("animateShadow", true);
        animator.SetBool("returnToOriginal", false);
    }

    public void callExitAnimateShadow() => ModelAnimator().SetBool("animateShadow", false);

    Animator ModelAnimator() => parentLuner.GetComponent<Animator>()!;
}
