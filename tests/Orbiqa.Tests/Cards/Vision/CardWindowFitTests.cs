/*
 * Checks that CardWindowFit finds the printed window's edges on small, blurred cards. A card is
 * drawn at a pose, smeared along its long side and turned to gray; the window's true corners come
 * from the same pose through Project. The fit starts from those corners, and each point it returns
 * must lie within a pixel of the true side.
 */
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CardWindowFitTests
{
    static readonly CameraIntrinsics Camera = CameraPictureFixture.Camera;

    // Small cards smeared by a hand's movement up and down the card: the short sides' edges are what blur hides.
    [Theory]
    [InlineData("earth", 105, 0, 0)]
    [InlineData("jupiter", 110, 20, 30)]
    [InlineData("astronaut", 120, -15, 0)]
    [InlineData("moon", 105, 180, 25)]
    [InlineData("sun", 130, 90, 35)]
    public void All_four_window_sides_of_a_small_blurred_card_are_found_on_its_edges(string card, float pixelsTall, float turn, float tilt)
    {
        // Height in pixels is Fy times height in units over depth, solved here for the depth: half
        // the pixels means twice the distance.
        var centre = new Vector3(1, -2, (float)(Camera.Fy * PrintedCardLayout.HeightUnits / pixelsTall));
        var view = new CardInView(card, centre, turn, tilt);
        using var picture = CameraPictureFixture.Picture(view);
        Smear(picture, view);
        using var gray = new Mat();
        Cv2.CvtColor(picture, gray, ColorConversionCodes.BGR2GRAY);
        var frame = new GrayFrame();
        frame.Load(gray);

        Span<Vector2> window = stackalloc Vector2[4];
        var half = PrintedCardLayout.WindowHalfUnits;
        // The corners go round the window in order, so side i runs from corner i to corner (i + 1)
        // % 4. The check below relies on this.
        window[0] = Project(view, -half.X, -half.Y);
        window[1] = Project(view, half.X, -half.Y);
        window[2] = Project(view, half.X, half.Y);
        window[3] = Project(view, -half.X, half.Y);
        // Each side owns a block of MaxSamples places starting at side * MaxSamples, and its count
        // says how many of them are filled.
        Span<Vector2> points = stackalloc Vector2[4 * EdgeLineFit.MaxSamples];
        Span<int> counts = stackalloc int[4];
        Assert.Equal(CardWindowFit.AllSides, CardWindowFit.TryFit(frame, window, CardWindowFit.AllSides, 0.2f, points, counts));
        for (int side = 0; side < 4; side++)
        {
            var a = window[side];
            // This is the side's direction turned by a quarter, so the dot product below is the
            // distance from the side's line. For a side from (0, 0) to (10, 0) the normal is (0,
            // -1), and a point at (4, 0.6) is 0.6 off.
            var normal = Vector2.Normalize(new Vector2(window[(side + 1) % 4].Y - a.Y, a.X - window[(side + 1) % 4].X));
            for (int i = 0; i < counts[side]; i++)
            {
                float off = MathF.Abs(Vector2.Dot(points[side * EdgeLineFit.MaxSamples + i] - a, normal));
                Assert.True(off < 1f, $"side {side}: a point {off:0.00} px off the window's edge");
            }
        }
    }

    /// <summary>
    /// Takes a point in the card's units into camera space and through the pinhole lens; the point
    /// must lie in front of the camera, as the depth is a divisor.
    /// </summary>
    static Vector2 Project(CardInView c, float x, float y)
    {
        var p = c.Centre + Vector3.Transform(new Vector3(x, y, 0), c.Orientation);
        return new Vector2((float)(Camera.Fx * p.X / p.Z + Camera.Cx), (float)(Camera.Fy * p.Y / p.Z + Camera.Cy));
    }

    // A 5-pixel motion blur along the card's long side.
    static void Smear(Mat picture, CardInView c)
    {
        var along = Vector2.Normalize(Project(c, 0, 1) - Project(c, 0, -1));
        const int length = 5;
        using var kernel = new Mat(length, length, MatType.CV_32FC1, Scalar.All(0));
        for (int i = 0; i < length; i++)
        {
            float t = i - (length - 1) / 2f;
            // Rows take Y and columns X. For an upright card t runs from -2 to 2 down column 2,
            // filling five cells of 1/5.
            kernel.Set((int)MathF.Round(2 + t * along.Y), (int)MathF.Round(2 + t * along.X), 1f / length);
        }
        Cv2.Filter2D(picture, picture, -1, kernel);
    }
}
