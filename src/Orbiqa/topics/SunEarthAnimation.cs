using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Earth circling the Sun.</summary>
public sealed class SunEarthAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalEarth = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalEarth;
    protected override bool Running { get => isOn; set => isOn = value; }
}
