using Orbiqa.Cards.Catalogue;

namespace Orbiqa.Quiz;

/// <summary>The 21 cards that answer questions, in deck order. The logo card is not among them.</summary>
public static class QuestionCardTable
{
    public static readonly IReadOnlyList<QuestionCard> Rows = Array.AsReadOnly(CardCatalogue.Deck
        .Where(card => card.Answer != null)
        .Select(card => new QuestionCard(card.Name, card.Answer!.English, card.Answer.Arabic, card.Answer.ModelField))
        .ToArray());
}
