/*
 * Feeds Venus's models and texts into the tap sequence of PlanetLayersClick.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Venus's layers view when Venus is tapped.</summary>
public sealed class InVenusClick : PlanetLayersClick
{
    public GameObject VenusLayer = null!;

    /// <summary>
    /// Needs an Animator, or the tap throws after the models have been swapped.
    /// </summary>
    protected override GameObject CutAway => VenusLayer;
    protected override GameObject WholePlanet() => GameObject.FindShown("Venus");
    protected override void SetLayerNames() => LayerNamesFill.Fill("Venus", names);
}
