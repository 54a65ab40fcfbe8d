/*
 * Connects Saturn's fields to the base orbit, so a Follow call and direct field assignment set the
 * same centre and hidden model.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Saturn circling the Sun.</summary>
public sealed class SunSaturnAnimation : OrbitAnimation
{
    public static bool isOn;

    public Transform SunTransform = null!;
    /// <summary>
    /// Replacing this while the copy is shown does not hide the new model.
    /// </summary>
    public GameObject OriginalSaturn = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalSaturn; set => OriginalSaturn = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
