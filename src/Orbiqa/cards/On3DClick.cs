/*
 * Turns a tap on a model into a scene change: the handlers pass a scene name to Open, which plays
 * the click and loads it. Awake publishes the router in the static Instance, and Require hands it
 * out only while it belongs to the loaded scene.
 */
using Orbiqa.App;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>The tap router of a scene with tappable models: plays the click and opens the model's topic scene.</summary>
public sealed class On3DClick : Behaviour
{
    /// <summary>
    /// Class-wide, so it can outlast its scene, and the router that wakes last replaces the earlier
    /// one. Prefer Require, which checks the scene, to reading this directly.
    /// </summary>
    public static On3DClick? Instance;

    public AudioSource click3DAudio = null!;

    protected override void Awake() => Instance = this;

    /// <summary>The router of the loaded scene; a tap without one is a scene-wiring fault and stops with an error.</summary>
    public static On3DClick Require() =>
        LoadedScene.Holds(Instance) ? Instance! : throw new InvalidOperationException("This scene has no tap router (On3DClick).");

    void Open(string scene)
    {
        // The source must be assigned: on null this throws before the scene is loaded.
        click3DAudio.Play();
        SceneManager.LoadScene(scene);
    }

    public void shared() => click3DAudio.Play();

    /// <summary>
    /// The Sun has two destinations, chosen at the moment of the tap: the solar system scene while
    /// solarSys is true, otherwise the Sun row's own route.
    /// </summary>
    public void SunClick() => Open(onSunClick.solarSys ? SceneNames.SolarSystem : CardCatalogue.Sun.Route!);
    /// <summary>
    /// The ! is not checked at run time, so a catalogue row used by these handlers must have a
    /// route, or null goes on to LoadScene.
    /// </summary>
    public void MercuryClicked() => Open(CardCatalogue.Mercury.Route!);
    public void VenusClicked() => Open(CardCatalogue.Venus.Route!);
    public void EarthClick() => Open(CardCatalogue.Earth.Route!);
    public void MoonClick() => Open(CardCatalogue.Moon.Route!);
    public void MarsClicked() => Open(CardCatalogue.Mars.Route!);
    public void JupiterClicked() => Open(CardCatalogue.Jupiter.Route!);
    public void SaturnClicked() => Open(CardCatalogue.Saturn.Route!);
    public void UranusClicked() => Open(CardCatalogue.Uranus.Route!);
    public void NeptuneClicked() => Open(CardCatalogue.Neptune.Route!);
    public void SpringClicked() => Open(CardCatalogue.Spring.Route!);
    public void SummerClick() => Open(CardCatalogue.Summer.Route!);
    public void AutumnClick() => Open(CardCatalogue.Autumn.Route!);
    public void WinterClicked() => Open(CardCatalogue.Winter.Route!);
    public void SolarClick() => Open(CardCatalogue.Solar.Route!);
    public void LunerClick() => Open(CardCatalogue.Luner.Route!);
    public void RocketClick() => Open(CardCatalogue.Rocket.Route!);
    public void SatelliteClick() => Open(CardCatalogue.Satellite.Route!);
    public void MeteorClick() => Open(CardCatalogue.Meteor.Route!);
    public void ShootingStarClick() => Open(CardCatalogue.ShootingStar.Route!);
}
