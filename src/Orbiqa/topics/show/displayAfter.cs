using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>Hides its object when it starts and shows it again <see cref="time"/> seconds later.</summary>
public sealed class displayAfter : Behaviour
{
    public float time;

    // The step runs though the object is hidden by then: that is how it comes back.
    protected override void Start()
    {
        GameObject.SetActive(false);
        Invoke(nameof(display), time);
    }

    public void display() => GameObject.SetActive(true);
}
