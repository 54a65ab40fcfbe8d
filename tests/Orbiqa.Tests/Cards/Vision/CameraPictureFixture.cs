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
        foreach (var c in cards) Draw(frame, c);
        return frame;
    }

    static void Draw(Mat frame, CardInView c)
    {
        var face = Faces.GetOrAdd(c.Card, Face);
        float hw = PrintedCardLayout.WidthUnits / 2, hh = PrintedCardLayout.HeightUnits / 2;
        var corners = new[] { new Vector3(-hw, -hh, 0), new Vector3(hw, -hh, 0), new Vector3(hw, hh, 0), new Vector3(-hw, hh, 0) }
            .Select(p => c.Centre + Vector3.Transform(p, c.Orientation))
            .Select(p => new Point2f((float)(Camera.Fx * p.X / p.Z + Camera.Cx), (float)(Camera.Fy * p.Y / p.Z + Camera.Cy)))
            .ToArray();
        var src = new[] { new Point2f(0, 0), new Point2f(face.Width, 0), new Point2f(face.Width, face.Height), new Point2f(0, face.Height) };
        using var h = Cv2.GetPerspectiveTransform(src, corners);
        using var warped = new Mat();
        using var mask = new Mat();
        using var white = new Mat(face.Size(), MatType.CV_8UC1, Scalar.All(255));
        Cv2.WarpPerspective(face, warped, h, frame.Size());
        Cv2.WarpPerspective(white, mask, h, frame.Size());
        warped.CopyTo(frame, mask);
    }

    static Mat Face(string card)
    {
        var face = PrintedCardFace.Face(card, 400, 560);
        using var rgba = Mat.FromPixelData(560, 400, MatType.CV_8UC4, face.Rgba);
        var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        return bgr;
    }
}
