using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Mars circling the Sun.</summary>
public sealed class SunMarsAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalMars = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalMars;
    protected override bool Running { get => isOn; set => isOn = value; }
}
