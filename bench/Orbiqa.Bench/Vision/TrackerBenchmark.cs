using System.Globalization;
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// How well the camera tracker sees printed cards: 640 × 480 clips of 1–4 cards (tilted up to 45°, turned, moving,
/// blurred, noisy, unevenly lit, on clutter, partly covered, beside look-alike squares) drawn from the printed card
/// pictures. The cards come into view after a few empty frames, so a search schedule gains nothing from where a
/// clip starts. Every frame goes through the marker search alone and through the tracker (search every few frames,
/// optical flow in between, the card's window fitted), and both are reported per card-height band.
/// Before them, the cases of <see cref="TrackerCases"/>, half as many clips each; their wrong cards and phantoms
/// count in the last line too.
/// --vision [--clips N] [--seed S] [--every N]
/// </summary>
internal static class TrackerBenchmark
{
    const int Width = 640, Height = 480, FramesPerClip = 10, MaxLeadIn = 3;

    public static int Run(string[] args)
    {
        int clips = 150, seed = 11, every = 1;
        for (int i = 1; i + 1 < args.Length; i++)
        {
            if (args[i] == "--clips") clips = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed") seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--every") every = int.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        Cv2.SetNumThreads(1);
        var camera = CameraIntrinsics.FromFov(Width, Height);
        var images = PrintedCardImages.Load();
        var names = images.Keys.ToArray();
        // The cards are drawn through the true lens; the tracker is told the usual one.
        var renderer = new CardFrameRenderer(images, TrackerCases.TrueLens(CameraIntrinsics.DefaultHorizontalFovDegrees));
        var (caseWrong, casePhantoms) = TrackerCases.Run(Math.Max(4, clips / 2), seed + 1, images, Console.Out);
        Console.WriteLine();
        var rng = new Random(seed);
        var effects = new FrameEffects(rng);
        var plain = new VisionStats("marker search on every frame, pose from the marker alone");
        var combined = new VisionStats($"tracker: marker search every {every} frames, optical flow between, pose from marker and card window");
        using var detector = new MarkerDetector();
        using var tracker = new CardTracker { DetectEvery = every };
        using var frame = new Mat(Height, Width, MatType.CV_8UC3);
        Span<Point2f> quad = stackalloc Point2f[4];
        var sightings = new List<CardSighting>();

        for (int clip = 0; clip < clips; clip++)
        {
            var cards = Place(rng, names, renderer);
            var motion = cards.Select(_ => Motion(rng)).ToArray();
            var heights = cards.Select(c => PixelHeight(renderer, c)).ToArray();
            var heightsOnArrival = heights.ToArray();
            var firstPlain = new int[cards.Count];
            var firstCombined = new int[cards.Count];
            Array.Fill(firstPlain, -1);
            Array.Fill(firstCombined, -1);
            bool covered = rng.Next(3) == 0;
            int leadIn = rng.Next(MaxLeadIn);
            for (int f = -leadIn; f < FramesPerClip; f++)
            {
                bool inView = f >= 0;
                effects.Clutter(frame);
                effects.Distractors(frame);
                var quads = new List<Point2f[]>();
                if (inView)
                    for (int i = 0; i < cards.Count; i++)
                    {
                        if (f > 0) cards[i] = Moved(cards[i], motion[i]);
                        renderer.Draw(frame, cards[i]);
                        renderer.Project(cards[i], quad);
                        quads.Add(quad.ToArray());
                        heights[i] = PixelHeight(renderer, cards[i]);
                        if (covered && i == 0) effects.Cover(frame, quad);
                    }
                effects.Light(frame);
                effects.Blur(frame);
                effects.Noise(frame);
                var shown = inView ? heights : Array.Empty<float>();

                double start = ThreadClock.NowMs();
                sightings.Clear();
                foreach (var s in detector.Detect(frame))
                    if (CardPoseEstimator.TryCardPose(s, camera, out var centre, out var rotation)) sightings.Add(new CardSighting(s.Id, centre, rotation, s.Centre));
                plain.Frame(ThreadClock.NowMs() - start, shown);
                Score(plain, sightings, cards, quads, heights, firstPlain, f, inView);

                start = ThreadClock.NowMs();
                var tracked = tracker.Step(frame, camera);
                combined.Frame(ThreadClock.NowMs() - start, shown);
                Score(combined, tracked, cards, quads, heights, firstCombined, f, inView);
            }
            for (int i = 0; i < cards.Count; i++)
            {
                plain.Card(heightsOnArrival[i], firstPlain[i] is >= 0 and < 3);
                combined.Card(heightsOnArrival[i], firstCombined[i] is >= 0 and < 3);
            }
        }
        Console.WriteLine($"the tracker's lens estimate after all clips: {(TrackerCases.LensDegrees(tracker) is { } fov ? $"{fov:0.0}°" : "not settled")} (true 60°)");
        combined.WrongIds += caseWrong;
        combined.Phantoms += casePhantoms;
        Console.WriteLine($"times per frame: {ThreadClock.Kind}, OpenCV on one thread; the tracker's wrong ids and phantoms include the cases'");
        plain.Print(Console.Out);
        Console.WriteLine();
        combined.Print(Console.Out);
        return 0;
    }

