using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>The tap router of a scene with tappable models: plays the click and opens the model's topic scene.</summary>
public sealed class On3DClick : Behaviour
{
    public static On3DClick? Instance;

    public AudioSource click3DAudio = null!;

    protected internal override void Awake() => Instance = this;

    /// <summary>The router of the loaded scene; a tap without one is a scene-wiring fault and stops with an error.</summary>
    public static On3DClick Require() =>
        LoadedScene.Holds(Instance) ? Instance! : throw new InvalidOperationException("This scene has no tap router (On3DClick).");

    void Open(string scene)
    {
        click3DAudio.Play();
        SceneManager.LoadScene(scene);
    }

    public void shared() => click3DAudio.Play();

    public void SunClick() => Open(onSunClick.solarSys ? "solarSystem" : "Sun");
    public void MercuryClicked() => Open("Mercury");
    public void VenusClicked() => Open("Venus");
    public void EarthClick() => Open("moonAndEarth");
    public void MoonClick() => Open("Moon");
    public void MarsClicked() => Open("Mars");
    public void JupiterClicked() => Open("Jupiter");
    public void SaturnClicked() => Open("Saturn");
    public void UranusClicked() => Open("Uranus");
    public void NeptuneClicked() => Open("Neptune");
    public void SpringClicked() => Open("spring");
    public void SummerClick() => Open("summer");
    public void AutumnClick() => Open("autemn");
    public void WinterClicked() => Open("Winter");
    public void SolarClick() => Open("solarEclipes");
    public void LunerClick() => Open("lunerEclipes");
    public void RocketClick() => Open("Rocket");
    public void SatelliteClick() => Open("Satellite");
    public void MeteorClick() => Open("meteorites");
    public void ShootingStarClick() => Open("shooting star");
}
