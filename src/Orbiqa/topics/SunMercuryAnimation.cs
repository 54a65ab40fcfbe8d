/*
 * Ties Mercury's fields to the abstract members through which the base class turns the copy and
 * swaps it with the card's model.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Mercury circling the Sun.</summary>
public sealed class SunMercuryAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    /// <summary>
    /// Shown again by OnDisable, whatever its state was before the copy appeared.
    /// </summary>
    public GameObject OriginalMercury = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalMercury; set => OriginalMercury = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
