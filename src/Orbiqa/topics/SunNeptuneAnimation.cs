using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Neptune circling the Sun.</summary>
public sealed class SunNeptuneAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalNeptune = null!;

    protected override Transform Centre => SunTransform;
    protected override GameObject HiddenModel => OriginalNeptune;
    protected override bool Running { get => isOn; set => isOn = value; }
}
