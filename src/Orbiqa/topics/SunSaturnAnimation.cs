using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Saturn circling the Sun.</summary>
public sealed class SunSaturnAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalSaturn = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalSaturn;
    protected override bool Running { get => isOn; set => isOn = value; }
}
