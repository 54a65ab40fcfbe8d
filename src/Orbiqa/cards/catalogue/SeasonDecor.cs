using Orbiqa.Engine;

namespace Orbiqa.Cards.Catalogue;

/// <summary>A season's three decorations around the Earth's card, and the hint shown while the Earth card is missing.</summary>
public sealed record SeasonDecor(FieldSlot<SolarManeger> Plane, FieldSlot<SolarManeger> Tree, FieldSlot<SolarManeger> Effect,
    BilingualText Condition);
