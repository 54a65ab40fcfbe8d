/*
 * Gives the tap sequence in PlanetLayersClick its Mercury models and name texts.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Mercury's layers view when Mercury is tapped.</summary>
public sealed class InMercuryClick : PlanetLayersClick
{
    public GameObject MercuryLayer = null!;

    protected override GameObject CutAway => MercuryLayer;
    /// <summary>
    /// Looked up by name on each tap, not held in a field.
    /// </summary>
    protected override GameObject WholePlanet() => GameObject.FindShown("Mercury");
    protected override void SetLayerNames() => LayerNamesFill.Fill("Mercury", names);
}
