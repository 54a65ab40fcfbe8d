using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>
/// A sunlight line of the solar-eclipse view; each showing restarts the eclipse model's shadow timeline:
/// back to the start at once, the shadow on at 1.6 s, off at 4 s. A new showing replaces a pending timeline.
/// </summary>
public sealed class sunLineSolar : GrowingLine
{
    public const string ModelName = "SolarParent";

    protected override void Start() => lineRender.MaterialColor = EclipseLineColor.Sunlight;

    protected override void OnEnable()
    {
        ModelAnimator().SetBool("returnToOriginal", true);
        counter = 0;
        CancelInvoke(nameof(callAnimateShadow));
        CancelInvoke(nameof(callExitAnimateShadow));
        Invoke(nameof(callAnimateShadow), 1.6f);
        Invoke(nameof(callExitAnimateShadow), 4f);
    }

    public void callAnimateShadow()
    {
        var animator = ModelAnimator();
        animator.SetBool("animateShadowSolar", true);
        animator.SetBool("returnToOriginal", false);
    }

    public void callExitAnimateShadow() => ModelAnimator().SetBool("animateShadowSolar", false);

    // Looked up at every step: the model may have been hidden or replaced since the last one.
    static Animator ModelAnimator() => GameObject.Find(ModelName)!.GetComponent<Animator>()!;
}
