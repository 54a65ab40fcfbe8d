using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Host;

/// <summary>
/// Where the UI reference screen sits inside the window: scaled uniformly to fit and centred, with bars on the
/// sides that do not fit. The 3D view uses the same rectangle, so picking in UI units matches what is drawn.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float referenceWidth, float referenceHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || referenceWidth <= 0 || referenceHeight <= 0)
            return new Letterbox(1, 0, 0, MathF.Max(0, referenceWidth), MathF.Max(0, referenceHeight));
        float scale = MathF.Min(windowWidth / referenceWidth, windowHeight / referenceHeight);
        float w = referenceWidth * scale, h = referenceHeight * scale;
        return new Letterbox(scale, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel position in UI units (may lie outside the screen when over a bar).</summary>
    public Vector2 ToUi(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 ui) => new(OffsetX + ui.X * Scale, OffsetY + ui.Y * Scale);

    public UiBounds ToWindow(UiBounds ui) => new(OffsetX + ui.X * Scale, OffsetY + ui.Y * Scale, ui.Width * Scale, ui.Height * Scale);
}
