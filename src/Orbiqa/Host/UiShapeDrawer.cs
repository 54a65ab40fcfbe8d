/*
 * Draws the UI's shapes through Raylib, with rectangles, radii and thicknesses in window pixels.
 * Rectangles and circles have their own calls, while the other shapes share the rounded rectangle,
 * for which Roundness and Segments turn a pixel radius into Raylib's terms. Fill and Outline draw
 * nothing for a fully transparent colour or an empty rectangle, and Shadow is built from two Fill
 * calls.
 */
using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>Fills and outlines the UI's shapes in window pixels.</summary>
public static class UiShapeDrawer
{
    public static void Fill(UiShape shape, UiBounds r, float cornerRadius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0) return;
        switch (shape)
        {
            case UiShape.Rect:
                Raylib.DrawRectangleRec(ToRec(r), color);
                break;
            case UiShape.Circle:
                // The circle fits the shorter side and is centred: 30 by 20 gives a radius of 10.
                Raylib.DrawCircleV(Center(r), MathF.Min(r.Width, r.Height) / 2, color);
                break;
            default:
                Raylib.DrawRectangleRounded(ToRec(r), Roundness(shape, r, cornerRadius), Segments(shape, r, cornerRadius), color);
                break;
        }
    }

    public static void Outline(UiShape shape, UiBounds r, float cornerRadius, float thickness, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0 || thickness <= 0) return;
        switch (shape)
        {
            case UiShape.Circle:
                float radius = MathF.Min(r.Width, r.Height) / 2;
                // The ring grows inwards from the edge; a thickness of the radius or more fills
                // the whole disc.
                Raylib.DrawRing(Center(r), MathF.Max(0, radius - thickness), radius, 0, 360, 48, color);
                break;
            case UiShape.Rect:
                Raylib.DrawRectangleLinesEx(ToRec(r), thickness, color);
                break;
            default:
                // The line grows outwards from the rectangle it is given, so inset it to keep the outline inside.
                var inner = Inset(r, thickness);
                var innerRect = new UiBounds(inner.X, inner.Y, inner.Width, inner.Height);
                // Taking the thickness off the radius keeps inner and outer corners concentric:
                // radius 12 with a 2 px line gives 10.
                float innerRadius = shape == UiShape.Pill ? MathF.Min(inner.Width, inner.Height) / 2 : MathF.Max(0, cornerRadius - thickness);
                Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(shape, innerRect, innerRadius), Segments(shape, r, cornerRadius), thickness, color);
                break;
        }
    }

    /// <summary>A soft shadow under a raised shape: two offset layers, the wider one fainter.</summary>
    /// <param name="cornerRadius">In window pixels, like the rectangle.</param>
    public static void Shadow(UiShape shape, UiBounds r, float cornerRadius, float scale, float alpha)
    {
        // Clamping first keeps the products within a byte: full alpha gives 40 and 60 out of 255,
        // half gives 20 and 30.
        byte a1 = (byte)(Math.Clamp(alpha, 0, 1) * 40), a2 = (byte)(Math.Clamp(alpha, 0, 1) * 60);
        float d = 4 * scale;
        // At scale 2 this layer lies 8 px down and 2 px wider on each side, and the next one 4 px
        // down. Both must be drawn before the shape they belong to.
        Fill(shape, new UiBounds(r.X - scale, r.Y + d, r.Width + 2 * scale, r.Height + scale), cornerRadius + scale, new Color((byte)0, (byte)0, (byte)0, a1));
        Fill(shape, new UiBounds(r.X, r.Y + d * 0.5f, r.Width, r.Height), cornerRadius, new Color((byte)0, (byte)0, (byte)0, a2));
    }

    static float Roundness(UiShape shape, UiBounds r, float radius)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        if (shape == UiShape.Pill || shortSide <= 0) return 1f;
        // Raylib takes roundness as a share of half the shorter side: radius 10 on 100 by 40 gives
        // 0.5, and anything from 20 up gives 1.
        return Math.Clamp(2 * radius / shortSide, 0f, 1f);
    }

    static int Segments(UiShape shape, UiBounds r, float radius)
    {
        float rr = shape == UiShape.Pill ? MathF.Min(r.Width, r.Height) / 2 : radius;
        // One segment per 2 px of radius, within limits: radius 4 gives 4, 12 gives 6 and 60 gives
        // 16.
        return Math.Clamp((int)(rr / 2), 4, 16);
    }

    /// <summary>
    /// An inset of more than half a side leaves a size of zero, which Roundness answers with 1
    /// before it would divide.
    /// </summary>
    static Rectangle Inset(UiBounds r, float d) => new(r.X + d, r.Y + d, MathF.Max(0, r.Width - 2 * d), MathF.Max(0, r.Height - 2 * d));
    static Rectangle ToRec(UiBounds r) => new(r.X, r.Y, r.Width, r.Height);
    static Vector2 Center(UiBounds r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
