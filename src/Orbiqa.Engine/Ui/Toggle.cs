namespace Orbiqa.Engine.Ui;

/// <summary>An on/off switch; changing its value (by tap or by code) runs its value-changed listeners.</summary>
public sealed class Toggle : Component
{
    readonly List<(string name, Action<Toggle> action)> _listeners = new();
    bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            for (int i = 0; i < _listeners.Count; i++)
            {
                var (name, action) = _listeners[i];
                Runtime.SafeCall(name, () => action(this));
            }
        }
    }

    /// <summary>Sets the value without telling the listeners (scene set-up).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public bool Interactable { get; set; } = true;

    public void AddListener(Action<Toggle> listener, string? name = null) => _listeners.Add((name ?? listener.Method.Name, listener));
    public int ListenerCount => _listeners.Count;

    internal void Press()
    {
        if (Interactable) IsOn = !IsOn;
    }
}
