/*
 * Hands Uranus's models and texts to the tap sequence in PlanetLayersClick.
 */
using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Uranus's layers view when Uranus is tapped.</summary>
public sealed class InUranusClick : PlanetLayersClick
{
    public GameObject UranusLayer = null!;

    /// <summary>
    /// Read again when the names are due: if inactive by then, they are not shown.
    /// </summary>
    protected override GameObject CutAway => UranusLayer;
    protected override GameObject WholePlanet() => GameObject.FindShown("Uranus");
    protected override void SetLayerNames() => LayerNamesFill.Fill("Uranus", names);
}
