using Orbiqa.Engine;

namespace Orbiqa.Topics;

/// <summary>A tap on the solar-eclipse model replays its lines: hidden, then shown again, so they grow anew.</summary>
public sealed class onSolarInTapClicked : Behaviour
{
    public GameObject[] lines = System.Array.Empty<GameObject>();

    protected override void OnTap()
    {
        foreach (var line in lines) line.SetActive(false);
        foreach (var line in lines) line.SetActive(true);
    }
}
