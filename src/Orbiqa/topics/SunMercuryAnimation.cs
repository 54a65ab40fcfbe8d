using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Mercury circling the Sun.</summary>
public sealed class SunMercuryAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalMercury = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalMercury;
    protected override bool Running { get => isOn; set => isOn = value; }
}
