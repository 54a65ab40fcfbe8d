/*
 * Degrades a BGR picture in place, one effect per method, with shapes and strengths drawn from the
 * Random passed in. The benchmark calls Clutter and Distractors before drawing the cards, Cover
 * just after a card is drawn, then Light, Blur and Noise over the finished picture. The generator
 * is shared with the caller, so adding, removing or reordering a draw here changes everything that
 * follows for the same seed.
 */
using OpenCvSharp;

namespace Orbiqa.Bench.Vision;

/// <summary>What a cheap webcam does to a picture: clutter behind, uneven light and glare, motion blur, sensor noise.</summary>
internal sealed class FrameEffects(Random rng)
{
    /// <summary>
    /// Overwrites the whole frame, so it has to run before anything else is drawn. A thickness of
    /// -1 fills a shape instead of outlining it.
    /// </summary>
    public void Clutter(Mat frame)
    {
        var baseColour = new Scalar(rng.Next(40, 200), rng.Next(40, 200), rng.Next(40, 200));
        frame.SetTo(baseColour);
        for (int i = 0; i < 40; i++)
        {
            var colour = new Scalar(rng.Next(256), rng.Next(256), rng.Next(256));
            var p = new Point(rng.Next(frame.Width), rng.Next(frame.Height));
            switch (rng.Next(3))
            {
                case 0: Cv2.Rectangle(frame, new Rect(p.X, p.Y, rng.Next(10, 120), rng.Next(10, 120)), colour, rng.Next(2) == 0 ? -1 : 2); break;
                case 1: Cv2.Circle(frame, p, rng.Next(5, 60), colour, rng.Next(2) == 0 ? -1 : 3); break;
                default: Cv2.Line(frame, p, new Point(rng.Next(frame.Width), rng.Next(frame.Height)), colour, rng.Next(1, 5)); break;
            }
        }
    }

    /// <summary>Black and white squares and a look-alike card: things a tracker must not take for a card.</summary>
    public void Distractors(Mat frame)
    {
        for (int i = 0; i < 4; i++)
        {
            int side = rng.Next(20, 70), x = rng.Next(frame.Width - side), y = rng.Next(frame.Height - side);
            Cv2.Rectangle(frame, new Rect(x, y, side, side), Scalar.All(15), -1);
            // Sevenths leave a dark border around the five by five random cells: a side of 69
            // gives 9-pixel cells, filling offsets 9 to 53.
            int cell = side / 7;
            for (int r = 1; r < 6; r++)
                for (int c = 1; c < 6; c++)
                    if (rng.Next(2) == 0) Cv2.Rectangle(frame, new Rect(x + c * cell, y + r * cell, cell, cell), Scalar.All(240), -1);
        }
    }

    public void Light(Mat frame, bool glare = true)
    {
        // The gain starts between 0.55 and 0.9 and ends between 0.9 and 1.4, so the left or top
        // edge is the darker one.
        float a = 0.55f + (float)rng.NextDouble() * 0.35f, b = 0.9f + (float)rng.NextDouble() * 0.5f;
        bool horizontal = rng.Next(2) == 0;
        int width = frame.Width, height = frame.Height, steps = horizontal ? width : height;
        // One ramp of gains stretched over the picture.
        using var ramp = new Mat(horizontal ? 1 : steps, horizontal ? steps : 1, MatType.CV_32FC3);
        for (int i = 0; i < steps; i++)
        {
            // Linear from a towards b: with 0.6 and 1.2 over 640 columns, column 320 gets 0.9.
            float g = a + (b - a) * i / steps;
            if (horizontal) ramp.Set(0, i, new Vec3f(g, g, g)); else ramp.Set(i, 0, new Vec3f(g, g, g));
        }
        using var gain = new Mat();
        Cv2.Repeat(ramp, horizontal ? height : 1, horizontal ? 1 : width, gain);
        using var f = new Mat();
        frame.ConvertTo(f, MatType.CV_32FC3);
        Cv2.Multiply(f, gain, f);
        // Converting back to bytes saturates, so 200 at a gain of 1.4 becomes 255 rather than
        // wrapping round.
        f.ConvertTo(frame, MatType.CV_8UC3);
        // Glare falls on about one picture in three. With glare false the test stops early and
        // takes no number from the generator.
        if (glare && rng.Next(3) == 0)
            Glare(frame, new Point(rng.Next(frame.Width), rng.Next(frame.Height)), new Size(rng.Next(30, 90), rng.Next(20, 60)), rng.Next(180), 120, 15);
    }

