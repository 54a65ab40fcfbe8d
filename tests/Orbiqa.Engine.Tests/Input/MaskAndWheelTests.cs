/*
 * Checks that a RectMask limits which pointer input reaches the objects beneath it. The
 * constructor builds a masked window with a longer page inside, each with a DragRecorder on one
 * journal, so the label shows who got an event. Tests queue input at a visible and a hidden point,
 * run a frame to deliver it and compare the whole journal.
 */
using System.Numerics;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Input;

public class MaskAndWheelTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly Journal _j = new();
    GameObject _window = null!;

    public MaskAndWheelTests() => _h.Load("masked", s =>
    {
        var canvas = s.Create("Canvas");
        canvas.AddComponent<Canvas>();
        // A 200-high window at the top; its page below runs 600 down, past the window's bottom.
        _window = canvas.CreateChild("window");
        _window.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 100));
        _window.AddComponent<RectMask>();
        _window.AddComponent(new DragRecorder { Journal = _j, Label = "window" });
        var page = _window.CreateChild("page");
        // Reaches from 0 to 600 while the window ends at 200, so y = 150 is visible and y = 400 is
        // on the page but masked.
        page.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(200, 600), new Vector2(100, 300));
        page.AddComponent<Image>();
        page.AddComponent(new DragRecorder { Journal = _j, Label = "page" });
    });

    public void Dispose() => _h.Dispose();

    [Fact]
    public void What_a_mask_hides_takes_no_tap()
    {
        _h.Runtime.Input.Tap(new Vector2(100, 150));
        _h.Runtime.Input.Tap(new Vector2(100, 400));
        _h.Frames(1);
        Assert.Equal(["page:OnTap"], _j.Lines);
    }

    [Fact]
    public void The_wheel_reaches_the_nearest_handler_under_the_pointer_with_its_notches()
    {
        _h.Runtime.Input.Scroll(new Vector2(100, 150), -2);
        _h.Runtime.Input.Scroll(new Vector2(100, 400), -1);
        _h.Frames(1);
        // The page takes the visible scroll with its -2 unchanged, and the window, a handler
        // further up, gets nothing. The masked scroll leaves no line.
        Assert.Equal(["page:OnScroll(-2)"], _j.Lines);
    }
}
