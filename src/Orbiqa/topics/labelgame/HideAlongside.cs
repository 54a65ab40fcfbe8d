using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// Hides other objects while its own object is shown and brings back those it hid when it goes (the Earth's
/// day-and-night button, which would lie over the labelling board).
/// </summary>
public sealed class HideAlongside : Behaviour
{
    public GameObject[] targets = [];
    readonly List<GameObject> _hidden = new();

    protected override void OnEnable()
    {
        foreach (var t in targets)
            if (t.Exists() && t.ActiveSelf) { t.SetActive(false); _hidden.Add(t); }
    }

    protected override void OnDisable()
    {
        foreach (var t in _hidden) if (t.Exists()) t.SetActive(true);
        _hidden.Clear();
    }
}
