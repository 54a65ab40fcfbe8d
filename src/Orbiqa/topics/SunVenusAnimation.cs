/*
 * Keeps the centre, hidden model and flag that the base class reaches through its abstract
 * properties when a Venus copy is shown, turned or hidden.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Venus circling the Sun.</summary>
public sealed class SunVenusAnimation : OrbitAnimation
{
    /// <summary>
    /// Shared by Venus copies, so showing another sets them all turning again.
    /// </summary>
    public static bool isOn;

    public Transform SunTransform = null!;
    public GameObject OriginalVenus = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalVenus; set => OriginalVenus = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
