namespace Orbiqa.Content;

/// <summary>One topic holder of the content tables: its name and its two tables of the same keys.</summary>
public sealed record ContentTopic(string Name, ContentTable english, ContentTable arabic);
