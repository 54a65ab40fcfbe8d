using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>Tap target of a model: forwards the tap to the router's <see cref="On3DClick.AutumnClick"/>.</summary>
public sealed class onAutumnClick : Behaviour
{
    protected override void OnTap() => On3DClick.Require().AutumnClick();
}
