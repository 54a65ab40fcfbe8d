using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>Draws printed cards into a camera picture through a pinhole camera, as a webcam would see them.</summary>
internal sealed class CardFrameRenderer(IReadOnlyDictionary<string, Mat> cards, CameraIntrinsics camera)
{
    public CameraIntrinsics Camera => camera;

    /// <summary>The card's four corners in the picture (top-left, clockwise); false when a corner is behind the lens.</summary>
    public bool Project(in PlacedCard card, Span<Point2f> corners)
    {
        float hw = PrintedCardLayout.WidthUnits / 2, hh = PrintedCardLayout.HeightUnits / 2;
        Span<Vector3> local = stackalloc Vector3[] { new(-hw, -hh, 0), new(hw, -hh, 0), new(hw, hh, 0), new(-hw, hh, 0) };
        var q = card.Orientation;
        for (int i = 0; i < 4; i++)
        {
            var p = card.Centre + Vector3.Transform(local[i], q);
            if (p.Z <= 0.1f) return false;
            corners[i] = new Point2f((float)(camera.Fx * p.X / p.Z + camera.Cx), (float)(camera.Fy * p.Y / p.Z + camera.Cy));
        }
        return true;
    }

    /// <summary>Where a point of the card (units from its centre, y towards its bottom) lands in the picture.</summary>
    public bool ToPixel(in PlacedCard card, Vector2 units, out Point2f pixel)
    {
        var p = card.Centre + Vector3.Transform(new Vector3(units, 0), card.Orientation);
        pixel = p.Z > 0.1f ? new Point2f((float)(camera.Fx * p.X / p.Z + camera.Cx), (float)(camera.Fy * p.Y / p.Z + camera.Cy)) : default;
        return p.Z > 0.1f;
    }

    static float Distance(Point2f a, Point2f b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>Draws the card onto the frame (BGR) with smooth edges.</summary>
    public void Draw(Mat frame, in PlacedCard card)
    {
        Span<Point2f> dst = stackalloc Point2f[4];
        if (!Project(card, dst)) return;
        var face = cards[card.Name];
        // A lens spreads each pixel's light over the sensor's pixel: the face is blurred to the size it is seen at
        // before sampling, or its edges would snap to whole pixels as no camera's do.
        float seen = MathF.Max(Distance(dst[0], dst[3]), Distance(dst[1], dst[2]));
        double shrink = face.Height / Math.Max(1.0, seen);
        using var smooth = new Mat();
        if (shrink > 1.2) Cv2.GaussianBlur(face, smooth, new Size(0, 0), 0.5 * shrink);
        var image = shrink > 1.2 ? smooth : face;
        // Pixel middles: the face's corner pixel (0, 0) has its middle half a pixel in from the card's corner.
        var src = new[] { new Point2f(-0.5f, -0.5f), new Point2f(image.Width - 0.5f, -0.5f), new Point2f(image.Width - 0.5f, image.Height - 0.5f), new Point2f(-0.5f, image.Height - 0.5f) };
        using var h = Cv2.GetPerspectiveTransform(src, dst.ToArray());
        using var warped = new Mat();
        using var mask = new Mat();
        using var white = new Mat(image.Size(), MatType.CV_8UC1, Scalar.All(255));
        Cv2.WarpPerspective(image, warped, h, frame.Size(), InterpolationFlags.Linear, BorderTypes.Constant);
        Cv2.WarpPerspective(white, mask, h, frame.Size(), InterpolationFlags.Linear, BorderTypes.Constant);
        warped.CopyTo(frame, mask);
    }
}
