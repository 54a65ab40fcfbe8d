/*
 * Holds an immutable colour and the few operations on it, each returning a new value. Channels are
 * stored as given, without clamping to 0..1.
 */
namespace Orbiqa.Engine.Core;

/// <summary>A colour with float channels in 0..1, as the UI and materials store it.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0, 1);
    public static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color4 Red = new(1, 0, 0, 1);
    public static readonly Color4 Green = new(0, 1, 0, 1);
    public static readonly Color4 Blue = new(0, 0, 1, 1);
    /// <summary>
    /// Not pure yellow: green is 235/255 and blue 4/255.
    /// </summary>
    public static readonly Color4 Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    public Color4 WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Blends alpha like the colours. t is not clamped: 0.25 from 0 to 1 gives 0.25, while 1.5
    /// overshoots to 1.5.
    /// </summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public override string ToString() => $"({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})";
}
