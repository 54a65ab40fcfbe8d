/*
 * Pump runs once per frame and turns window input into pointer, scroll and key calls on the
 * runtime's router. With the button hook installed it replays queued clicks, each at its own
 * position; otherwise it polls the button state. Both paths go through MoveTo, which keeps the
 * last position, and Primary, which keeps Held.
 */
using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Feeds the mouse and Esc to the runtime in UI units: left button is the primary pointer, right the secondary.
/// Every press and release is delivered in order, also a click that begins and ends between two frames.
/// Also remembers which button a held press is over, so it can be drawn pressed.
/// </summary>
public sealed class MouseInput
{
    const int LeftButton = 0, RightButton = 1;

    readonly ButtonEventQueue _events = new();
    readonly bool _hooked;
    /// <summary>
    /// NaN means no position is known yet; it equals nothing, so the first MoveTo always gets past
    /// its equality test.
    /// </summary>
    Vector2 _last = new(float.NaN, float.NaN);

    public MouseInput(bool hookWindow)
    {
        _hooked = hookWindow && GlfwButtonHook.Install(_events);
        if (hookWindow && !_hooked) Log.Info("Mouse clicks are read once per frame (a click shorter than a frame may be missed)");
    }

    public Button? Held { get; private set; }

    public void Pump(Runtime runtime, Letterbox box)
    {
        var input = runtime.Input;
        if (_hooked)
        {
            while (_events.TryTake(out var e))
            {
                // Uses the position stored with the event, so a click lands where it happened even
                // if the mouse has moved on since.
                var at = box.ToUi(e.Position);
                MoveTo(input, at);
                if (e.Button == LeftButton) Primary(runtime, at, e.Pressed);
                else if (e.Button == RightButton) Secondary(input, at, e.Pressed);
            }
            // Catches up with movement after the last queued click, or with plain movement when
            // nothing was queued.
            MoveTo(input, box.ToUi(Raylib.GetMousePosition()));
        }
        else
        {
            var pos = box.ToUi(Raylib.GetMousePosition());
            MoveTo(input, pos);
            // Presses go before releases, so when both are reported in one frame the router sees
            // down, then up.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Primary(runtime, pos, true);
            if (Raylib.IsMouseButtonPressed(MouseButton.Right)) Secondary(input, pos, true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Primary(runtime, pos, false);
            if (Raylib.IsMouseButtonReleased(MouseButton.Right)) Secondary(input, pos, false);
        }
        float wheel = Raylib.GetMouseWheelMove();
        // MoveTo has already brought _last to this frame's position on either path.
        if (wheel != 0) input.Scroll(_last, wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.KeyPressed("Escape");
        // A button can be destroyed while the press lasts; it must not stay referenced until the
        // release.
        if (Held != null && Held.IsDestroyed) Held = null;
    }

    void MoveTo(PointerRouter input, Vector2 pos)
    {
        if (pos == _last) return;
        // The first known position is only recorded, with no move sent, as there was no earlier
        // place to move from.
        if (!float.IsNaN(_last.X)) input.PointerMove(pos);
        _last = pos;
    }

    void Primary(Runtime runtime, Vector2 pos, bool pressed)
    {
        if (pressed)
        {
            runtime.Input.PointerDown(pos, PointerButton.Primary);
            // Looked up after the press is delivered, so it sees the scene as the press handlers
            // left it.
            Held = ButtonUnder(runtime.ActiveScene, pos);
        }
        else
        {
            runtime.Input.PointerUp(pos, PointerButton.Primary);
            Held = null;
        }
    }

    static void Secondary(PointerRouter input, Vector2 pos, bool pressed)
    {
        if (pressed) input.PointerDown(pos, PointerButton.Secondary);
        else input.PointerUp(pos, PointerButton.Secondary);
    }

    static Button? ButtonUnder(Scene? scene, Vector2 pos)
    {
        if (scene == null) return null;
        // Climbs from the hit object to its nearest Button, so pressing a label inside a button
        // holds that button. A non-interactable one ends the search with null instead of passing
        // the press to a button further up.
        for (var o = UiLayout.HitTest(scene, pos); o != null; o = o.Parent)
        {
            var b = o.GetComponent<Button>();
            if (b != null) return b.Interactable ? b : null;
        }
        return null;
    }
}
