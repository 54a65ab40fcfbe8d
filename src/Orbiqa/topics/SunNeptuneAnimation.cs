/*
 * Lets the shared orbit code work on Neptune's own fields; at speed 10 it turns 20 degrees a
 * second, a circle in 18 seconds.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Neptune circling the Sun.</summary>
public sealed class SunNeptuneAnimation : OrbitAnimation
{
    /// <summary>
    /// OnEnable sets it, OnDisable clears it.
    /// </summary>
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalNeptune = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalNeptune; set => OriginalNeptune = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
