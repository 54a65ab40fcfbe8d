using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// On the cut-away Earth: its light comes on with it and the layer names 2.5 s later; hiding it puts out the light
/// and hides the names.
/// </summary>
public sealed class enableLightForEarthLayers : Behaviour
{
    public GameObject light = null!;
    public GameObject names = null!;
    public GameObject sun = null!;

    protected override void OnEnable()
    {
        light.SetActive(true);
        Invoke(nameof(showNames), PlanetLayersClick.NamesDelay);
    }

    protected override void OnDisable()
    {
        light.SetActive(false);
        names.SetActive(false);
    }

    public void showNames()
    {
        if (sun.ActiveSelf || !GameObject.ActiveSelf) return;
        names.SetActive(true);
        LayerNamesFill.Fill("Earth", names);
    }
}
