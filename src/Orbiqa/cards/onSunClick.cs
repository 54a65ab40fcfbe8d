using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>
/// Tap target of the Sun model: once any listed planet has been shown at a tap, the Sun opens the whole solar
/// system instead of the Sun alone, for the rest of the run.
/// </summary>
public sealed class onSunClick : Behaviour
{
    /// <summary>Never set back to false while the app runs.</summary>
    public static bool solarSys;

    public List<GameObject> planets = new();

    protected override void OnTap()
    {
        foreach (var planet in planets)
            if (planet.ActiveSelf) solarSys = true;
        On3DClick.Require().SunClick();
    }
}
