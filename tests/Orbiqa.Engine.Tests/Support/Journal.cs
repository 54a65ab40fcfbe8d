namespace Orbiqa.Engine.Tests.Support;

/// <summary>The order in which behaviours were called, as "label:Handler" lines.</summary>
public sealed class Journal
{
    readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;
    public void Add(string line) => _lines.Add(line);
    public void Clear() => _lines.Clear();
    public int Count(string line) => _lines.Count(l => l == line);
    public int IndexOf(string line) => _lines.IndexOf(line);
}
