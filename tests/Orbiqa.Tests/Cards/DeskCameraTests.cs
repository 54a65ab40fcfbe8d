/*
 * Lays cards on a simulated desk and checks what the rendering camera then shows. Lay places a
 * layout and waits for the view to settle; DrawnModels projects the models to screen boxes, which
 * the framing test compares with the camera's ViewRect. The remaining tests use the topic list,
 * the wheel and a drag through the harness, and read the effect from the camera and its
 * DeskCameraRig. The camera comes from the static Camera.Rendering, so a CardScene must exist
 * before the helpers are used.
 */
using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Cards.Desk;
using Orbiqa.Cards.Markers;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

/// <summary>The desk camera brings what lies on the table close, keeps clear of the panels, zooms and pans.</summary>
public class DeskCameraTests
{
    // The default window on a 1280 x 1024 screen is 922 x 518 for the 960 x 540 landscape screen.
    const float PixelsPerUnit = 518f / 540f, SmallestPixels = 24f;

    static Camera Cam => Camera.Rendering!;
    static DeskCameraRig Rig(CardScene c) => c.H.Get<DeskCameraRig>("ARCamera");

    /// <summary>
    /// Places cards written as "name@x,z", separated by spaces: "earth@-6,8" splits into "earth",
    /// "-6" and "8", giving x = -6 and z = 8 on the table. Numbers are parsed with the invariant
    /// culture so the machine's locale can't change their meaning.
    /// </summary>
    static void Lay(CardScene c, string cards)
    {
        foreach (var entry in cards.Split(' '))
        {
            var parts = entry.Split('@', ',');
            c.Show(parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        // The wait lets the camera finish moving to its new framing; measuring earlier would catch
        // it on the way.
        c.H.Seconds(2.5f);
    }

    /// <summary>Every drawn model under a card and the box it covers on screen, in UI units.</summary>
    static List<(string name, UiBounds box)> DrawnModels(CardScene c)
    {
        var found = new List<(string, UiBounds)>();
        foreach (var target in c.H.Runtime.Tracker.Targets)
        {
            if (!CardTrackingHandler.IsFound(target.Status)) continue;
            foreach (var r in target.GameObject.GetComponentsInChildren<MeshRenderer>())
            {
                if (!r.Enabled || string.IsNullOrEmpty(r.Model)) continue;
                var m = r.Transform.LocalToWorld;
                // The length of the matrix's first row is the world scale along the model's X
                // axis, so a model at scale 0.3 gets a radius of about 16.67 * 0.3 = 5 units. This
                // treats the model as a ball of uniform scale.
                float radius = 16.67f * new Vector3(m.M11, m.M12, m.M13).Length();
                var centre = r.Transform.Position;
                // The offsets follow the camera's own up and right axes, so the four projected
                // points give the ball's extent as seen on screen, whatever angle the camera looks
                // from.
                var edges = new[] { Cam.Transform.Up, -Cam.Transform.Up, Cam.Transform.Right, -Cam.Transform.Right }
                    .Select(d => Cam.WorldToScreen(centre + d * radius)).ToArray();
                float left = edges.Min(p => p.X), top = edges.Min(p => p.Y);
                found.Add(($"{target.TargetName}/{r.GameObject.Parent?.Name}/{r.GameObject.Name}",
                    new UiBounds(left, top, edges.Max(p => p.X) - left, edges.Max(p => p.Y) - top)));
            }
        }
        return found;
    }

    /// <summary>
    /// Half a UI unit of slack on every side absorbs rounding in the projection.
    /// </summary>
    static bool Inside(UiBounds outer, UiBounds inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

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
        foreach (var c in cards) { data.Add(c, true); data.Add(c, false); }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Cards_laid_side_by_side_are_framed_whole_and_every_model_is_as_large_as_the_view_allows(string cards, bool listOpen)
    {
        using var c = new CardScene();
        // The list starts open. It is closed before the cards are laid, so the wait inside Lay
        // also covers the reframing to the wider view.
        if (!listOpen) c.H.Tap("Canvas/nav/listBtn");
        Lay(c, cards);
        Assert.Equal(listOpen, c.Obj("Canvas/List").ActiveInHierarchy);
        var models = DrawnModels(c);
        Assert.NotEmpty(models);
        var view = Cam.ViewRect;
        Assert.All(models, m => Assert.True(Inside(view, m.box), $"{m.name} at {m.box} reaches past the view {view}"));
        // A model may be smaller than a child would like only when the camera cannot come closer without cutting
        // another one or a card.
        bool closer = FitsFromCloser(c);
        // The size is demanded only if the camera could still come closer. With 518 pixels for 540
        // units, 24 pixels are about 25 UI units of box height.
        Assert.All(models, m => Assert.True(!closer || m.box.Height * PixelsPerUnit >= SmallestPixels,
            $"{m.name} is {m.box.Height * PixelsPerUnit:0.#} px tall while the view has room to come closer"));
    }

    /// <summary>Whether every model and every card would still be whole in view from a fifth nearer, past the framing's margin.</summary>
    static bool FitsFromCloser(CardScene c)
    {
        var saved = Cam.Transform.Position;
        var lookAt = Rig(c).LookAt;
        // Keeps the viewing direction and shortens the distance to the look-at point to 80 %, so
        // 100 units become 80. DrawnModels and the corners below are then projected from this
        // trial position.
        Cam.Transform.Position = lookAt + (saved - lookAt) * 0.8f;
        try
        {
            var view = Cam.ViewRect;
            float hx = PrintedCardLayout.WidthUnits / 2, hz = PrintedCardLayout.HeightUnits / 2;
            // This query is lazy: the corners are projected when All runs in the return statement,
            // which is still before the finally block puts the camera back.
            var corners = c.H.Runtime.Tracker.Targets.Where(t => CardTrackingHandler.IsFound(t.Status))
                .SelectMany(t => new[] { new Vector3(-hx, 0, -hz), new Vector3(hx, 0, -hz), new Vector3(-hx, 0, hz), new Vector3(hx, 0, hz) }
                    .Select(d => Cam.WorldToScreen(t.Transform.Position + d)));
            return DrawnModels(c).All(m => Inside(view, m.box)) && corners.All(p => view.Contains(new Vector2(p.X, p.Y)));
        }
        finally { Cam.Transform.Position = saved; }
    }

    [Fact]
    public void The_open_topic_list_narrows_the_view_instead_of_covering_the_table()
    {
        using var c = new CardScene();
        c.H.Seconds(1);
        var list = UiLayout.RectOf(c.Obj("Canvas/List"));
        Assert.True(c.Obj("Canvas/List").ActiveInHierarchy);
        Assert.True(Cam.ViewRect.Right <= list.X + 0.5f, $"view {Cam.ViewRect} runs under the list {list}");
        // The four corners span a table area of 140 by 70 units around the origin.
        foreach (var corner in new[] { new Vector3(-70, 0, -35), new Vector3(70, 0, -35), new Vector3(-70, 0, 35), new Vector3(70, 0, 35) })
        {
            var p = Cam.WorldToScreen(corner);
            Assert.True(Cam.ViewRect.Contains(new Vector2(p.X, p.Y)), $"table corner {corner} is not in view");
        }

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
        // Scrolling over a deck thumbnail must leave the zoom at exactly 1; the same three steps
        // over the middle of the view must then cut the distance by more than a quarter.
        c.H.Runtime.Input.Scroll(ScreenPoint.Of(c.Obj("Canvas/deck/sun"))!.Value, 3);
        c.H.Seconds(1);
        Assert.Equal(1f, Rig(c).Zoom);
        c.H.Runtime.Input.Scroll(Cam.ViewRect.Center, 3);
        c.H.Seconds(2);
        Assert.True(Vector3.Distance(Cam.Transform.Position, Rig(c).LookAt) < before * 0.75f);
    }

    [Fact]
    public void A_drag_on_the_empty_table_pans_and_a_new_card_frames_the_table_again()
    {
        using var c = new CardScene();
        Lay(c, "earth@0,4");
        var lookAt = Rig(c).LookAt;
        // Starts the drag 12 units to the left of the Earth card, so that the press lands on bare
        // table and pans instead of picking the card up.
        var empty = Cam.WorldToScreen(new Vector3(-12, 0, 4));
        var from = new Vector2(empty.X, empty.Y);
        c.H.Drag(from, from + new Vector2(80, 0));
        // The table follows the pointer: dragging right moves the look-at point left. The Earth
        // flag below shows that the drag did not take the card away.
        Assert.True(Rig(c).LookAt.X < lookAt.X - 3, "the view did not pan");
        Assert.True(SolarManeger.isEarthOn);

        Lay(c, "mars@14,4");
        // The cards lie at x = 0 and x = 14, so a view framing both looks near 7. A view that kept
        // the earlier pan would look to the left of 0.
        Assert.True(MathF.Abs(Rig(c).LookAt.X - 7) < 3, $"look-at {Rig(c).LookAt} does not frame the two cards");
    }
}
