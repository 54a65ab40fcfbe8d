using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>
/// Sits on a card's tracker target, above the models that stand on the card: a press on a model that then moves
/// picks up the card under it, and a right click covers it, as if the card itself had been touched. A plain tap
/// still reaches the model.
/// </summary>
public sealed class CardTargetDrag : Behaviour
{
    public VirtualCardDesk desk = null!;
    public string cardName = "";

    TableCard? Card => desk.Cards.TryGetValue(cardName, out var c) && c.OnTable ? c.TableCard.GetComponent<TableCard>() : null;

    protected override void OnBeginDrag(PointerEvent e) => Card?.PickUp(e);
    protected override void OnDrag(PointerEvent e) => Card?.Slide(e);
    protected override void OnEndDrag(PointerEvent e) => Card?.LetGo(e);
    protected override void OnSecondaryTap() => desk.ToggleCover(cardName);
}
