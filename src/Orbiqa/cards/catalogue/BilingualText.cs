namespace Orbiqa.Cards.Catalogue;

/// <summary>A text in both languages, as the content tables hold it (Arabic in logical order).</summary>
public readonly record struct BilingualText(string Arabic, string English);
