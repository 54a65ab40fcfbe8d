using System.Runtime.InteropServices;
using Orbiqa.Engine;

namespace Orbiqa.Art.Textures;

/// <summary>A colour in four bytes, laid out as vertex colours and texture pixels are sent to the GPU.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Rgba8(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba8 White = new(255, 255, 255, 255);

    public static Rgba8 From(Color4 c) => new(
        (byte)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.A, 0, 1) * 255 + 0.5f));
}
