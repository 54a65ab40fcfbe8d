namespace Orbiqa.Engine;

/// <summary>Named app-wide values (language, card flags, ...) that a scene dump reports beside the scene.</summary>
public static class StaticState
{
    static readonly List<(string name, Func<object?> read)> Entries = new();

    public static void Register(string name, Func<object?> read)
    {
        Entries.RemoveAll(e => e.name == name);
        Entries.Add((name, read));
    }

    public static IEnumerable<(string name, object? value)> Read()
    {
        foreach (var (name, read) in Entries)
        {
            object? v;
            try { v = read(); }
            catch (Exception e) { v = "unreadable: " + e.Message; }
            yield return (name, v);
        }
    }
}
