/*
 * Checks where strips, placements, insets and grids land on a 540 by 960 portrait canvas, and that
 * mirroring them for right-to-left use gives an exact reflection. The constructor builds a scene
 * holding only a canvas, Laid puts a new box on it and returns the resulting rectangle, and
 * Reflected works out the expected mirror image by arithmetic. Most mirror tests compare these
 * two, so they don't depend on how Mirrored does its work.
 */
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Scenes.Layout;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Scenes;

public class LayoutKitTests : IDisposable
{
    /// <summary>
    /// The canvas size in portrait. Expected values are built from it, with x growing to the right
    /// and y growing downwards.
    /// </summary>
    const float Width = 540, Height = 960;
    readonly AppHarness _h = new();
    readonly GameObject _canvas;

    public LayoutKitTests()
    {
        // Filled in by the scene callback, which runs during Load; the field can only be set after
        // that.
        GameObject? canvas = null;
        _h.Runtime.RegisterScene("layout", s =>
        {
            Screen.Orientation = ScreenOrientation.Portrait;
            canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
        });
        _h.Load("layout");
        _canvas = canvas!;
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Each call adds its own box, so one test can lay out two and compare them.
    /// </summary>
    UiBounds Laid(Action<GameObject> place)
    {
        var o = _canvas.CreateChild("box");
        place(o);
        return UiLayout.RectOf(o);
    }

    /// <summary>
    /// The gap on the left becomes the gap on the right. A box at x 8 with width 60 moves to 540 -
    /// 8 - 60 = 472, while y and the size stay as they are.
    /// </summary>
    static UiBounds Reflected(UiBounds r) => r with { X = Width - r.X - r.Width };

    [Theory]
    [InlineData(Edge.Top, 0, 0, Width, 56)]
    [InlineData(Edge.Bottom, 0, Height - 56, Width, 56)]
    [InlineData(Edge.Left, 0, 0, 56, Height)]
    [InlineData(Edge.Right, Width - 56, 0, 56, Height)]
    public void Strip_runs_the_whole_length_of_its_edge(Edge edge, float x, float y, float w, float h) =>
        Assert.Equal(new UiBounds(x, y, w, h), Laid(o => o.Place(Strip.Along(edge, 56))));

    /// <summary>
    /// The bottom anchor is (270, 960), and the offset moves the centre to (165, 890). Taking off
    /// half of 190 by 56 puts the top left corner at (70, 862).
    /// </summary>
    [Fact]
    public void Placement_centres_the_size_on_the_anchor_moved_by_the_offset() =>
        Assert.Equal(new UiBounds(270 - 105 - 95, 960 - 70 - 28, 190, 56),
            Laid(o => o.Place(Placement.At(Anchor.Bottom, 190, 56).By(-105, -70))));

    /// <summary>
    /// Covers a corner, a side and the middle axis. On the axis the anchor is its own mirror, so
    /// only the horizontal offset can change.
    /// </summary>
    public static TheoryData<Placement> Placements() => new()
    {
        Placement.At(Anchor.TopLeft, 60, 44).By(38, 20),
        Placement.At(Anchor.Right, 112, 44).By(-62, 0),
        Placement.At(Anchor.Bottom, 190, 56).By(105, -70),
        Placement.At(Anchor.Centre, 400, 120),
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Mirrored_placement_is_the_reflection_across_the_middle(Placement at) =>
        Assert.Equal(Reflected(Laid(o => o.Place(at))), Laid(o => o.Place(at.Mirrored())));

    [Fact]
    public void Mirrored_insets_and_strips_are_reflections_too()
    {
        // Four different margins, so exchanging the wrong pair would show.
        var margins = new Insets(80, 4, 130, 10);
        Assert.Equal(Reflected(Laid(o => o.Stretch(margins))), Laid(o => o.Stretch(margins.Mirrored())));
        var strip = Strip.Along(Edge.Left, 70);
        Assert.Equal(Reflected(Laid(o => o.Place(strip))), Laid(o => o.Place(strip.Mirrored())));
        Assert.Equal(Strip.Along(Edge.Top, 70), Strip.Along(Edge.Top, 70).Mirrored());
    }

    /// <summary>
    /// The first margin is taken at the top or left end, the second at the other. A right strip
    /// starts at y 56 and is 960 - 56 - 90 = 814 high.
    /// </summary>
    [Theory]
    [InlineData(Edge.Right, Width - 280, 56, 280, Height - 56 - 90)]
    [InlineData(Edge.Left, 0, 56, 280, Height - 56 - 90)]
    [InlineData(Edge.Bottom, 56, Height - 280, Width - 56 - 90, 280)]
    public void A_strip_between_two_margins_leaves_room_at_its_ends(Edge edge, float x, float y, float w, float h) =>
        Assert.Equal(new UiBounds(x, y, w, h), Laid(o => o.Place(Strip.Along(edge, 280).Between(56, 90))));

    [Theory]
    [InlineData(Edge.Right)]
    [InlineData(Edge.Top)]
    public void A_shortened_strip_mirrors_its_margins_too(Edge edge)
    {
        // Unequal margins show whether they change ends. The top strip spans x 30 to 470, so its
        // mirror must start at 70; the right strip changes sides but keeps its vertical margins.
        var strip = Strip.Along(edge, 120).Between(30, 70);
        Assert.Equal(Reflected(Laid(o => o.Place(strip))), Laid(o => o.Place(strip.Mirrored())));
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_element_mirrored_where_it_stands_lands_where_the_mirrored_placement_puts_it(Placement at)
    {
        var o = _canvas.CreateChild("box");
        o.Place(at);
        o.GetComponent<UIRect>()!.MirrorHorizontally();
        Assert.Equal(Laid(p => p.Place(at.Mirrored())), UiLayout.RectOf(o));
    }

    [Fact]
    public void A_right_to_left_grid_fills_its_rows_from_the_right()
    {
        var grid = _canvas.CreateChild("grid");
        grid.Place(Placement.At(Anchor.TopLeft, 300, 200).By(150, 100));
        var layout = grid.AddComponent<LayoutGroup>();
        (layout.Direction, layout.CellSize, layout.Spacing, layout.Padding) = (LayoutDirection.Grid, new System.Numerics.Vector2(90, 40), 10, new System.Numerics.Vector4(5));
        var cells = Enumerable.Range(0, 4).Select(i => { var c = grid.CreateChild("c" + i); UiKit.Rect(c); return c; }).ToList();
        // ToList measures the cells now. Left lazy, the query would run after RightToLeft is set
        // and compare the layout with itself.
        var leftToRight = cells.Select(UiLayout.RectOf).ToList();
        layout.RightToLeft = true;
        var rightToLeft = cells.Select(UiLayout.RectOf).ToList();
        for (int i = 0; i < cells.Count; i++)
        {
            Assert.Equal(leftToRight[i].Y, rightToLeft[i].Y);
            // Reflects within the grid, whose 300 units start at the canvas's left edge. Three
            // cells fill a row (5 + 90 + 10 + 90 + 10 + 90 + 5 = 300), so the first moves from x 5
            // to 205 and the fourth wraps to a second row.
            Assert.Equal(300 - (leftToRight[i].X + leftToRight[i].Width), rightToLeft[i].X, 3);
        }
        Assert.True(rightToLeft[0].X > rightToLeft[1].X, "the first cell is not at the right");
    }
}
