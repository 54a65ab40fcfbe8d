namespace Orbiqa.Cards.Catalogue;

/// <summary>What stands on a card: one body drawn by a model id, an eclipse group, or a season's decorations.</summary>
/// <param name="Id">The body's model id, or the prefix of a season's decoration ids ("autemn" for autumn).</param>
public sealed record CardModel(CardModelKind Kind, string Id)
{
    public static CardModel Body(string modelId) => new(CardModelKind.Body, modelId);
    public static CardModel Season(string prefix) => new(CardModelKind.Season, prefix);
    public static readonly CardModel SolarEclipse = new(CardModelKind.SolarEclipse, "solar");
    public static readonly CardModel LunarEclipse = new(CardModelKind.LunarEclipse, "luner");
}
