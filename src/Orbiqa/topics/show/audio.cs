using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

#pragma warning disable CS8981 // the scene wiring knows the behaviour by this name

/// <summary>Holds its object's sound source, taken when it starts; <see cref="onEnable"/> plays it for a scene that asks.</summary>
public sealed class audio : Behaviour
{
    public AudioSource Vaudio = null!;

    protected override void Start() => Vaudio = GameObject.GetComponent<AudioSource>()!;

    public void onEnable() => Vaudio.Play();
}
