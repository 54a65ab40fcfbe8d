using Orbiqa.Engine;

namespace Orbiqa.Topics.Layers;

/// <summary>A tap on an open cut-away model closes the layers view: the whole planet comes back, the names go.</summary>
public sealed class onClick : Behaviour
{
    public GameObject planet = null!;
    public GameObject names = null!;

    protected override void OnTap()
    {
        planet.SetActive(true);
        names.SetActive(false);
        GameObject.SetActive(false);
    }
}
