/*
 * Parses card placements from the command line, draws those cards through a simulated 640 × 480
 * camera and saves numbered PNG frames. The cards lie still and flat, so the frames differ only in
 * their noise. Bad usage or a malformed placement returns 1 before the folder is created.
 */
using System.Globalization;
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// Writes a folder of camera frames with cards lying on the table, for --tracker camera --camera-file:
/// --render-clip DIR [--frames N] NAME:X,Z ... (table units; the camera looks down from its usual height).
/// </summary>
internal static class ClipWriter
{
    public static int Run(string[] args)
    {
        if (args.Length < 3) { Console.Error.WriteLine("usage: --render-clip DIR [--frames N] NAME:X,Z ..."); return 1; }
        string dir = args[1];
        int frames = 30;
        var placed = new List<PlacedCard>();
        for (int i = 2; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) { frames = int.Parse(args[++i], CultureInfo.InvariantCulture); continue; }
            // Splitting on both separators turns "earth:0,5" into three parts: name, x and z.
            var parts = args[i].Split(':', ',');
            if (parts.Length != 3) { Console.Error.WriteLine($"cannot read '{args[i]}': NAME:X,Z"); return 1; }
            float x = float.Parse(parts[1], CultureInfo.InvariantCulture), z = float.Parse(parts[2], CultureInfo.InvariantCulture);
            // The table's z becomes the camera's y, since the camera looks straight down; the
            // depth is the fixed table distance. "earth:0,5" lies 5 units below the picture's
            // centre.
            placed.Add(new PlacedCard(parts[0], new Vector3(x, z, CameraTableFrame.TableDistanceUnits), 0));
        }
        var renderer = new CardFrameRenderer(PrintedCardImages.Load(placed.Select(p => p.Name).Distinct()), CameraIntrinsics.FromFov(640, 480));
        Directory.CreateDirectory(dir);
        var rng = new Random(5);
        using var frame = new Mat(480, 640, MatType.CV_8UC3);
        using var noise = new Mat(480, 640, MatType.CV_8UC3);
        for (int f = 0; f < frames; f++)
        {
            frame.SetTo(new Scalar(70, 92, 110));
            foreach (var card in placed) renderer.Draw(frame, card);
            // The noise deviation is 4, 5 or 6, picked anew for each frame.
            Cv2.Randn(noise, Scalar.All(0), Scalar.All(4 + rng.Next(3)));
            Cv2.Add(frame, noise, frame);
            // Zero padding makes name order match frame order, as in frame0007.png, up to 9999.
            Cv2.ImWrite(Path.Combine(dir, $"frame{f:D4}.png"), frame);
        }
        Console.WriteLine($"{frames} frames with {string.Join(", ", placed.Select(p => p.Name))} written to {dir}");
        return 0;
    }
}