    static void Score(VisionStats stats, IReadOnlyList<CardSighting> seen, List<PlacedCard> cards, List<Point2f[]> quads,
        float[] heights, int[] firstFound, int frame, bool inView)
    {
        foreach (var s in seen)
        {
            int at = inView ? cards.FindIndex(c => CardMarkerCode.IdOf(c.Name) == s.Id) : -1;
            // Cards drawn later lie on top where moving cards overlap.
            int under = quads.FindLastIndex(q => Inside(q, s.MarkerPixel));
            if (at < 0) { if (under >= 0) stats.WrongIds++; else stats.Phantoms++; continue; }
            if (under != at) { stats.WrongIds++; continue; }
            if (firstFound[at] < 0) firstFound[at] = frame;
            // Against the true centre of the card, wherever its marker is.
            stats.Error(heights[at], CameraTableFrame.ToTable(s.Centre), CameraTableFrame.ToTable(cards[at].Centre), s.Rotation,
                Quaternion.Concatenate(MarkerFrameOnCard, cards[at].Orientation));
        }
    }

    // The pose's frame (y up the card, z out of its face) in the frame the cards are drawn in (y down, z into the card).
    static readonly Quaternion MarkerFrameOnCard = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    // A hand moving a card: across the picture, nearer and further, turning and tipping a little each frame.
    static (Vector3 move, float turn, float tiltX, float tiltY) Motion(Random rng) =>
        (new Vector3(Signed(rng, 0.5f), Signed(rng, 0.5f), Signed(rng, 0.3f)), Signed(rng, 0.04f), Signed(rng, 0.015f), Signed(rng, 0.015f));

    static PlacedCard Moved(PlacedCard c, (Vector3 move, float turn, float tiltX, float tiltY) m) =>
        c with { Centre = c.Centre + m.move, TurnRadians = c.TurnRadians + m.turn, TiltXRadians = c.TiltXRadians + m.tiltX, TiltYRadians = c.TiltYRadians + m.tiltY };

    static float Signed(Random rng, float max) => (float)(rng.NextDouble() * 2 - 1) * max;

    static List<PlacedCard> Place(Random rng, string[] names, CardFrameRenderer renderer)
    {
        int count = rng.Next(1, 5);
        var placed = new List<PlacedCard>();
        var boxes = new List<Rect>();
        Span<Point2f> q = stackalloc Point2f[4];
        for (int tries = 0; placed.Count < count && tries < 200; tries++)
        {
            float height = 60 + (float)rng.NextDouble() * 260;
            float z = (float)(renderer.Camera.Fy * PrintedCardLayout.HeightUnits / height);
            float halfW = (float)(z * renderer.Camera.Cx / renderer.Camera.Fx), halfH = (float)(z * renderer.Camera.Cy / renderer.Camera.Fy);
            var centre = new Vector3(((float)rng.NextDouble() * 2 - 1) * halfW * 0.8f, ((float)rng.NextDouble() * 2 - 1) * halfH * 0.8f, z);
            float tilt = (float)(rng.NextDouble() * Math.PI / 4), dir = (float)(rng.NextDouble() * Math.PI * 2);
            var card = new PlacedCard(names[rng.Next(names.Length)], centre, (float)(rng.NextDouble() * Math.PI * 2),
                tilt * MathF.Cos(dir), tilt * MathF.Sin(dir));
            if (placed.Any(p => p.Name == card.Name) || !renderer.Project(card, q)) continue;
            var box = Cv2.BoundingRect(q.ToArray());
            // Whole in the picture with room to move, and apart from the others.
            if (box.X < 30 || box.Y < 30 || box.Right > Width - 30 || box.Bottom > Height - 30) continue;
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

    /// <summary>
    /// The test returns 0 for a point on the edge, which counts as inside.
    /// </summary>
    static bool Inside(Point2f[] q, Vector2 p) => Cv2.PointPolygonTest(q, new Point2f(p.X, p.Y), false) >= 0;
}
