using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

#pragma warning disable CS8981 // the scene wiring knows the behaviour by this name

/// <summary>Shows <see cref="one"/> when the scene calls <see cref="size1"/>.</summary>
public sealed class earth : Behaviour
{
    public GameObject one = null!;

    public void size1() => one.SetActive(true);
}
