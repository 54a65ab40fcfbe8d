/*
 * Pins the colour arithmetic between the engine's float colours and raylib's byte colours.
 */
using Orbiqa.Engine;
using Orbiqa.Host;

namespace Orbiqa.Tests.Host;

public class ColorConvertTests
{
    /// <summary>
    /// Channels are rounded, not cut off: 0.5 * 255 = 127.5 gives 128. The fade comes before the
    /// conversion: 0.8 * 0.5 * 255 = 102. NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 1f, 255, 128, 0, 255)]
    [InlineData(1f, 1f, 1f, 0.8f, 0.5f, 255, 255, 255, 102)]   // canvas-group fade multiplies alpha only
    [InlineData(2f, -1f, float.NaN, 1f, 1f, 255, 0, 0, 255)]   // out-of-range channels are clamped
    [InlineData(0.1f, 0.2f, 0.4f, 1f, 0f, 26, 51, 102, 0)]
    public void Float_colours_become_bytes(float r, float g, float b, float a, float alpha, int er, int eg, int eb, int ea)
    {
        var c = ColorConvert.ToRaylib(new Color4(r, g, b, a), alpha);
        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }

    [Fact]
    public void Darken_keeps_alpha_and_hue_ratio()
    {
        // Darkening by 0.2 scales red, green and blue by 0.8, so 1 : 0.5 : 0.25 stays in
        // proportion.
        var d = ColorConvert.Darken(new Color4(1f, 0.5f, 0.25f, 0.6f), 0.2f);
        Assert.Equal(new Color4(0.8f, 0.4f, 0.2f, 0.6f), d);
    }

    [Fact]
    public void Multiply_is_per_channel()
    {
        Assert.Equal(new Color4(0.5f, 0.25f, 0f, 0.5f), ColorConvert.Multiply(new Color4(1f, 0.5f, 0.2f, 1f), new Color4(0.5f, 0.5f, 0f, 0.5f)));
    }
}
