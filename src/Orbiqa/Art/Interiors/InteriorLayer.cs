namespace Orbiqa.Art.Interiors;

/// <summary>One shell of a planet's inside, from the layer below it out to <see cref="Outer"/> (a fraction of the radius).</summary>
public readonly record struct InteriorLayer(string Key, float Outer, uint Colour);
