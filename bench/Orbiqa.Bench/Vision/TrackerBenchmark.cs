/*
 * Measures the marker detector and pose estimator against synthetic clips whose true card
 * positions are known. For each clip, Place picks non-overlapping cards, which then drift and turn
 * while each frame is built up from clutter, cards and camera effects. Detections are matched to
 * the drawn cards by marker id and by the outline under their centre, then tallied by card height.
 * One seeded Random feeds placement, motion and effects, so the order of draws is part of what a
 * seed reproduces. Run ends by printing a table and a summary line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// How well the camera tracker sees printed cards: short 640 × 480 clips of 1–4 cards (tilted up to 45°, turned,
/// blurred, noisy, unevenly lit, on clutter, partly covered, beside look-alike squares) drawn from the printed card
/// pictures. Reports per card-height band: found within 3 frames, wrong ids, phantoms, position error, time per frame.
/// --vision [--clips N] [--seed S]
/// </summary>
internal static class TrackerBenchmark
{
    const int Width = 640, Height = 480, FramesPerClip = 6;
    /// <summary>
    /// Height ranges in pixels, lower bound included and upper excluded, so a 100-pixel card
    /// belongs to the second band.
    /// </summary>
    static readonly (int min, int max)[] Bands = { (40, 100), (100, 150), (150, 250), (250, 400) };

    sealed class BandStats
    {
        public int Cards, FoundWithin3;
        public readonly List<float> Errors = new(), Sideways = new();
    }

    public static int Run(string[] args)
    {
        int clips = 200, seed = 11;
        // Starts after the mode switch and stops before the last argument, so a flag without a
        // value is ignored.
        for (int i = 1; i + 1 < args.Length; i++)
        {
            if (args[i] == "--clips") clips = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed") seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        // Keeps OpenCV on one thread, so the times are per core as the summary line says.
        OpenCvSharp.Cv2.SetNumThreads(1);
        var camera = CameraIntrinsics.FromFov(Width, Height);
        var images = PrintedCardImages.Load();
        var names = images.Keys.ToArray();
        var renderer = new CardFrameRenderer(images, camera);
        var rng = new Random(seed);
        var effects = new FrameEffects(rng);
        var bands = Bands.Select(_ => new BandStats()).ToArray();
        int wrongIds = 0, phantoms = 0, frames = 0;
        var times = new List<double>();
        using var detector = new MarkerDetector();
        using var frame = new Mat(Height, Width, MatType.CV_8UC3);
        Span<Point2f> quad = stackalloc Point2f[4];

        for (int clip = 0; clip < clips; clip++)
        {
            var cards = Place(rng, names, renderer);
            var velocity = cards.Select(_ => new Vector3((float)(rng.NextDouble() - 0.5) * 0.6f, (float)(rng.NextDouble() - 0.5) * 0.6f, 0)).ToArray();
            // Heights are measured once, before any movement, so a card stays in one band for its
            // whole clip even if it drifts across a limit.
            var heights = cards.Select(c => PixelHeight(renderer, c)).ToArray();
            var firstFound = new int[cards.Count];
            Array.Fill(firstFound, -1);
            // In about a third of the clips the first card is partly covered, in all frames.
            bool covered = rng.Next(3) == 0;
            for (int f = 0; f < FramesPerClip; f++)
            {
                effects.Clutter(frame);
                effects.Distractors(frame);
                var quads = new List<Point2f[]>();
                for (int i = 0; i < cards.Count; i++)
                {
                    var c = cards[i];
                    // Each frame shifts a card by up to 0.3 units along x and y and turns it 0.02
                    // radians. The moved card is stored back before drawing, so the later
                    // comparison uses the position actually shown.
                    cards[i] = c with { Centre = c.Centre + velocity[i], TurnRadians = c.TurnRadians + 0.02f };
                    renderer.Draw(frame, cards[i]);
                    renderer.Project(cards[i], quad);
                    quads.Add(quad.ToArray());
                    // Covered right after its own card is drawn, with a new random corner and
                    // angle in each frame.
                    if (covered && i == 0) effects.Cover(frame, quad);
                }
                effects.Light(frame);
                effects.Blur(frame);
                effects.Noise(frame);

                // Only detection and pose estimation are timed; drawing and scoring stay outside.
                var watch = Stopwatch.StartNew();
                var seen = detector.Detect(frame);
                var poses = new List<(int id, Vector3 table, Vector2 centre)>();
                foreach (var s in seen)
                    if (CardPoseEstimator.TryCardCentre(s, camera, out var centre)) poses.Add((s.Id, CameraTableFrame.ToTable(centre), s.Centre));
                watch.Stop();
                times.Add(watch.Elapsed.TotalMilliseconds);
                frames++;

                foreach (var (id, table, centre) in poses)
                {
                    int at = cards.FindIndex(c => CardMarkerCode.IdOf(c.Name) == id);
                    int under = quads.FindIndex(q => Inside(q, centre));
                    // An id that belongs to no card in this clip is a wrong id when its centre
                    // lies on a drawn card, and a phantom when it lies on the background.
                    if (at < 0) { if (under >= 0) wrongIds++; else phantoms++; continue; }
                    // The id is in the clip, but its marker was seen outside that card's outline,
                    // so it is a wrong id too and must not count as found.
                    if (under != at) { wrongIds++; continue; }
                    if (firstFound[at] < 0) firstFound[at] = f;
                    int band = BandOf(heights[at]);
                    if (band < 0) continue;
                    var truth = CameraTableFrame.ToTable(cards[at].Centre);
                    bands[band].Errors.Add(Vector3.Distance(table, truth));
                    // Across the picture only; the rest of the error is in the distance from the lens.
                    bands[band].Sideways.Add(Vector2.Distance(new Vector2(table.X, table.Z), new Vector2(truth.X, truth.Z)));
                }
            }
            for (int i = 0; i < cards.Count; i++)
            {
                int band = BandOf(heights[i]);
                if (band < 0) continue;
                bands[band].Cards++;
                // Frames are numbered from 0, so 0, 1 and 2 pass; -1 means the card was never
                // found.
                if (firstFound[i] is >= 0 and < 3) bands[band].FoundWithin3++;
            }
        }

        Console.WriteLine($"| card height (px) | cards | found within 3 frames | position error median / p95 (units) | across the picture only, median / p95 |");
        Console.WriteLine($"|---|---|---|---|---|");
        for (int b = 0; b < Bands.Length; b++)
        {
            var s = bands[b];
            s.Errors.Sort();
            s.Sideways.Sort();
            string err = s.Errors.Count == 0 ? "-" : $"{Percentile(s.Errors, 0.5):0.00} / {Percentile(s.Errors, 0.95):0.00}";
            string side = s.Sideways.Count == 0 ? "-" : $"{Percentile(s.Sideways, 0.5):0.00} / {Percentile(s.Sideways, 0.95):0.00}";
            Console.WriteLine($"| {Bands[b].min}–{Bands[b].max} | {s.Cards} | {(s.Cards == 0 ? 0 : 100.0 * s.FoundWithin3 / s.Cards):0.0} % | {err} | {side} |");
        }
        times.Sort();
        Console.WriteLine($"frames {frames}, wrong ids {wrongIds}, phantoms {phantoms}, time per frame on one core: " +
                          $"median {Percentile(times, 0.5):0.00} ms, p95 {Percentile(times, 0.95):0.00} ms");
        return 0;
    }

    /// <summary>
    /// Draws random cards and keeps those that fit, aiming for one to four. After 200 tries it
    /// returns what it has, which may be fewer.
    /// </summary>
    static List<PlacedCard> Place(Random rng, string[] names, CardFrameRenderer renderer)
    {
        int count = rng.Next(1, 5);
        var placed = new List<PlacedCard>();
        var boxes = new List<Rect>();
        Span<Point2f> q = stackalloc Point2f[4];
        for (int tries = 0; placed.Count < count && tries < 200; tries++)
        {
            float height = 60 + (float)rng.NextDouble() * 260;
            // Inverts the pinhole rule, pixels = Fy × units / z, to find the depth at which an
            // untilted card has the wanted height of 60 to 320 pixels. Twice the height means half
            // the depth.
            float z = (float)(renderer.Camera.Fy * PrintedCardLayout.HeightUnits / height);
            // Half the width and height visible at that depth; the factor 0.8 below keeps centres
            // away from the picture's edge.
            float halfW = (float)(z * renderer.Camera.Cx / renderer.Camera.Fx), halfH = (float)(z * renderer.Camera.Cy / renderer.Camera.Fy);
            var centre = new Vector3(((float)rng.NextDouble() * 2 - 1) * halfW * 0.8f, ((float)rng.NextDouble() * 2 - 1) * halfH * 0.8f, z);
            // A tilt below 45° is split over two axes by a random direction: 30° at direction 90°
            // becomes 0 about X and 30° about Y.
            float tilt = (float)(rng.NextDouble() * Math.PI / 4), dir = (float)(rng.NextDouble() * Math.PI * 2);
            var card = new PlacedCard(names[rng.Next(names.Length)], centre, (float)(rng.NextDouble() * Math.PI * 2),
                tilt * MathF.Cos(dir), tilt * MathF.Sin(dir));
            if (placed.Any(p => p.Name == card.Name) || !renderer.Project(card, q)) continue;
            var box = Cv2.BoundingRect(q.ToArray());
            // Whole in the picture (with room to move) and apart from the others.
            if (box.X < 8 || box.Y < 8 || box.Right > Width - 8 || box.Bottom > Height - 8) continue;
            if (boxes.Any(b => (b & box).Width > 0)) continue;
            placed.Add(card);
            boxes.Add(box);
        }
        return placed;
    }

    static float PixelHeight(CardFrameRenderer renderer, PlacedCard card)
    {
        Span<Point2f> q = stackalloc Point2f[4];
        renderer.Project(card, q);
        // Takes the longer of the right and left edges, since perspective shortens the one farther
        // from the lens.
        return MathF.Max(Vector2.Distance(new(q[0].X, q[0].Y), new(q[3].X, q[3].Y)), Vector2.Distance(new(q[1].X, q[1].Y), new(q[2].X, q[2].Y)));
    }

    static int BandOf(float height)
    {
        for (int b = 0; b < Bands.Length; b++) if (height >= Bands[b].min && height < Bands[b].max) return b;
        return -1;
    }

    /// <summary>
    /// The test returns 0 for a point on the edge, which counts as inside.
    /// </summary>
    static bool Inside(Point2f[] q, Vector2 p) => Cv2.PointPolygonTest(q, new Point2f(p.X, p.Y), false) >= 0;

    /// <summary>
    /// Needs an ascending, non-empty list. The index is cut down, not interpolated: 11 values at
    /// 0.95 give 9.5, so index 9, the second largest.
    /// </summary>
    static double Percentile(List<float> sorted, double p) => sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
    static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
}
