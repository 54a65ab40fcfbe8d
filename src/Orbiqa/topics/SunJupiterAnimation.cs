/*
 * Gives the inherited orbit its Sun centre and the Jupiter model that is hidden on show and
 * brought back on hide.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Jupiter circling the Sun.</summary>
public sealed class SunJupiterAnimation : OrbitAnimation
{
    /// <summary>
    /// Declared here, not in the base, so Jupiter's flag stays separate from other planets'.
    /// </summary>
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalJupiter = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalJupiter; set => OriginalJupiter = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
