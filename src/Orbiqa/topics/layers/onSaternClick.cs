using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Saturn's layers view when Saturn is tapped; the whole Saturn is its own field, rings and all.</summary>
public sealed class onSaternClick : PlanetLayersClick
{
    public GameObject Satern = null!;
    public GameObject SaternLayer = null!;

    protected override GameObject CutAway => SaternLayer;
    protected override GameObject WholePlanet() => Satern;
    protected override void SetLayerNames() => LayerNamesFill.Fill("Saturn", names);
}
