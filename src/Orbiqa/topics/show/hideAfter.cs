using Orbiqa.Engine;

namespace Orbiqa.Topics.Show;

/// <summary>Hides its object <see cref="time"/> seconds after it starts.</summary>
public sealed class hideAfter : Behaviour
{
    public float time;

    protected override void Start() => Invoke(nameof(hide), time);

    public void hide() => GameObject.SetActive(false);
}
