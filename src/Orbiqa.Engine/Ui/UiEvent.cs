namespace Orbiqa.Engine.Ui;

/// <summary>A list of handlers run in order; a faulty one is reported and the rest still run.</summary>
public sealed class UiEvent
{
    readonly List<(string name, Action action)> _listeners = new();

    public void AddListener(Action action, string? name = null) =>
        _listeners.Add((name ?? action.Method.Name, action));

    public void RemoveAllListeners() => _listeners.Clear();
    public int Count => _listeners.Count;
    public IEnumerable<string> ListenerNames => _listeners.Select(l => l.name);

    public void Invoke()
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            var (name, action) = _listeners[i];
            Runtime.SafeCall(name, action);
        }
    }
}
