namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// How the question game knows a card: the names a choice must read as for the card to answer it, and the
/// question controller's field holding the model shown when it is the right answer.
/// </summary>
public sealed record QuizAnswer(string English, string Arabic, string ModelField);
