using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Two buttons of a view with Uranus: one clears the view, the other brings the whole Uranus back.</summary>
public sealed class AllPlanets : Behaviour
{
    public GameObject Uranus = null!;
    public GameObject UranusLayers = null!;
    public GameObject names = null!;

    public void OnUranus()
    {
        GameObject.FindShown("Uranus").SetActive(false);
        GameObject.FindShown("Mercury").SetActive(false);
        UranusLayers.SetActive(false);
        names.SetActive(false);
    }

    public void OnUranusReturn()
    {
        Uranus.SetActive(true);
        UranusLayers.SetActive(false);
        names.SetActive(false);
    }
}
