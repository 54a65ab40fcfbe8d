namespace Orbiqa.Engine.Rendering;

/// <summary>Named boolean parameters; procedural motions read them to play their animations.</summary>
public sealed class Animator : Component
{
    readonly SortedDictionary<string, bool> _bools = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> _changedAt = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value)
    {
        if (!_bools.TryGetValue(name, out var old) || old != value) _changedAt[name] = Time.Now;
        _bools[name] = value;
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public IReadOnlyDictionary<string, bool> Parameters => _bools;

    /// <summary>App seconds since the parameter last changed value (a motion restarts from there).</summary>
    public float SecondsSinceChange(string name) =>
        _changedAt.TryGetValue(name, out var t) ? (float)(Time.Now - t) : float.PositiveInfinity;
}
