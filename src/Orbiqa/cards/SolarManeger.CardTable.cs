using Orbiqa.Cards.Catalogue;

namespace Orbiqa.Cards;

public sealed partial class SolarManeger
{
    /// <summary>The 22 card flags by name, in deck order.</summary>
    public static readonly IReadOnlyList<(string name, Func<bool> read)> Flags =
        CardCatalogue.Deck.Select(r => (r.Flag.Name, (Func<bool>)(() => r.Flag.Value))).ToArray();
}
