namespace Orbiqa.Engine.Inspection;

/// <summary>
/// Named app-wide values (language, card flags, ...) that a scene dump reports beside the scene. Each comes with the
/// way back to its launch value: they survive scene changes within a runtime, and a new runtime starts them afresh.
/// </summary>
public static class StaticState
{
    static readonly List<(string name, Func<object?> read, Action reset)> Entries = new();

    public static void Register(string name, Func<object?> read, Action reset)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(reset);
        Entries.RemoveAll(e => e.name == name);
        Entries.Add((name, read, reset));
    }

    public static IEnumerable<(string name, object? value)> Read()
    {
        foreach (var (name, read, _) in Entries)
        {
            object? v;
            try { v = read(); }
            catch (Exception e) { v = "unreadable: " + e.Message; }
            yield return (name, v);
        }
    }

    /// <summary>Puts every registered value back to its launch value; a fault in one is reported and the rest go on.</summary>
    internal static void ResetAll()
    {
        foreach (var (name, _, reset) in Entries.ToArray()) Runtime.SafeCall($"resetting {name}", reset);
    }
}
