/*
 * Hands the base class the Sun, the card's Mars and a running flag; showing and hiding the copy
 * drives them all.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A copy of Mars circling the Sun.</summary>
public sealed class SunMarsAnimation : OrbitAnimation
{
    public static bool isOn;

    /// <summary>
    /// Follow writes this through Centre; Update reads its position on frames while the flag is
    /// set.
    /// </summary>
    public Transform SunTransform = null!;
    public GameObject OriginalMars = null!;

    protected override Transform Centre { get => SunTransform; set => SunTransform = value; }
    protected override GameObject HiddenModel { get => OriginalMars; set => OriginalMars = value; }
    protected override bool Running { get => isOn; set => isOn = value; }
}
