using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>Keeps other objects shown exactly while its own object is shown (the astronaut beside the game panel).</summary>
public sealed class ShowAlongside : Behaviour
{
    public GameObject[] targets = [];

    protected override void OnEnable()
    {
        foreach (var t in targets) t.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var t in targets) if (t.Exists()) t.SetActive(false);
    }
}
