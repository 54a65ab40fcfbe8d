/*
 * Checks where the layout puts UI rectangles and which object a screen point hits. Each test
 * builds objects under a fresh canvas, 540 by 960 in portrait, and asks UiLayout.RectOf for bounds
 * given as x, y, width and height in screen units from the top left. No frame is stepped between a
 * change and the question, so the answers must follow the current anchors, child order, visibility
 * and orientation.
 */
using System.Numerics;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Ui;

public class UiLayoutTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly GameObject _canvas;

    public UiLayoutTests()
    {
        // A readonly field can't be assigned inside a lambda, so the canvas goes through a local
        // first.
        GameObject? c = null;
        _h.Load("ui", s => { c = s.Create("Canvas"); c.AddComponent<Canvas>(); });
        _canvas = c!;
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Creates a child and hands its new UIRect to the callback for placing. Children of a layout
    /// group pass an empty callback, since the group decides where they go.
    /// </summary>
    static GameObject Child(GameObject parent, string name, Action<UIRect> place)
    {
        var o = parent.CreateChild(name);
        place(o.AddComponent<UIRect>());
        return o;
    }

    // Anchors are fractions of the parent (0,0 top-left), offsets are added to the anchored corners.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 540f, 960f)]
    [InlineData(0f, 0f, 1f, 1f, 10f, 20f, -30f, -40f, 10f, 20f, 500f, 900f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -50f, -25f, 50f, 25f, 220f, 455f, 100f, 50f)]
    [InlineData(0f, 0.25f, 1f, 0.75f, 0f, 0f, 0f, 0f, 0f, 240f, 540f, 480f)]
    [InlineData(1f, 1f, 1f, 1f, -80f, -60f, -20f, -10f, 460f, 900f, 60f, 50f)]
    [InlineData(0.5f, 0f, 0.5f, 0f, 10f, 0f, 5f, 30f, 280f, 0f, 0f, 30f)] // crossed offsets collapse to zero width
    public void Anchors_and_offsets_place_the_rectangle(float minX, float minY, float maxX, float maxY,
        float offMinX, float offMinY, float offMaxX, float offMaxY, float x, float y, float w, float h)
    {
        var o = Child(_canvas, "box", r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.OffsetMin = new Vector2(offMinX, offMinY);
            r.OffsetMax = new Vector2(offMaxX, offMaxY);
        });

        // For the third case the anchors meet at (270, 480); adding the offsets gives corners
        // (220, 455) and (320, 505), so 100 by 50. In the last case the left edge is 280 and the
        // right 275; the width becomes 0 and x stays at the left edge.
        Assert.Equal(new UiBounds(x, y, w, h), UiLayout.RectOf(o));
    }

    [Fact]
    public void Rectangles_nest_inside_their_parents_and_follow_the_orientation()
    {
        var band = Child(_canvas, "band", r => r.Band(0.5f, 1f, sideMargin: 20));
        var button = Child(band, "button", r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 40), new Vector2(0, -10)));

        // The band covers the lower half with 20 cut from each side: y 480, width 540 - 40 = 500.
        // Its centre is (270, 720); the button's centre sits 10 higher at (270, 710), and taking
        // off half of 100 by 40 gives (220, 690).
        Assert.Equal(new UiBounds(20, 480, 500, 480), UiLayout.RectOf(band));
        Assert.Equal(new UiBounds(220, 690, 100, 40), UiLayout.RectOf(button));

        // Turning the screen makes the canvas 960 by 540, so the same band starts at 270 and is
        // 960 - 40 = 920 wide.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Assert.Equal(new UiBounds(20, 270, 920, 270), UiLayout.RectOf(band));
    }

    [Fact]
    public void A_vertical_group_stacks_shown_children_in_child_order_skipping_hidden_ones()
    {
        var list = Child(_canvas, "list", r => r.Stretch(20, 100, 20, 100));
        var g = list.AddComponent<LayoutGroup>();
        g.Spacing = 10;
        g.Padding = new Vector4(5, 5, 5, 5);
        // A cell width of 0 lets rows take the full inner width of 490; only the height of 50 is
        // fixed.
        g.CellSize = new Vector2(0, 50);
        var rows = Enumerable.Range(0, 4).Select(i => Child(list, "row" + i, _ => { })).ToArray();
        rows[1].SetActive(false);

        // list is (20,100) 500 wide; inner starts at (25,105), 490 wide.
        Assert.Equal(new UiBounds(25, 105, 490, 50), UiLayout.RectOf(rows[0]));
        // The hidden row takes neither room nor spacing, so the third child gets the second slot:
        // 105 + 50 + 10 = 165.
        Assert.Equal(new UiBounds(25, 165, 490, 50), UiLayout.RectOf(rows[2]));
        Assert.Equal(new UiBounds(25, 225, 490, 50), UiLayout.RectOf(rows[3]));

        rows[3].SetParent(list); // moved to the end: order follows the children
        rows[1].SetActive(true);
        Assert.Equal(new UiBounds(25, 165, 490, 50), UiLayout.RectOf(rows[1]));
        // With the hidden row shown again this one is fourth in line: 105 + 3 × 60 = 285.
        Assert.Equal(new UiBounds(25, 285, 490, 50), UiLayout.RectOf(rows[3]));
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_centred_across()
    {
        // Place takes the anchor, the size and the offset of the centre, so a centre of (200, 50)
        // puts the bar's corner at (0, 0).
        var bar = Child(_canvas, "bar", r => r.Place(Vector2.Zero, new Vector2(400, 100), new Vector2(200, 50)));
        var g = bar.AddComponent<LayoutGroup>();
        g.Direction = LayoutDirection.Horizontal;
        g.Spacing = 10;
        g.Padding = Vector4.Zero;
        g.CellSize = new Vector2(120, 60);
        var tabs = Enumerable.Range(0, 3).Select(i => Child(bar, "tab" + i, _ => { })).ToArray();

        // Across the bar a tab is centred, (100 - 60) / 2 = 20. Along it tabs start at the left
        // edge, so the third is at 2 × (120 + 10) = 260 and the 20 left over stays on the right.
        Assert.Equal(new UiBounds(0, 20, 120, 60), UiLayout.RectOf(tabs[0]));
        Assert.Equal(new UiBounds(260, 20, 120, 60), UiLayout.RectOf(tabs[2]));
    }

    [Fact]
    public void A_grid_fills_rows_of_equal_cells_centred_in_the_group()
    {
        var grid = Child(_canvas, "games", r => r.Place(Vector2.Zero, new Vector2(330, 400), new Vector2(165, 200)));
        var g = grid.AddComponent<LayoutGroup>();
        g.Direction = LayoutDirection.Grid;
        g.Spacing = 10;
        g.Padding = new Vector4(10, 10, 10, 10);
        g.CellSize = new Vector2(90, 90);
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid, "game" + i, _ => { })).ToArray();

        // 310 inner: three columns of 90 with 10 between use 290, so 10 spare each side.
        Assert.Equal(new UiBounds(20, 10, 90, 90), UiLayout.RectOf(cells[0]));
        Assert.Equal(new UiBounds(220, 10, 90, 90), UiLayout.RectOf(cells[2]));
        // The fifth cell is the second in the second row: x is 20 + 100 and y is 10 + 100. A row
        // that isn't full keeps the columns of the rows above and isn't centred by itself.
        Assert.Equal(new UiBounds(120, 110, 90, 90), UiLayout.RectOf(cells[4]));
    }

    [Fact]
    public void A_dragged_element_sits_where_its_screen_centre_says()
    {
        var label = Child(_canvas, "label", r => r.Place(Vector2.Zero, new Vector2(80, 40), new Vector2(100, 100)));
        // ScreenCenter takes over from the placed position but keeps the size: 300 - 40 = 260 and
        // 500 - 20 = 480.
        label.GetComponent<UIRect>()!.ScreenCenter = new Vector2(300, 500);

        Assert.Equal(new UiBounds(260, 480, 80, 40), UiLayout.RectOf(label));
        Assert.Equal(new Vector2(300, 500), ScreenPoint.Of(label));
    }

    [Fact]
    public void HitTest_finds_the_front_most_shown_target()
    {
        var back = Child(_canvas, "back", r => r.Stretch());
        back.AddComponent<Image>();
        var card = Child(back, "card", r => r.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100)));
        card.AddComponent<Image>();
        var caption = Child(card, "caption", r => r.Stretch());
        caption.AddComponent<TextBox>(); // text takes no hits unless asked

        // The point lies inside all three objects. The caption is in front, but its RaycastTarget
        // is off by default, so the hit goes to the card behind it.
        Assert.Same(card, UiLayout.HitTest(_h.Scene, new Vector2(100, 100)));
        Assert.Same(back, UiLayout.HitTest(_h.Scene, new Vector2(400, 800)));
        caption.GetComponent<TextBox>()!.RaycastTarget = true;
        Assert.Same(caption, UiLayout.HitTest(_h.Scene, new Vector2(100, 100)));
    }
}
