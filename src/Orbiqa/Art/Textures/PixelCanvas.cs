using System.Numerics;

namespace Orbiqa.Art.Textures;

/// <summary>
/// A CPU picture with float channels (straight alpha), so repeated soft blending keeps its smoothness; turned into
/// RGBA8 only when it becomes a texture or an image.
/// </summary>
internal sealed class PixelCanvas
{
    public readonly int Width, Height;
    public readonly Vector4[] Pixels;

    public PixelCanvas(int width, int height, Vector4 fill = default)
    {
        Width = width; Height = height;
        Pixels = new Vector4[width * height];
        if (fill != default) Array.Fill(Pixels, fill);
    }

    public Vector4 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Source-over blending of <paramref name="c"/> with its alpha scaled by <paramref name="coverage"/>.</summary>
    public void Blend(int x, int y, Vector4 c, float coverage = 1f)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = c.W * coverage;
        if (a <= 0) return;
        ref var d = ref Pixels[y * Width + x];
        float outA = a + d.W * (1 - a);
        if (outA <= 0) { d = default; return; }
        var rgb = (new Vector3(c.X, c.Y, c.Z) * a + new Vector3(d.X, d.Y, d.Z) * d.W * (1 - a)) / outA;
        d = new Vector4(rgb, outA);
    }

    /// <summary>Adds light: brightens the colour and makes the pixel more opaque, for glows.</summary>
    public void Add(int x, int y, Vector3 light, float amount)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || amount <= 0) return;
        ref var d = ref Pixels[y * Width + x];
        var rgb = Vector3.Min(new Vector3(d.X, d.Y, d.Z) * d.W + light * amount, Vector3.One);
        float a = MathF.Min(1, d.W + amount * MathF.Max(light.X, MathF.Max(light.Y, light.Z)));
        d = new Vector4(a > 0 ? Vector3.Min(rgb / a, Vector3.One) : Vector3.Zero, a);
    }

    /// <summary>Bilinear sample with the x axis wrapping (longitude) and the y axis clamped.</summary>
    public Vector4 SampleWrapX(float u, float v)
    {
        float x = u * Width - 0.5f, y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        int x0 = (int)MathF.Floor(x), y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        int xa = ((x0 % Width) + Width) % Width, xb = (xa + 1) % Width, yb = Math.Min(y0 + 1, Height - 1);
        var top = Vector4.Lerp(this[xa, y0], this[xb, y0], fx);
        var bottom = Vector4.Lerp(this[xa, yb], this[xb, yb], fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    /// <summary>Fills every pixel from a function of its position; rows run in parallel, so the function must be pure.</summary>
    public PixelCanvas Generate(Func<int, int, Vector4> pixel)
    {
        Parallel.For(0, Height, y =>
        {
            for (int x = 0; x < Width; x++) Pixels[y * Width + x] = pixel(x, y);
        });
        return this;
    }

    public byte[] ToRgba8()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            var p = Vector4.Clamp(Pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[i * 4] = (byte)p.X; bytes[i * 4 + 1] = (byte)p.Y; bytes[i * 4 + 2] = (byte)p.Z; bytes[i * 4 + 3] = (byte)p.W;
        }
        return bytes;
    }
}
