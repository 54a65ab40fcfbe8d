using Orbiqa.Engine;

namespace Orbiqa.Cards.Vision;

/// <summary>
/// How a camera picture fills a 3D view: it covers the view at its own shape, the part that sticks out is cut
/// off evenly on both sides, and the 3D camera's vertical field of view takes in exactly the part still shown, so a
/// point of the table lands where the camera saw it.
/// </summary>
internal readonly record struct PictureFit(float SourceX, float SourceY, float SourceWidth, float SourceHeight, float VerticalFovDegrees)
{
    /// <summary>A view may be this much wider or taller than the picture; beyond it too much of the table would be cut off.</summary>
    public const float MostCut = 4f / 3f;

    public static PictureFit Cover(int pictureWidth, int pictureHeight, float viewWidth, float viewHeight, CameraIntrinsics k)
    {
        float viewAspect = viewWidth / MathF.Max(1e-3f, viewHeight);
        float w = pictureWidth, h = pictureHeight;
        if (viewAspect > w / h) h = w / viewAspect;
        else w = h * viewAspect;
        // The lens' centre is the picture's centre, so an even cut keeps it in the view's centre.
        float fov = (float)(2 * Math.Atan(h / 2 / k.Fy) * 180 / Math.PI);
        return new PictureFit((pictureWidth - w) / 2, (pictureHeight - h) / 2, w, h, fov);
    }

    /// <summary>The part of <paramref name="free"/> the view takes: all of it, or its middle when its shape is far from the picture's.</summary>
    public static UiBounds ViewIn(UiBounds free, int pictureWidth, int pictureHeight)
    {
        float aspect = pictureWidth / (float)Math.Max(1, pictureHeight);
        float w = MathF.Min(free.Width, free.Height * aspect * MostCut);
        float h = MathF.Min(free.Height, free.Width / aspect * MostCut);
        return new UiBounds(free.X + (free.Width - w) / 2, free.Y + (free.Height - h) / 2, w, h);
    }
}
