using Orbiqa.Engine;

namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// The line joining the Earth to a planet while both cards are in view: its place in the frame's line pass
/// (later rows win the hint and the Earth's size), both sizes while paired, and the distance hint.
/// </summary>
public sealed record EarthLine(int Order, FieldSlot<SolarManeger> Line, float PairSize, float EarthSize, BilingualText Distance);
