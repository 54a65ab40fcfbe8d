using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// Feeds the mouse and Esc to the runtime in UI units: left button is the primary pointer, right the secondary.
/// Also remembers which button a held press is over, so it can be drawn pressed.
/// </summary>
public sealed class MouseInput
{
    Vector2 _last = new(float.NaN, float.NaN);

    public Button? Held { get; private set; }

    public void Pump(Runtime runtime, Letterbox box)
    {
        var input = runtime.Input;
        var pos = box.ToUi(Raylib.GetMousePosition());
        if (pos != _last)
        {
            if (!float.IsNaN(_last.X)) input.PointerMove(pos);
            _last = pos;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(pos, PointerButton.Primary);
            Held = ButtonUnder(runtime.ActiveScene, pos);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) input.PointerDown(pos, PointerButton.Secondary);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(pos, PointerButton.Primary);
            Held = null;
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Right)) input.PointerUp(pos, PointerButton.Secondary);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(pos, wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.KeyPressed("Escape");
        if (Held != null && Held.IsDestroyed) Held = null;
    }

    static Button? ButtonUnder(Scene? scene, Vector2 pos)
    {
        if (scene == null) return null;
        for (var o = UiLayout.HitTest(scene, pos); o != null; o = o.Parent)
        {
            var b = o.GetComponent<Button>();
            if (b != null) return b.Interactable ? b : null;
        }
        return null;
    }
}
