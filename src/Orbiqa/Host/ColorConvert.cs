using Orbiqa.Engine;
using RColor = Raylib_cs.Color;

namespace Orbiqa.Host;

/// <summary>Colour conversions between the engine's float colours and the window's byte colours.</summary>
public static class ColorConvert
{
    public static RColor ToRaylib(Color4 c, float alpha = 1f) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    public static Color4 Multiply(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The same colour with its RGB scaled towards black; alpha kept.</summary>
    public static Color4 Darken(Color4 c, float amount)
    {
        float k = 1f - Math.Clamp(amount, 0f, 1f);
        return new Color4(c.R * k, c.G * k, c.B * k, c.A);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
