/*
 * Checks how pointer and key input fed to the runtime's router ends up as handler calls on 3D
 * colliders and on UI panels. The tests build objects in the "pointer" scene with Body, Canvas and
 * Panel, and feed input through Tap, Drag or the router itself. Tap and Drag step a frame on their
 * own; a test that calls the router directly has to step with Frames before it asserts. Results
 * are read from the journal shared by the recorders, or from counters and lists that listeners
 * fill. xUnit makes a new instance of the class per test case, so scene and journal start fresh.
 */
using System.Numerics;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Input;

public class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// The ray through this point runs along the Z axis, so whatever Body places at x = y = 0 in
    /// front of the camera lies under it.
    /// </summary>
    static readonly Vector2 Centre = new(270, 480);

    readonly EngineHarness _h = new();
    readonly Journal _j = new();

    public PointerRoutingTests() => _h.Load("pointer", s =>
    {
        // Looks down -Z at the origin; the screen centre's ray runs along the Z axis.
        s.Create("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, 10);
    });

    public void Dispose() => _h.Dispose();

    PointerRouter Input => _h.Runtime.Input;

    /// <summary>
    /// The camera stands at z = 10 and looks towards -Z, so a larger z is nearer to it. The
    /// recorder takes taps and drags alike and writes them under the object's name, as in
    /// "body:OnTap".
    /// </summary>
    GameObject Body(string name, float z, float radius = 1f)
    {
        var o = _h.Scene.Create(name);
        o.Transform.Position = new Vector3(0, 0, z);
        o.AddComponent<SphereCollider>().Radius = radius;
        o.AddComponent(new DragRecorder { Journal = _j, Label = name });
        return o;
    }

    GameObject Canvas(string name = "Canvas", int order = 0)
    {
        var c = _h.Scene.Create(name);
        c.AddComponent<Canvas>().SortOrder = order;
        return c;
    }

    /// <summary>
    /// The centre is counted from the parent's corner, not on the screen: (100, 40) in a 200 by 80
    /// parent is its middle. The Image is what the pointer hits; the panel has no handler until a
    /// test adds one.
    /// </summary>
    static GameObject Panel(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = parent.CreateChild(name);
        o.AddComponent<UIRect>().Place(Vector2.Zero, size, centre);
        o.AddComponent<Image>();
        return o;
    }

    void Tap(Vector2 at) { Input.Tap(at); _h.Frames(1); }

    /// <summary>
    /// Moves in two steps, half-way and then the end, before letting go. A 6.5 pixel drag thus
    /// reports 3.25 and then 6.5, so just its last move passes the drag threshold.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        Input.PointerMove(Vector2.Lerp(from, to, 0.5f));
        Input.PointerMove(to);
        Input.PointerUp(to);
        _h.Frames(1);
    }

    [Theory]
    [InlineData("as is", true)]
    [InlineData("object hidden", false)]
    [InlineData("collider disabled", false)]
    [InlineData("parent hidden", false)]
    public void Only_an_enabled_collider_of_a_shown_object_takes_a_tap(string change, bool tapped)
    {
        var holder = _h.Scene.Create("holder");
        var body = Body("body", 0);
        body.SetParent(holder);
        // "as is" matches no case and leaves the body shown and enabled, as the control for the
        // other rows.
        switch (change)
        {
            case "object hidden": body.SetActive(false); break;
            case "collider disabled": body.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "parent hidden": holder.SetActive(false); break;
        }

        Tap(Centre);

        Assert.Equal(tapped, _j.Lines.Contains("body:OnTap"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_front_most_collider_wins_whatever_the_scene_order(bool nearFirst)
    {
        // The near sphere's front is at z = 6, 4 units from the camera; the far one's is at z = 3,
        // 7 units away. Swapping the order of creation shows that distance decides, and the exact
        // journal shows that the far sphere gets no call.
        if (nearFirst) { Body("near", 5); Body("far", 0, radius: 3); }
        else { Body("far", 0, radius: 3); Body("near", 5); }

        Tap(Centre);

        Assert.Equal(new[] { "near:OnTap" }, _j.Lines);
    }

    [Fact]
    public void Only_a_press_and_release_on_the_same_object_is_a_tap()
    {
        Body("body", 0);
        Input.PointerDown(Centre);
        Input.PointerUp(Centre + new Vector2(0, 5));
        // The corner press misses the sphere, so the release on the sphere that follows must add
        // no second tap.
        Input.PointerDown(new Vector2(10, 10));
        Input.PointerUp(Centre);
        _h.Frames(1);

        Assert.Equal(new[] { "body:OnTap" }, _j.Lines); // the first only: a small slip still ends on the sphere
    }

    /// <summary>
    /// The rows pin the threshold: exactly 6 pixels is still a tap, 6.5 is a drag.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(6f, false)]
    [InlineData(6.5f, true)]
    [InlineData(40f, true)]
    public void Moving_past_the_threshold_makes_a_drag_instead_of_a_tap(float distance, bool drag)
    {
        // A tap also needs its release on the same object, so the sphere is made large to stay
        // under the pointer and leave the distance to decide.
        Body("body", 0, radius: 5);
        Drag(Centre, Centre + new Vector2(distance, 0));

        if (drag)
        {
            Assert.Equal("body:OnBeginDrag", _j.Lines[0]);
            Assert.Equal("body:OnEndDrag", _j.Lines[^1]);
            Assert.Contains("body:OnDrag", _j.Lines);
            Assert.DoesNotContain("body:OnTap", _j.Lines);
        }
        else Assert.Equal(new[] { "body:OnTap" }, _j.Lines);
    }

    [Fact]
    public void UI_lies_over_the_3D_scene()
    {
        Body("body", 0);
        var panel = Panel(Canvas(), "panel", Centre, new Vector2(100, 100));
        panel.AddComponent(new DragRecorder { Journal = _j, Label = "panel" });

        Tap(Centre);

        // The body lies under the same point, so the exact list also proves that the tap isn't
        // passed on to it.
        Assert.Equal(new[] { "panel:OnTap" }, _j.Lines);
    }

    [Theory]
    [InlineData("group lets through", true)]
    [InlineData("image not a target", true)]
    [InlineData("panel hidden", true)]
    [InlineData("canvas hidden", true)]
    [InlineData("blocking", false)]
    public void The_pointer_passes_UI_that_takes_no_hits(string setUp, bool bodyTapped)
    {
        Body("body", 0);
        var canvas = Canvas();
        var panel = Panel(canvas, "panel", Centre, new Vector2(100, 100));
        // "blocking" matches no case. Its panel has no tap handler, yet its Image alone keeps the
        // tap from the body.
        switch (setUp)
        {
            case "group lets through": canvas.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "image not a target": panel.GetComponent<Image>()!.RaycastTarget = false; break;
            case "panel hidden": panel.SetActive(false); break;
            case "canvas hidden": canvas.SetActive(false); break;
        }

        Tap(Centre);

        Assert.Equal(bodyTapped, _j.Lines.Contains("body:OnTap"));
    }

    /// <summary>
    /// The higher sort order wins wherever it stands; with equal orders the canvas made later is on
    /// top.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(0, 5, "second")]
    public void The_top_canvas_takes_the_tap(int firstOrder, int secondOrder, string winner)
    {
        int first = 0, second = 0;
        var a = Panel(Canvas("first", firstOrder), "b", Centre, new Vector2(80, 80)).AddComponent<Button>();
        var b = Panel(Canvas("second", secondOrder), "b", Centre, new Vector2(80, 80)).AddComponent<Button>();
        a.OnClick.AddListener(() => first++);
        b.OnClick.AddListener(() => second++);

        Tap(Centre);

        // Comparing both counters also proves that the button beneath was not pressed.
        Assert.Equal(winner == "first" ? (1, 0) : (0, 1), (first, second));
    }

    [Fact]
    public void A_button_is_pressed_by_a_tap_on_its_child_but_not_when_not_interactable()
    {
        int presses = 0;
        var button = Panel(Canvas(), "play", Centre, new Vector2(200, 80));
        var b = button.AddComponent<Button>();
        b.OnClick.AddListener(() => presses++, "onPlayClick");
        // The label has an Image of its own and covers the middle of the button, so the tap hits
        // the label and must find the Button on its parent.
        Panel(button, "label", new Vector2(100, 40), new Vector2(150, 30));

        Tap(Centre);
        Assert.Equal(1, presses);
        b.Interactable = false;
        Tap(Centre);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_faulty_click_listener_is_logged_and_the_next_listener_runs()
    {
        bool second = false;
        var b = Panel(Canvas(), "play", Centre, new Vector2(200, 80)).AddComponent<Button>();
        // The name given with the listener is what the log line starts with, followed by the
        // exception's type and message.
        b.OnClick.AddListener(() => throw new InvalidOperationException("not wired"), "onPlayClick");
        b.OnClick.AddListener(() => second = true, "onSoundClick");

        Tap(Centre);

        Assert.True(Log.Contains("onPlayClick failed: InvalidOperationException: not wired"));
        Assert.True(second);
    }

    [Fact]
    public void A_tap_toggles_a_toggle()
    {
        var seen = new List<bool>();
        var t = Panel(Canvas(), "sound", Centre, new Vector2(80, 80)).AddComponent<Toggle>();
        // The listener runs after the change: the toggle starts off, so the first tap reports true
        // and the second false.
        t.AddListener(x => seen.Add(x.IsOn));

        Tap(Centre);
        Tap(Centre);

        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void The_drop_reaches_the_slot_before_the_dragged_label_ends_its_drag()
    {
        var canvas = Canvas();
        var label = Panel(canvas, "label", new Vector2(100, 100), new Vector2(80, 40));
        label.AddComponent(new DragRecorder { Journal = _j, Label = "label" });
        var slot = Panel(canvas, "slot", new Vector2(400, 700), new Vector2(120, 60));
        slot.AddComponent(new DragRecorder { Journal = _j, Label = "slot" });

        // This label doesn't follow the pointer and stays at (100, 100), so the slot lies
        // uncovered at the point of release.
        Drag(new Vector2(100, 100), new Vector2(400, 700));

        var drop = _j.IndexOf("slot:OnDrop(label)");
        Assert.True(drop >= 0, string.Join(", ", _j.Lines));
        // The end of the drag must be the very next line after the drop, not just a later one.
        Assert.Equal(drop + 1, _j.IndexOf("label:OnEndDrag"));
        Assert.Equal("label:OnBeginDrag", _j.Lines[0]);
        Assert.DoesNotContain(_j.Lines, l => l.EndsWith("OnTap"));
    }

    // A label that follows the pointer lies over the slot when it is let go: only a label that stops taking pointer
    // hits for its drag lets the slot beneath receive the drop.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_dragged_label_over_the_slot_hides_it_from_the_drop_unless_it_stops_blocking_hits(bool blocks, bool slotGetsDrop)
    {
        var canvas = Canvas();
        var slot = Panel(canvas, "slot", new Vector2(400, 700), new Vector2(120, 60));
        slot.AddComponent(new DragRecorder { Journal = _j, Label = "slot" });
        // Made after the slot, the label lies above it once it has been dragged there. The
        // blocking row depends on this order.
        var label = Panel(canvas, "label", new Vector2(100, 100), new Vector2(80, 40));
        label.AddComponent(new FollowPointer { Blocks = blocks });

        Drag(new Vector2(100, 100), new Vector2(400, 700));

        Assert.Equal(slotGetsDrop, _j.Lines.Contains("slot:OnDrop(label)"));
    }

    /// <summary>
    /// Moves its object with the pointer and sets, for the length of the drag, whether the object
    /// takes pointer hits.
    /// </summary>
    sealed class FollowPointer : Behaviour
    {
        public bool Blocks;
        protected internal override void OnBeginDrag(PointerEvent e) => (GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>()).BlocksRaycasts = Blocks;
        protected internal override void OnDrag(PointerEvent e) => GetComponent<UIRect>()!.ScreenCenter = e.Position;
        /// <summary>
        /// Needs the group that OnBeginDrag found or added. Restoring hits here can't spoil the
        /// drop, because the drop is delivered before the drag ends.
        /// </summary>
        protected internal override void OnEndDrag(PointerEvent e) => GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
    }

    [Fact]
    public void A_press_on_a_plain_child_drags_the_nearest_parent_that_handles_drags()
    {
        var canvas = Canvas();
        var card = Panel(canvas, "card", new Vector2(200, 200), new Vector2(160, 160));
        card.AddComponent(new DragRecorder { Journal = _j, Label = "card" });
        // The picture fills the middle of the card, so the press at (200, 200) lands on it. It
        // handles no drags, so the drag goes up to the card.
        Panel(card, "picture", new Vector2(80, 80), new Vector2(60, 60));

        Drag(new Vector2(200, 200), new Vector2(300, 300));

        Assert.Equal("card:OnBeginDrag", _j.Lines[0]);
        Assert.Equal("card:OnEndDrag", _j.Lines[^1]);
    }

    [Fact]
    public void Escape_presses_the_first_shown_interactable_back_button()
    {
        var pressed = new List<string>();
        var canvas = Canvas();
        Button Make(string name, bool back)
        {
            var b = Panel(canvas, name, Centre, new Vector2(50, 50)).AddComponent<Button>();
            b.IsBackButton = back;
            b.OnClick.AddListener(() => pressed.Add(name));
            return b;
        }
        Make("play", back: false);
        Make("hiddenBack", back: true).GameObject.SetActive(false);
        Make("lockedBack", back: true).Interactable = false;
        Make("close", back: true);
        Make("laterBack", back: true);

        // The buttons are passed over in order of creation: "play" is no back button, the next two
        // are hidden or locked, and "close" wins before "laterBack". Enter must press nothing.
        Input.KeyPressed("Escape");
        Input.KeyPressed("Enter");
        _h.Frames(1);

        Assert.Equal(new[] { "close" }, pressed);
    }

    [Fact]
    public void A_secondary_tap_is_told_apart()
    {
        // The body now carries two recorders, so a secondary tap wrongly sent as a plain one would
        // show up as an extra OnTap line. The filter below drops lifecycle lines such as
        // "rec:Awake".
        Body("body", 0).AddComponent(new Recorder { Journal = _j, Label = "rec" });
        Input.Tap(Centre, PointerButton.Secondary);
        _h.Frames(1);

        Assert.Equal(new[] { "rec:OnSecondaryTap" }, _j.Lines.Where(l => l.EndsWith("Tap")));
    }

    [Fact]
    public void Pointer_axes_carry_one_frames_movement_in_tenths_of_a_unit()
    {
        Input.PointerDown(Centre);
        Input.PointerMove(Centre + new Vector2(30, -20));
        var seen = new List<(float x, float y)>();
        _h.Scene.Create("w").AddComponent(new AxisWatcher { Seen = seen });
        _h.Frames(2);

        // 30 and -20 pixels become 3 and 2: divided by ten, with the vertical sign turned. The
        // move came before the watcher was added, yet the first frame still reports it; the second
        // frame is back to zero.
        Assert.Equal(new[] { (3f, 2f), (0f, 0f) }, seen);
    }

    sealed class AxisWatcher : Behaviour
    {
        public List<(float, float)> Seen = null!;
        /// <summary>
        /// Adds one entry per frame. Rounding to three decimals lets the test compare floats for
        /// equality.
        /// </summary>
        protected internal override void Update() => Seen.Add((MathF.Round(PointerAxes.MouseX, 3), MathF.Round(PointerAxes.MouseY, 3)));
    }
}
