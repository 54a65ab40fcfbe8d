/*
 * Turns pointer handler calls into "label:Handler" lines. Recorders that are given the same
 * journal write into one list, which lets a test compare the order of calls across objects.
 */
namespace Orbiqa.Engine.Tests.Support;

/// <summary>Records tap, drag, drop and wheel calls; a drop names the object that was dropped.</summary>
public sealed class DragRecorder : Behaviour
{
    public Journal Journal { get; init; } = new();
    public string Label { get; init; } = "";

    void Note(string what) => Journal.Add(Label + ":" + what);

    protected internal override void OnTap() => Note("OnTap");
    protected internal override void OnBeginDrag(PointerEvent e) => Note("OnBeginDrag");
    protected internal override void OnDrag(PointerEvent e) => Note("OnDrag");
    protected internal override void OnEndDrag(PointerEvent e) => Note("OnEndDrag");
    /// <summary>
    /// Without a dragged object the line reads "OnDrop()".
    /// </summary>
    protected internal override void OnDrop(PointerEvent e) => Note("OnDrop(" + e.Dragged?.Name + ")");
    protected internal override void OnScroll(PointerEvent e) => Note("OnScroll(" + e.ScrollDelta + ")");
}
