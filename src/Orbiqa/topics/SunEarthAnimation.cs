/*
 * Plugs the Sun, the card's Earth and this class's own flag into the base class, which does the
 * turning and hiding.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Earth circling the Sun.</summary>
public sealed class SunEarthAnimation : OrbitAnimation
{
    /// <summary>
    /// Static, so hiding one Earth copy also halts another still shown.
    /// </summary>
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalEarth = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalEarth; set => OriginalEarth = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
