using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>A card lying on the table: dragged it slides (dropped off the table or on the deck, it is taken away); a right click covers or uncovers it.</summary>
public sealed class TableCard : Behaviour
{
    public VirtualCardDesk desk = null!;
    public string cardName = "";
    Vector3 _grabOffset;

    protected override void OnBeginDrag(PointerEvent e) => PickUp(e);
    protected override void OnDrag(PointerEvent e) => Slide(e);
    protected override void OnEndDrag(PointerEvent e) => LetGo(e);
    protected override void OnSecondaryTap() => desk.ToggleCover(cardName);

    /// <summary>Held where it was pressed, so the card keeps its place under the pointer.</summary>
    public void PickUp(PointerEvent e)
    {
        var cam = Camera.Rendering;
        _grabOffset = cam != null && VirtualCardDesk.PlanePointAt(cam, e.PressPosition) is { } grabbed
            ? (Transform.Position - grabbed) with { Y = 0 }
            : Vector3.Zero;
    }

    public void Slide(PointerEvent e)
    {
        var cam = Camera.Rendering;
        if (cam == null || VirtualCardDesk.PlanePointAt(cam, e.Position) is not { } p) return;
        desk.Move(cardName, p + _grabOffset);
    }

    /// <summary>Let go off the table or over the deck, the card is taken away.</summary>
    public void LetGo(PointerEvent e)
    {
        if (desk.TablePointAt(e.Position, out _) && desk.IsOverTable(Transform.Position)) return;
        desk.Remove(cardName);
    }
}
