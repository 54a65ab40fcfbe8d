using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>A card lying on the table: dragged it slides (dropped off the table or on the deck, it is taken away); a right click covers or uncovers it.</summary>
public sealed class TableCard : Behaviour
{
    public VirtualCardDesk desk = null!;
    public string cardName = "";
    Vector3 _grabOffset;

    protected override void OnBeginDrag(PointerEvent e)
    {
        var cam = Camera.Rendering;
        _grabOffset = cam != null && VirtualCardDesk.PlanePointAt(cam, e.PressPosition) is { } grabbed
            ? (Transform.Position - grabbed) with { Y = 0 }
            : Vector3.Zero;
    }

    protected override void OnDrag(PointerEvent e)
    {
        var cam = Camera.Rendering;
        if (cam == null || VirtualCardDesk.PlanePointAt(cam, e.Position) is not { } p) return;
        desk.Move(cardName, p + _grabOffset);
    }

    protected override void OnEndDrag(PointerEvent e)
    {
        if (desk.TablePointAt(e.Position, out _) && desk.IsOverTable(Transform.Position)) return;
        desk.Remove(cardName);
    }

    protected override void OnSecondaryTap() => desk.ToggleCover(cardName);
}
