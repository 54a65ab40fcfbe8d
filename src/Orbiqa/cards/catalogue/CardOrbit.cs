using Orbiqa.Engine;
using Orbiqa.Topics;

namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// How a card's body joins another card's body in the card scene: a copy of it circles the centre card's model once
/// the two cards are closer than <see cref="Threshold"/>, at <see cref="Radius"/> from the centre, turning at
/// <see cref="Speed"/>; <see cref="Running"/> is the class-wide flag of that orbit kind.
/// </summary>
public sealed record CardOrbit(string CentreCard, float Threshold, float Radius, float CopyScale, float Speed,
    FieldSlot<SolarManeger> Copy, FlagSlot Running, Func<GameObject, OrbitAnimation> AddOrbit)
{
    public static CardOrbit Around<TOrbit>(string centreCard, float threshold, float radius, float copyScale, float speed,
        FieldSlot<SolarManeger> copy, FlagSlot running) where TOrbit : OrbitAnimation, new() =>
        new(centreCard, threshold, radius, copyScale, speed, copy, running, o => o.AddComponent<TOrbit>());
}
