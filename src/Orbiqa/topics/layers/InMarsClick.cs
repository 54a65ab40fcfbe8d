using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>Opens Mars's layers view when Mars is tapped.</summary>
public sealed class InMarsClick : PlanetLayersClick
{
    public GameObject MarsLayer = null!;

    protected override GameObject CutAway => MarsLayer;
    protected override GameObject WholePlanet() => GameObject.FindShown("Mars");
    protected override void SetLayerNames() => LayerNamesFill.Fill("Mars", names);
}
