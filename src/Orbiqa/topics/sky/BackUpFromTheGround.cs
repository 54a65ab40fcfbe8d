using Orbiqa.Engine;

namespace Orbiqa.Topics.Sky;

/// <summary>A tap anywhere on the ground view goes back up to the Sun and the Earth.</summary>
public sealed class BackUpFromTheGround : Behaviour
{
    protected override void OnTap() => GameObject.SetActive(false);
}
