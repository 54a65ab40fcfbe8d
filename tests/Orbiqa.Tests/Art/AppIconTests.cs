/*
 * Paints the app icon at three sizes and checks a few pixels: clear corners, a golden middle and a
 * night-blue sky. Another test reduces the 48 and 512 pixel icons to mean colours through Mean and
 * compares those, since pixels of different sizes cannot be matched one by one.
 */
using System.Numerics;
using Orbiqa.Art.Icons;

namespace Orbiqa.Tests.Art;

public class AppIconTests
{
    [Theory]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(512)]
    public void The_icon_is_a_tile_with_a_golden_planet_and_clear_corners(int size)
    {
        var icon = AppIcon.Paint(size);
        Assert.Equal(0f, icon[0, 0].W);
        Assert.Equal(0f, icon[size - 1, size - 1].W);
        // Sample points are fractions of the size, truncated to whole pixels, so 48 reads (21, 24)
        // here.
        var middle = icon[(int)(size * 0.45f), (int)(size * 0.5f)];
        Assert.Equal(1f, middle.W, 3);
        Assert.True(middle.X > middle.Z + 0.2f, $"the planet is golden, not {middle}");
        var sky = icon[(int)(size * 0.2f), (int)(size * 0.85f)];
        Assert.True(sky.W > 0.99f && sky.Z > sky.X, $"the tile is night blue, not {sky}");
    }

    [Fact]
    // Thin lines and stars keep a pixel at the small sizes, so those are a little brighter; a part lost would show.
    public void A_small_icon_looks_like_the_large_one()
    {
        var small = Mean(AppIcon.Paint(48));
        var large = Mean(AppIcon.Paint(512));
        Assert.True(Vector4.Distance(small, large) < 0.06f, $"{small} against {large}");
    }

    static Vector4 Mean(Orbiqa.Art.Textures.PixelCanvas c)
    {
        var sum = Vector4.Zero;
        // Colour is weighted by alpha, so the colour stored in a fully clear pixel adds nothing.
        foreach (var p in c.Pixels) sum += new Vector4(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
        return sum / c.Pixels.Length;
    }
}
