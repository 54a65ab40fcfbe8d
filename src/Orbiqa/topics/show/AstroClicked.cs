using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>The astronaut waves for a second when it starts and at every tap.</summary>
public sealed class AstroClicked : Behaviour
{
    public const float WaveSeconds = 1f;

    protected override void Start() => Wave();

    protected override void OnTap() => Wave();

    void Wave()
    {
        GameObject.GetComponent<Animator>()!.SetBool(astroRunIdel.Idle, true);
        Invoke(nameof(callCancelAnimation), WaveSeconds);
    }

    public void callCancelAnimation() => GameObject.GetComponent<Animator>()!.SetBool(astroRunIdel.Idle, false);
}
