/*
 * Parses all card arguments into PlacedCard values before the output folder is created, so an
 * unreadable card ends the run with exit code 1 and nothing written. A single CardFrameRenderer
 * then draws the same fixed placements into each frame. The cards don't move during the clip; only
 * the added noise differs from frame to frame.
 */
using System.Globalization;
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// Writes a folder of camera frames with cards lying on the table, for --tracker camera --camera-file:
/// --render-clip DIR [--frames N] NAME:X,Z[,TURN[,TILT]] ... (table units and degrees; the camera looks down from
/// its usual height, a tilt leans the card about its horizontal middle).
/// </summary>
internal static class ClipWriter
{
    public static int Run(string[] args)
    {
        if (args.Length < 3) { Console.Error.WriteLine("usage: --render-clip DIR [--frames N] NAME:X,Z[,TURN[,TILT]] ..."); return 1; }
        string dir = args[1];
        int frames = 30;
        var placed = new List<PlacedCard>();
        for (int i = 2; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) { frames = int.Parse(args[++i], CultureInfo.InvariantCulture); continue; }
            var parts = args[i].Split(':', ',');
            var numbers = new float[4];
            // A name and two to four numbers are accepted, and the lambda fills numbers while it
            // validates. "sun:-5,3,90" gives -5, 3, 90, and the omitted tilt stays 0.
            if (parts.Length is < 3 or > 5 || !parts.Skip(1).Select((t, j) => float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[j])).All(ok => ok))
            {
                Console.Error.WriteLine($"cannot read '{args[i]}': NAME:X,Z[,TURN[,TILT]]");
                return 1;
            }
            const float Degrees = MathF.PI / 180;
            // The table's X and Z become the camera's X and Y, because the camera looks straight
            // down at a fixed depth.
            placed.Add(new PlacedCard(parts[0], new Vector3(numbers[0], numbers[1], CameraTableFrame.TableDistanceUnits), numbers[2] * Degrees, numbers[3] * Degrees));
        }
        var renderer = new CardFrameRenderer(PrintedCardImages.Load(placed.Select(p => p.Name).Distinct()), CameraIntrinsics.FromFov(640, 480));
        Directory.CreateDirectory(dir);
        var rng = new Random(5);
        using var frame = new Mat(480, 640, MatType.CV_8UC3);
        using var noise = new Mat(480, 640, MatType.CV_8UC3);
        for (int f = 0; f < frames; f++)
        {
            // Frame is reused, so the background is repainted first. Cards named later are drawn
            // over earlier ones.
            frame.SetTo(new Scalar(70, 92, 110));
            foreach (var card in placed) renderer.Draw(frame, card);
            Cv2.Randn(noise, Scalar.All(0), Scalar.All(4 + rng.Next(3)));
            Cv2.Add(frame, noise, frame);
            Cv2.ImWrite(Path.Combine(dir, $"frame{f:D4}.png"), frame);
        }
        Console.WriteLine($"{frames} frames with {string.Join(", ", placed.Select(p => p.Name))} written to {dir}");
        return 0;
    }
}
