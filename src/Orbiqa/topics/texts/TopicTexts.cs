namespace Orbiqa.Topics.Texts;

/// <summary>The entries of one topic table that its scene shows at start; absent keys stay null.</summary>
public sealed record TopicTexts(string title, string starInfo)
{
    public string? infoInfo { get; init; }
    public string? dayAndNightBtn { get; init; }
    public IReadOnlyList<string>? planetLayersGame { get; init; }
}
