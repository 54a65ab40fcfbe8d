using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Orbiqa.Engine.Input;

/// <summary>
/// Turns raw pointer input into taps and drags. A press and release without movement is a tap on what was
/// pressed; a press followed by movement drags it. UI lies over 3D: a 3D object is hit through a ray from the
/// rendering camera against enabled colliders of shown objects, front-most first.
/// </summary>
public sealed class PointerRouter
{
    enum Kind { Down, Move, Up, Key, Scroll }
    readonly record struct RawEvent(Kind Kind, Vector2 Position, PointerButton Button, string? Key, float Amount = 0);

    public const float DragThreshold = 6f;

    readonly Runtime _runtime;
    readonly Queue<RawEvent> _queue = new();
    readonly PointerEvent _event = new();
    static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    bool _pressed, _dragging;
    PointerButton _button;
    Vector2 _pressPos, _lastPos;
    GameObject? _pressedObject, _dragTarget;
    bool _pressedIsUi;

    internal PointerRouter(Runtime runtime) => _runtime = runtime;

    // ---- fed by the host or a script (UI units) ----
    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Primary) => _queue.Enqueue(new(Kind.Down, position, button, null));
    public void PointerMove(Vector2 position) => _queue.Enqueue(new(Kind.Move, position, PointerButton.Primary, null));
    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Primary) => _queue.Enqueue(new(Kind.Up, position, button, null));
    public void KeyPressed(string key) => _queue.Enqueue(new(Kind.Key, default, PointerButton.Primary, key));
    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the user) with the pointer here.</summary>
    public void Scroll(Vector2 position, float notches) => _queue.Enqueue(new(Kind.Scroll, position, PointerButton.Primary, null, notches));

    public void Tap(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        PointerDown(position, button);
        PointerUp(position, button);
    }

    public bool IsDragging => _dragging;

    /// <summary>Pointer movement this frame along the horizontal and vertical axes, in axis steps.</summary>
    public float AxisX { get; private set; }
    public float AxisY { get; private set; }
    /// <summary>Where the pointer was last, in UI units.</summary>
    public Vector2 Position { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>The 3D object the primary pointer went down on, while it stays down (it is being dragged or about to be).</summary>
    public GameObject? Held3D => _pressed && !_pressedIsUi && _button == PointerButton.Primary ? _pressedObject : null;

    internal void ProcessQueued()
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            var scene = _runtime.ActiveScene;
            if (scene == null) continue;
            switch (e.Kind)
            {
                case Kind.Down: Down(scene, e.Position, e.Button); break;
                case Kind.Move: Move(e.Position); break;
                case Kind.Up: Up(scene, e.Position, e.Button); break;
                case Kind.Key: Key(scene, e.Key!); break;
                case Kind.Scroll: Scroll(scene, e.Position, e.Amount); break;
            }
            // A handler may have asked for another scene; the rest of this frame's input belongs to the old one.
            if (_runtime.PendingLoad != null) { _queue.Clear(); break; }
        }
    }

    internal void EndFrame()
    {
        AxisX = 0;
        AxisY = 0;
    }

    internal void Reset()
    {
        _pressed = _dragging = false;
        _pressedObject = _dragTarget = null;
    }

    void Down(Scene scene, Vector2 pos, PointerButton button)
    {
        _pressed = true;
        _dragging = false;
        _button = button;
        _pressPos = _lastPos = pos;
        _dragTarget = null;
        IsPressed = true;
        Position = pos;
        var ui = UiLayout.HitTest(scene, pos);
        if (ui != null) { _pressedObject = ui; _pressedIsUi = true; return; }
        _pressedIsUi = false;
        _pressedObject = Hit3D(scene, pos);
    }

    void Move(Vector2 pos)
    {
        var delta = pos - _lastPos;
        AxisX += delta.X * PointerAxes.UnitsPerStep;
        AxisY += -delta.Y * PointerAxes.UnitsPerStep;
        Position = pos;
        _lastPos = pos;
        if (!_pressed || _button != PointerButton.Primary) return;
        if (!_dragging && Vector2.Distance(pos, _pressPos) > DragThreshold)
        {
            _dragging = true;
            _dragTarget = FindHandlerUpwards(_pressedObject, "OnBeginDrag", "OnDrag", "OnEndDrag");
            if (_dragTarget != null) Send(_dragTarget, "OnBeginDrag", Fill(pos, delta), static (b, ev) => b.OnBeginDrag(ev));
        }
        if (_dragging && _dragTarget != null && !_dragTarget.IsDestroyed)
            Send(_dragTarget, "OnDrag", Fill(pos, delta), static (b, ev) => b.OnDrag(ev));
    }

    void Up(Scene scene, Vector2 pos, PointerButton button)
    {
        if (!_pressed) return;
        if (pos != _lastPos) Move(pos);
        _pressed = false;
        IsPressed = false;
        var pressed = _pressedObject;
        _pressedObject = null;
        if (_dragging)
        {
            _dragging = false;
            var dragged = _dragTarget;
            var ev = Fill(pos, Vector2.Zero); // before clearing, so the drop is told what was dropped
            _dragTarget = null;
            if (dragged == null || dragged.IsDestroyed) return;
            var dropOn = FindHandlerUpwards(UiLayout.HitTest(scene, pos), "OnDrop");
            if (dropOn != null && dropOn != dragged) Send(dropOn, "OnDrop", ev, static (b, e2) => b.OnDrop(e2));
            Send(dragged, "OnEndDrag", ev, static (b, e2) => b.OnEndDrag(e2));
            return;
        }
        if (pressed == null || pressed.IsDestroyed || button != _button) return;
        if (_pressedIsUi) TapUi(pressed, pos);
        else if (Hit3D(scene, pos) == pressed) Tap3D(pressed, button);
    }

    void TapUi(GameObject pressed, Vector2 pos)
    {
        for (var o = pressed; o != null; o = o.Parent)
        {
            var button = o.GetComponent<Button>();
            var toggle = o.GetComponent<Toggle>();
            if (button == null && toggle == null) continue;
            if (!UiLayout.RectOf(o).Contains(pos)) return;
            button?.Press();
            toggle?.Press();
            return;
        }
        Send(pressed, "OnTap", _event, static (b, _) => b.OnTap());
    }

    void Tap3D(GameObject pressed, PointerButton button)
    {
        if (button == PointerButton.Secondary)
        {
            // Like a drag, a right click goes to the nearest object that takes it: a model passes it to what it stands on.
            var target = FindHandlerUpwards(pressed, "OnSecondaryTap");
            if (target != null) Send(target, "OnSecondaryTap", _event, static (b, _) => b.OnSecondaryTap());
        }
        else Send(pressed, "OnTap", _event, static (b, _) => b.OnTap());
    }

    void Scroll(Scene scene, Vector2 pos, float notches)
    {
        var ui = UiLayout.HitTest(scene, pos);
        var target = FindHandlerUpwards(ui, "OnScroll");
        // Over the 3D view and no UI, the wheel is the camera's: the view comes closer or goes back.
        var cam = Camera.Rendering;
        if (target == null && ui == null && cam != null && cam.ViewRect.Contains(pos)) target = cam.GameObject;
        if (target == null) return;
        var ev = Fill(pos, Vector2.Zero);
        ev.ScrollDelta = notches;
        Send(target, "OnScroll", ev, static (b, e2) => b.OnScroll(e2));
        ev.ScrollDelta = 0;
    }

    void Key(Scene scene, string key)
    {
        if (key != "Escape") return;
        foreach (var b in scene.FindComponents<Button>())
            if (b.IsBackButton && b.Interactable) { b.Press(); return; }
    }

    GameObject? Hit3D(Scene scene, Vector2 pos)
    {
        var cam = Camera.Rendering;
        if (cam == null) return null;
        return Picking.Raycast(scene, cam.ScreenPointToRay(pos), out _)?.GameObject;
    }

    PointerEvent Fill(Vector2 pos, Vector2 delta)
    {
        _event.Position = pos;
        _event.Delta = delta;
        _event.PressPosition = _pressPos;
        _event.Button = _button;
        _event.Dragged = _dragTarget;
        _event.WorldRay = Camera.Rendering?.ScreenPointToRay(pos);
        return _event;
    }

    static GameObject? FindHandlerUpwards(GameObject? start, params string[] methods)
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is Behaviour b)
                    foreach (var m in methods)
                        if (Overrides.GetOrAdd((b.GetType(), m), static k => IsOverridden(k.Item1, k.Item2))) return o;
        return null;
    }

    static bool IsOverridden(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    static void Send(GameObject target, string method, PointerEvent ev, Action<Behaviour, PointerEvent> call)
    {
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (!Overrides.GetOrAdd((b.GetType(), method), static k => IsOverridden(k.Item1, k.Item2))) continue;
            Runtime.SafeCall(b, method, () => call(b, ev));
        }
    }
}
