using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Topics.LabelGame;

/// <summary>
/// An answer label of the labelling game: it follows the pointer while dragged and goes back to where its drag
/// began unless a slot took it. The dragged label and the count of accepted labels are shared by every label.
/// </summary>
public sealed class dragHandlerSolar : Behaviour
{
    /// <summary>The label being dragged; null when no drag is under way.</summary>
    public static GameObject? itemBeingDragged;
    /// <summary>Labels accepted since the game was last restarted.</summary>
    public static int finishedObj;

    /// <summary>The label's centre on screen when its current drag began.</summary>
    public Vector2 startPosition;
    public GameObject? startParent;

    // Where the label was pinned when the drag began; null while its tray laid it out.
    Vector2? _startPin;

    protected override void OnBeginDrag(PointerEvent e)
    {
        itemBeingDragged = GameObject;
        var rect = Rect();
        _startPin = rect.ScreenCenter;
        startPosition = rect.Rect.Center;
        startParent = GameObject.Parent;
        rect.Lifted = true;
        Group().BlocksRaycasts = false;
    }

    protected override void OnDrag(PointerEvent e) => Rect().ScreenCenter = e.Position;

    protected override void OnEndDrag(PointerEvent e) => EndDrag();

    // Hidden or unloaded in the middle of its drag, the label gets no end-drag: it ends the drag itself, so it is
    // not left lifted and deaf to the pointer, and no later drop takes a label that is no longer being dragged.
    protected override void OnDisable()
    {
        if (itemBeingDragged == GameObject) EndDrag();
    }

    void EndDrag()
    {
        Group().BlocksRaycasts = true;
        itemBeingDragged = null;
        var rect = Rect();
        rect.Lifted = false;
        if (GameObject.Parent == startParent) rect.ScreenCenter = _startPin;
    }

    UIRect Rect() => GetComponent<UIRect>() ?? throw new InvalidOperationException($"The label {GameObject.Path} has no UI rectangle.");

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    /// <summary>Whether this label is in its tray's layout rather than pinned where it was dropped.</summary>
    public bool IsLaidOut => GetComponent<UIRect>()?.ScreenCenter == null;
}
