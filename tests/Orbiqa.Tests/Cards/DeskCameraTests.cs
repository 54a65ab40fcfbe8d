/*
 * Lays cards on the table and measures through the rendering camera where things land on screen.
 * Lay places the cards and lets time pass so the camera can settle; DrawnModels then projects the
 * visible models, and the tests compare the results with Cam.ViewRect. Sizes are in UI units and
 * become window pixels through PixelsPerUnit. The remaining tests drive the rig with the topic
 * list, wheel and drag, and read its Zoom and LookAt.
 */
using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Cards.Desk;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

/// <summary>The desk camera brings what lies on the table close, keeps clear of the panels, zooms and pans.</summary>
public class DeskCameraTests
{
    // The default window on a 1280 x 1024 screen is 922 x 518 for the 960 x 540 landscape screen.
    const float PixelsPerUnit = 518f / 540f, SmallestPixels = 24f;

    /// <summary>
    /// Looked up again at each use, because each test loads its own scene.
    /// </summary>
    static Camera Cam => Camera.Rendering!;
    static DeskCameraRig Rig(CardScene c) => c.H.Get<DeskCameraRig>("ARCamera");

    /// <summary>
    /// Takes entries of the form "name@x,z" separated by spaces: "earth@-6,8" puts the Earth at x
    /// -6, z 8. The invariant culture keeps a decimal point readable on any machine.
    /// </summary>
    static void Lay(CardScene c, string cards)
    {
        foreach (var entry in cards.Split(' '))
        {
            var parts = entry.Split('@', ',');
            c.Show(parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        // Gives the camera time to reach its new framing; measuring earlier would catch it on the
        // way.
        c.H.Seconds(2.5f);
    }

    /// <summary>Every drawn model under a card: its height on screen in UI units, and whether it is inside the view.</summary>
    static List<(string name, float height, bool inView)> DrawnModels(CardScene c)
    {
        var found = new List<(string, float, bool)>();
        var view = Cam.ViewRect;
        foreach (var target in c.H.Runtime.Tracker.Targets)
        {
            if (!CardTrackingHandler.IsFound(target.Status)) continue;
            foreach (var r in target.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                // A renderer that is disabled or has no model draws nothing, so it must not count
                // as too small or out of view.
                if (!r.Enabled || string.IsNullOrEmpty(r.Model)) continue;
                var m = r.Transform.LocalToWorld;
                // The first matrix row is the object's x axis in world space, and its length is
                // the scale whatever the rotation. A scale of 0.3 gives a radius of about 5.
                float radius = 16.67f * new Vector3(m.M11, m.M12, m.M13).Length();
                var centre = r.Transform.Position;
                // The offset follows the camera's up direction, not the world's, so the measured
                // height doesn't shrink when the camera looks down steeply.
                var top = Cam.WorldToScreen(centre + Cam.Transform.Up * radius);
                var bottom = Cam.WorldToScreen(centre - Cam.Transform.Up * radius);
                var middle = Cam.WorldToScreen(centre);
                // Only the centre decides whether a model is in view; its edge may reach past the
                // border.
                found.Add(($"{target.TargetName}/{r.GameObject.Parent?.Name}/{r.GameObject.Name}", Vector2.Distance(new(top.X, top.Y), new(bottom.X, bottom.Y)),
                    view.Contains(new Vector2(middle.X, middle.Y))));
            }
        }
        return found;
    }

    public static TheoryData<string, bool> Layouts()
    {
        var cards = new[]
        {
            "earth@-6,8 moon@6,8",
            "sun@-18,4 mercury@-6,4 venus@6,4 mars@18,4",
            "earth@-22,4 mars@-8,4 jupiter@14,4",   // in the order of the planets
            "solar@0,4",
            "luner@0,4",
            "rocket@-32,4 satellite@-16,4 astronaut@0,4 meteor@16,4 shootingStar@32,4",
        };
        var data = new TheoryData<string, bool>();
        // Each layout runs with the list open and closed, so the six layouts give twelve cases.
        foreach (var c in cards) { data.Add(c, true); data.Add(c, false); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cards_laid_side_by_side_are_framed_and_every_model_is_large_enough_to_see(string cards, bool listOpen)
    {
        using var c = new CardScene();
        // The list is open after loading, so one tap closes it.
        if (!listOpen) c.H.Tap("Canvas/nav/listBtn");
        Lay(c, cards);
        Assert.Equal(listOpen, c.Obj("Canvas/List").ActiveInHierarchy);
        var models = DrawnModels(c);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(models);
        Assert.All(models, m =>
        {
            Assert.True(m.inView, $"{m.name} is outside the view");
            // 24 pixels at 518/540 pixels per unit is about 25 UI units.
            Assert.True(m.height * PixelsPerUnit >= SmallestPixels, $"{m.name} is {m.height * PixelsPerUnit:0.#} px tall");
        });
    }

    [Fact]
    public void The_open_topic_list_narrows_the_view_instead_of_covering_the_table()
    {
        using var c = new CardScene();
        c.H.Seconds(1);
        var list = UiLayout.RectOf(c.Obj("Canvas/List"));
        Assert.True(c.Obj("Canvas/List").ActiveInHierarchy);
        // Allows half a unit for rounding where the view meets the list.
        Assert.True(Cam.ViewRect.Right <= list.X + 0.5f, $"view {Cam.ViewRect} runs under the list {list}");
        foreach (var corner in new[] { new Vector3(-70, 0, -35), new Vector3(70, 0, -35), new Vector3(-70, 0, 35), new Vector3(70, 0, 35) })
        {
            var p = Cam.WorldToScreen(corner);
            Assert.True(Cam.ViewRect.Contains(new Vector2(p.X, p.Y)), $"table corner {corner} is not in view");
        }

        // Taken while the list is open, to show below that closing it gives the width back.
        float narrow = Cam.ViewRect.Width;
        c.H.Tap("Canvas/nav/listBtn");
        Assert.False(c.Obj("Canvas/List").ActiveSelf);
        Assert.True(Cam.ViewRect.Width > narrow);
    }

    [Fact]
    public void The_wheel_over_the_view_comes_closer_and_over_the_deck_does_nothing()
    {
        using var c = new CardScene();
        Lay(c, "earth@-20,4 mars@20,4");
        float before = Vector3.Distance(Cam.Transform.Position, Rig(c).LookAt);
        c.H.Runtime.Input.Scroll(ScreenPoint.Of(c.Obj("Canvas/deck/sun"))!.Value, 3);
        c.H.Seconds(1);
        // The scroll over the deck must leave the zoom at 1, even after a second in which it could
        // have taken effect.
        Assert.Equal(1f, Rig(c).Zoom);
        c.H.Runtime.Input.Scroll(Cam.ViewRect.Center, 3);
        c.H.Seconds(2);
        // Only a clear approach passes: the camera has to lose more than a quarter of its
        // distance.
        Assert.True(Vector3.Distance(Cam.Transform.Position, Rig(c).LookAt) < before * 0.75f);
    }

    [Fact]
    public void A_drag_on_the_empty_table_pans_and_a_new_card_frames_the_table_again()
    {
        using var c = new CardScene();
        Lay(c, "earth@0,4");
        var lookAt = Rig(c).LookAt;
        // Projects a table point 12 to the left of the Earth card, so the drag starts on bare
        // table and not on a card.
        var empty = Cam.WorldToScreen(new Vector3(-12, 0, 4));
        var from = new Vector2(empty.X, empty.Y);
        c.H.Drag(from, from + new Vector2(80, 0));
        // Dragging to the right pulls the table along, so the point looked at moves left.
        Assert.True(Rig(c).LookAt.X < lookAt.X - 3, "the view did not pan");
        Assert.True(SolarManeger.isEarthOn);

        Lay(c, "mars@14,4");
        // The cards lie at x 0 and 14, so their middle is 7. A view still panned to the left would
        // be outside the tolerance of 3.
        Assert.True(MathF.Abs(Rig(c).LookAt.X - 7) < 3, $"look-at {Rig(c).LookAt} does not frame the two cards");
    }
}
