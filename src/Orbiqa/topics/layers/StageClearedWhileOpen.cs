using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>
/// Carried by a cut-away planet: while it is open, the other figures on the stage (the Moon circling the whole planet,
/// the astronaut beside it) step away, so the layers and their names have the stage to themselves; closing it brings
/// back the ones it sent away.
/// </summary>
public sealed class StageClearedWhileOpen : Behaviour
{
    public GameObject[] others = Array.Empty<GameObject>();

    bool[] _sentAway = Array.Empty<bool>();

    protected override void OnEnable()
    {
        if (_sentAway.Length != others.Length) _sentAway = new bool[others.Length];
        for (int i = 0; i < others.Length; i++)
        {
            _sentAway[i] = others[i] != null && others[i].ActiveSelf;
            if (_sentAway[i]) others[i].SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _sentAway.Length; i++)
        {
            if (_sentAway[i] && others[i].Exists()) others[i].SetActive(true);
            _sentAway[i] = false;
        }
    }
}
