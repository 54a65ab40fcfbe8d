/*
 * Supplies the tap sequence inherited from PlanetLayersClick with Jupiter's two models and the
 * topic its names are read from; the timing stays in the base class.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Jupiter's layers view when Jupiter is tapped.</summary>
public sealed class InJupiterClick : PlanetLayersClick
{
    public GameObject JupiterLayer = null!;

    protected override GameObject CutAway => JupiterLayer;
    protected override GameObject WholePlanet() => GameObject.FindShown("Jupiter");
    protected override void SetLayerNames() => LayerNamesFill.Fill("Jupiter", names);
}
