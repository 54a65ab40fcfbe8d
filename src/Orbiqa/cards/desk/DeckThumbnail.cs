using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>A card in the deck: dragged out it follows the pointer; let go, it goes back and the card lies where it was dropped.</summary>
public sealed class DeckThumbnail : Behaviour
{
    public VirtualCardDesk desk = null!;
    public string cardName = "";
    bool _carrying;

    protected override void OnBeginDrag(PointerEvent e)
    {
        _carrying = !desk.IsOnTable(cardName);
        if (_carrying) Follow(e);
    }

    protected override void OnDrag(PointerEvent e)
    {
        if (_carrying) Follow(e);
    }

    protected override void OnEndDrag(PointerEvent e)
    {
        if (!_carrying) return;
        _carrying = false;
        // Back in the deck first, so the thumbnail itself does not count as UI under the pointer.
        GetComponent<UIRect>()!.ScreenCenter = null;
        desk.TryPlace(cardName, e.Position);
    }

    void Follow(PointerEvent e) => GetComponent<UIRect>()!.ScreenCenter = e.Position;
}
