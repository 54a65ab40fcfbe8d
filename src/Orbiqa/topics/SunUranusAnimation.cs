/*
 * Specialises the base orbit for Uranus by storage alone; the motion and the order of showing and
 * hiding are inherited.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Uranus circling the Sun.</summary>
public sealed class SunUranusAnimation : OrbitAnimation
{
    public static bool isOn;

    /// <summary>
    /// Needed by the first Update after showing, which reads its position.
    /// </summary>
    public Transform SunTransform = null!;
    public GameObject OriginalUranus = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalUranus; set => OriginalUranus = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
