using Orbiqa.Engine;

namespace Orbiqa.Cards;

/// <summary>Tap target of a model: forwards the tap to the router's <see cref="On3DClick.NeptuneClicked"/>.</summary>
public sealed class onNeptuneClicked : Behaviour
{
    protected override void OnTap() => On3DClick.Require().NeptuneClicked();
}