    /// <summary>A soft bright spot, as a lamp reflected in a glossy print.</summary>
    public static void Glare(Mat frame, Point at, Size axes, double angle, double strength, double softness)
    {
        // The spot is drawn and blurred on its own black picture, so softening it leaves the
        // frame's detail sharp. The final add saturates at white.
        using var glare = new Mat(frame.Size(), MatType.CV_8UC3, Scalar.All(0));
        Cv2.Ellipse(glare, at, axes, angle, 0, 360, Scalar.All(strength), -1);
        Cv2.GaussianBlur(glare, glare, new Size(0, 0), softness);
        Cv2.Add(frame, glare, frame);
    }

    /// <summary>A finger or a thumb lying over the picture: skin-coloured, shaded a little darker along its edge.</summary>
    public void Finger(Mat frame, Point[] outline)
    {
        var skin = new Scalar(rng.Next(90, 150), rng.Next(125, 175), rng.Next(180, 235));
        Cv2.FillPoly(frame, new[] { outline }, skin, LineTypes.AntiAlias);
        Cv2.Polylines(frame, new[] { outline }, true, new Scalar(skin.Val0 * 0.75, skin.Val1 * 0.75, skin.Val2 * 0.75), 2, LineTypes.AntiAlias);
    }

    public void Blur(Mat frame)
    {
        // Lengths run from 1 to 5, and a length of 1 would change nothing, so about a fifth of the
        // pictures stay unblurred.
        int length = rng.Next(1, 6);
        if (length < 2) return;
        using var kernel = new Mat(length, length, MatType.CV_32FC1, Scalar.All(0));
        double angle = rng.NextDouble() * Math.PI;
        var c = (length - 1) / 2.0;
        for (int i = 0; i < length; i++)
        {
            // Walks a line through the kernel's middle at the chosen angle. Offsets never exceed
            // c, so the indices stay inside the kernel: length 5 at angle 0 marks columns 0 to 4
            // of row 2.
            int x = (int)Math.Round(c + (i - c) * Math.Cos(angle)), y = (int)Math.Round(c + (i - c) * Math.Sin(angle));
            kernel.Set(y, x, 1f / length);
        }
        Cv2.Filter2D(frame, frame, -1, kernel);
    }

    public void Noise(Mat frame)
    {
        // Signed 16-bit values keep the negative half of the noise, and the sum is clamped only on
        // the way back to bytes: 5 with noise of -9 ends as 0.
        using var noise = new Mat(frame.Size(), MatType.CV_16SC3);
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(3 + rng.Next(6)));
        using var wide = new Mat();
        frame.ConvertTo(wide, MatType.CV_16SC3);
        Cv2.Add(wide, noise, wide);
        wide.ConvertTo(frame, MatType.CV_8UC3);
    }

    /// <summary>A hand-coloured blob over part of a card: a finger or the child's other card.</summary>
    public void Cover(Mat frame, ReadOnlySpan<Point2f> card)
    {
        var centre = new Point2f((card[0].X + card[1].X + card[2].X + card[3].X) / 4, (card[0].Y + card[1].Y + card[2].Y + card[3].Y) / 4);
        var corner = card[rng.Next(4)];
        // Sits 30% of the way from a random corner to the centre: a corner at 100 with the centre
        // at 200 gives 130.
        var at = new Point((int)(corner.X * 0.7f + centre.X * 0.3f), (int)(corner.Y * 0.7f + centre.Y * 0.3f));
        // Corners 0 and 2 must be opposite, as Project orders them, for this to be the diagonal. A
        // diagonal of 200 pixels gives half-axes of 36 and 20.
        float size = MathF.Sqrt((card[0].X - card[2].X) * (card[0].X - card[2].X) + (card[0].Y - card[2].Y) * (card[0].Y - card[2].Y));
        Cv2.Ellipse(frame, at, new Size(size * 0.18f, size * 0.1f), rng.Next(180), 0, 360, new Scalar(120, 150, 205), -1);
    }
}
