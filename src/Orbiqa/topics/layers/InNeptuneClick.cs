/*
 * Plugs Neptune's models and text topic into the tap sequence inherited from PlanetLayersClick.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Neptune's layers view when Neptune is tapped.</summary>
public sealed class InNeptuneClick : PlanetLayersClick
{
    public GameObject NeptuneLayer = null!;

    protected override GameObject CutAway => NeptuneLayer;
    protected override GameObject WholePlanet() => GameObject.FindShown("Neptune");
    /// <summary>
    /// Runs 2.5 s after the tap, once names is active.
    /// </summary>
    protected override void SetLayerNames() => LayerNamesFill.Fill("Neptune", names);
}
