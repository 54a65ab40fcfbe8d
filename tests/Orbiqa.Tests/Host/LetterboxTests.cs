using System.Numerics;
using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class LetterboxTests
{
    [Theory]
    // window w, h, reference w, h, expected scale, offset x, offset y
    [InlineData(540, 960, 540, 960, 1.0, 0, 0)]
    [InlineData(1080, 960, 540, 960, 1.0, 270, 0)]     // wide window: bars left and right
    [InlineData(540, 1200, 540, 960, 1.0, 0, 120)]     // tall window: bars top and bottom
    [InlineData(270, 480, 540, 960, 0.5, 0, 0)]
    [InlineData(1280, 1024, 960, 540, 1.3333334, 0, 152)]
    public void Fit_scales_uniformly_and_centres(float ww, float wh, float rw, float rh, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(ww, wh, rw, rh);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 3);
        Assert.Equal(oy, box.OffsetY, 3);
        Assert.Equal(rw * scale, box.Width, 3);
        Assert.Equal(rh * scale, box.Height, 3);
    }

    [Theory]
    [InlineData(1080, 960, 270, 0, 0, 0)]        // top-left corner of the screen
    [InlineData(1080, 960, 810, 960, 540, 960)]  // bottom-right corner
    [InlineData(1080, 960, 540, 480, 270, 480)]  // centre
    [InlineData(1080, 960, 100, 480, -170, 480)] // over the left bar: outside the screen
    [InlineData(1080, 1920, 540, 960, 270, 480)] // doubled window
    public void Window_points_map_to_ui_units(float ww, float wh, float px, float py, float ux, float uy)
    {
        var box = Letterbox.Fit(ww, wh, 540, 960);
        var ui = box.ToUi(new Vector2(px, py));
        Assert.Equal(ux, ui.X, 3);
        Assert.Equal(uy, ui.Y, 3);
        var back = box.ToWindow(ui);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
    }

    [Fact]
    public void Ui_rect_maps_to_window_pixels()
    {
        var box = Letterbox.Fit(1080, 2000, 540, 960);   // scale 2, bars of 40 above and below
        var r = box.ToWindow(new UiBounds(10, 20, 100, 50));
        Assert.Equal(new UiBounds(20, 80, 200, 100), r);
    }

    [Theory]
    [InlineData(0, 960)]
    [InlineData(540, 0)]
    [InlineData(-5, -5)]
    public void A_window_without_area_gives_a_usable_box(float ww, float wh)
    {
        var box = Letterbox.Fit(ww, wh, 540, 960);
        Assert.True(box.Scale > 0 && float.IsFinite(box.Scale));
        var p = box.ToUi(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
