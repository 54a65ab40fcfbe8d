using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// A tap on the Earth opens its layers view, except in the day-and-night view (the Sun shown); the names come
/// from <see cref="enableLightForEarthLayers"/> on the cut-away Earth.
/// </summary>
public sealed class onEarthInEarthSceneClick : Behaviour
{
    public const string EarthName = "Earth";

    public GameObject earthLayer = null!;
    public GameObject sun = null!;

    protected override void OnTap()
    {
        if (sun.ActiveSelf) return;
        earthLayer.SetActive(true);
        GameObject.FindShown(EarthName).SetActive(false);
        PlanetLayersClick.OpeningAnimator(earthLayer).SetBool(PlanetLayersClick.OpenParameter, true);
        Invoke(nameof(callCancelAnimation), PlanetLayersClick.OpenSeconds);
    }

    public void callCancelAnimation() =>
        PlanetLayersClick.OpeningAnimator(earthLayer).SetBool(PlanetLayersClick.OpenParameter, false);
}
