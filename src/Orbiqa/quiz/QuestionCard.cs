namespace Orbiqa.Quiz;

/// <summary>
/// A printed card the question game knows: the name the tracker reports, the names a choice must read as
/// to be answered by it, and the controller field holding the model shown when it is the right answer.
/// </summary>
public sealed record QuestionCard(string CardName, string EnglishName, string ArabicName, string ModelField);
