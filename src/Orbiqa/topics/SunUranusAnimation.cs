using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Uranus circling the Sun.</summary>
public sealed class SunUranusAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalUranus = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalUranus;
    protected override bool Running { get => isOn; set => isOn = value; }
}
