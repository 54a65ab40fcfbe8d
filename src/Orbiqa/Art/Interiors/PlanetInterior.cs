namespace Orbiqa.Art.Interiors;

/// <summary>
/// What a planet is made of, centre first, and which layer each of its texts names: <see cref="NameLayers"/> for the
/// layer names of the cut-away view, <see cref="GameLayers"/> for the answer labels of its labelling game, both in the
/// order of their content lists.
/// </summary>
public sealed record PlanetInterior(
    string Planet, string SurfaceTexture, IReadOnlyList<InteriorLayer> Layers,
    IReadOnlyList<int> NameLayers, IReadOnlyList<int> GameLayers, PlanetRing Ring = PlanetRing.None)
{
    /// <summary>Inner edge of a layer as a fraction of the radius.</summary>
    public float Inner(int layer) => layer == 0 ? 0f : Layers[layer - 1].Outer;

    /// <summary>Half-way through a layer, where a pointer to it should land.</summary>
    public float Middle(int layer) => (Inner(layer) + Layers[layer].Outer) / 2;
}

public enum PlanetRing { None, Wide, Thin }
