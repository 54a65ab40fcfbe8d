using System.Collections.Concurrent;
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Art.Cards;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

/// <summary>A printed card seen by the test camera: its centre in camera space (units), its turn and its tilt away from the lens.</summary>
public readonly record struct CardInView(string Card, Vector3 Centre, float TurnDegrees = 0, float TiltDegrees = 0)
{
    public Quaternion Orientation =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, TiltDegrees * MathF.PI / 180) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TurnDegrees * MathF.PI / 180);
}

/// <summary>Camera pictures (640 × 480) of printed cards on a plain table, drawn through the default pinhole camera.</summary>
internal static class CameraPictureFixture
{
    public static readonly CameraIntrinsics Camera = CameraIntrinsics.FromFov(640, 480);
    static readonly ConcurrentDictionary<string, Mat> Faces = new();

    public static Mat Picture(params CardInView[] cards)
    {
        var frame = new Mat(480, 640, MatType.CV_8UC3, new Scalar(95, 110, 125));
        foreach (var c in cards) Draw(frame, c, Camera, smooth: false);
        return frame;
    }

    /// <summary>
    /// The cards as a camera with lens <paramref name="lens"/> sees them, each face blurred to the size it is seen
    /// at first, so its edges fall between pixels as through a real lens instead of snapping to whole pixels.
    /// </summary>
    public static Mat Picture(CameraIntrinsics lens, params CardInView[] cards)
    {
        var frame = new Mat(480, 640, MatType.CV_8UC3, new Scalar(95, 110, 125));
        foreach (var c in cards) Draw(frame, c, lens, smooth: true);
        return frame;
    }

    static void Draw(Mat frame, CardInView c, CameraIntrinsics lens, bool smooth)
    {
        var face = Faces.GetOrAdd(c.Card, Face);
        float hw = PrintedCardLayout.WidthUnits / 2, hh = PrintedCardLayout.HeightUnits / 2;
        var corners = new[] { new Vector3(-hw, -hh, 0), new Vector3(hw, -hh, 0), new Vector3(hw, hh, 0), new Vector3(-hw, hh, 0) }
            .Select(p => c.Centre + Vector3.Transform(p, c.Orientation))
            .Select(p => new Point2f((float)(lens.Fx * p.X / p.Z + lens.Cx), (float)(lens.Fy * p.Y / p.Z + lens.Cy)))
            .ToArray();
        var src = new[] { new Point2f(0, 0), new Point2f(face.Width, 0), new Point2f(face.Width, face.Height), new Point2f(0, face.Height) };
        using var blurred = new Mat();
        if (smooth)
        {
            float seen = MathF.Max(Distance(corners[0], corners[3]), Distance(corners[1], corners[2]));
            double shrink = face.Height / Math.Max(1.0, seen);
            Cv2.GaussianBlur(face, blurred, new Size(0, 0), 0.5 * Math.Max(1, shrink));
            face = blurred;
            for (int i = 0; i < 4; i++) src[i] -= new Point2f(0.5f, 0.5f);
        }
        using var h = Cv2.GetPerspectiveTransform(src, corners);
        using var warped = new Mat();
        using var mask = new Mat();
        using var white = new Mat(face.Size(), MatType.CV_8UC1, Scalar.All(255));
        Cv2.WarpPerspective(face, warped, h, frame.Size());
        Cv2.WarpPerspective(white, mask, h, frame.Size());
        warped.CopyTo(frame, mask);
    }

    static float Distance(Point2f a, Point2f b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    static Mat Face(string card)
    {
        var face = PrintedCardFace.Face(card, 400, 560);
        using var rgba = Mat.FromPixelData(560, 400, MatType.CV_8UC4, face.Rgba);
        var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        return bgr;
    }
}
