/*
 * Supplies the base orbit with the Earth as centre and the card's Moon as the model to hide,
 * through properties that forward to the public fields.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of the Moon circling the Earth.</summary>
public sealed class EarthMoonAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform EarthTransform = null!;
    /// <summary>
    /// Must be set before this copy is shown, because OnEnable hides it at once.
    /// </summary>
    public GameObject OriginalMoon = null!;

    protected override Transform Centre { get => EarthTransform; set => EarthTransform = value; }
    protected override GameObject HiddenModel { get => OriginalMoon; set => OriginalMoon = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
