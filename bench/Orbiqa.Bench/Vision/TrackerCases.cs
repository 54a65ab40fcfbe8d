/*
 * Renders synthetic camera frames of cards, hands them to a CardTracker and compares its sightings
 * with the true card positions. Run plays the cases in order on one instance. Most cases place
 * cards at random and pass them to Clip, which moves, draws, tracks and scores them into a Row;
 * Lens has a frame loop of its own because it measures the distance between two cards under a
 * changed lens. Both draw through Render, count identity mistakes through Check, and feed
 * sightings to a SightingHysteresis whose reports a Capture keeps as filtered places. The cases
 * share one random generator and the running totals of wrong ids and phantoms, so their order
 * affects the scenes drawn.
 */
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// The tracker where a child uses it, one case at a time: a finger over the card (over the code or away from it, by
/// how much of the card it hides), glare on the code, cards 40–60 px tall, fast moves, a lens whose field of view is
/// not the one the tracker is told, and ten cards in view. Each case is its own set of clips, reported on its own
/// row; the cards are drawn through the true lens, with its centre at ((w − 1)/2, (h − 1)/2).
/// </summary>
internal sealed class TrackerCases
{
    const int Width = 640, Height = 480;
    const float Degrees = MathF.PI / 180;

    readonly int _clips;
    readonly Dictionary<string, Mat> _images;
    readonly string[] _names;
    /// <summary>
    /// Shared with _effects and passed to Finger.Make, so one sequence feeds the scenes and the
    /// picture effects. An extra draw anywhere changes the random numbers that later clips and
    /// cases get, and figures from before and after such a change are then from different scenes.
    /// </summary>
    readonly Random _rng;
    readonly FrameEffects _effects;
    /// <summary>
    /// Given to the tracker in every Step call, also when Lens renders through another field of
    /// view; that mismatch is what Lens measures.
    /// </summary>
    readonly CameraIntrinsics _told = CameraIntrinsics.FromFov(Width, Height);
    readonly List<string> _rows = new();
    readonly List<string> _fovRows = new();
    /// <summary>
    /// Running totals over all cases. Check only adds to them, so Clip and Lens take a copy before
    /// the call and use the difference for their own row.
    /// </summary>
    int _wrong, _phantoms;

    TrackerCases(int clips, int seed, Dictionary<string, Mat> images)
    {
        _clips = clips;
        _images = images;
        _names = images.Keys.ToArray();
        _rng = new Random(seed);
        _effects = new FrameEffects(_rng);
    }

    /// <summary>A pinhole camera seeing <paramref name="fov"/>° across, its centre in the middle of the middle pixels.</summary>
    public static CameraIntrinsics TrueLens(double fov)
    {
        // Half the picture width over the tangent of half the angle; dividing by 360 halves the
        // angle and turns it into radians in one step. At 60° this is 320 / tan 30° ≈ 554 px, at
        // 90° it is 320 px.
        double f = Width / 2.0 / Math.Tan(fov * Math.PI / 360);
        return new CameraIntrinsics(f, f, (Width - 1) / 2.0, (Height - 1) / 2.0);
    }

    public static (int wrong, int phantoms) Run(int clips, int seed, Dictionary<string, Mat> images, TextWriter o)
    {
        var cases = new TrackerCases(clips, seed, images);
        cases.Plain("no finger, cards 60–300 px", 60, 300);
        foreach (var (lo, hi) in new[] { (0, 10), (10, 20), (20, 30), (30, 40) }) cases.Covered($"finger over the code, {lo}–{hi} % of the card", lo, hi, overCode: true);
        foreach (var (lo, hi) in new[] { (10, 25), (25, 40) }) cases.Covered($"finger away from the code, {lo}–{hi} % of the card", lo, hi, overCode: false);
        cases.GlareOnCode();
        cases.Plain("cards 40–50 px", 40, 50);
        cases.Plain("cards 50–60 px", 50, 60);
        cases.Moving("still cards, 100–250 px", 0, 0);
        cases.Moving("moving 0.4–1 unit a frame, 100–250 px", 0.4f, 1f);
        cases.Crowd();
        foreach (var fov in new[] { 50, 60, 75, 90 }) cases.Lens(fov);

        o.WriteLine("cases (tracker told a 60° lens unless said):");
        o.WriteLine("| case | cards | found within 3 frames | followed while covered | error median / p95 (units) | filtered error median / p95 | ms median / p95 | wrong ids / phantoms |");
        o.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var row in cases._rows) o.WriteLine(row);
        o.WriteLine();
        o.WriteLine("true field of view (tracker told 60°), pairs 12.5 and 13.5 apart partly one behind the other, a tilted card in view; after 30 frames:");
        o.WriteLine("| true fov | pair frames | distance error median / p95 (%) | Moon rule right | lens estimate (°) | wrong ids / phantoms |");
        o.WriteLine("|---|---|---|---|---|---|");
        foreach (var row in cases._fovRows) o.WriteLine(row);
        o.WriteLine($"cases: wrong ids {cases._wrong}, phantoms {cases._phantoms}");
        return (cases._wrong, cases._phantoms);
    }

    sealed class Row(string name)
    {
        public int Cards, Found, CoveredFrames, KeptFrames, Wrong, Phantoms;
        public readonly List<double> Errors = new(), Filtered = new(), Times = new();

        /// <summary>
        /// The cells must stay in the order of the eight-column header that Run prints. A case
        /// without covered frames shows a dash there rather than 0 %, which would read as a lost
        /// card.
        /// </summary>
        public string Line() =>
            $"| {name} | {Cards} | {Percent(Found, Cards)} | {(CoveredFrames == 0 ? "-" : Percent(KeptFrames, CoveredFrames))} | " +
            $"{Pair(Errors)} | {Pair(Filtered)} | {Pair(Times)} | {Wrong} / {Phantoms} |";
    }

    // ---- the cases ----

    void Plain(string name, float minPx, float maxPx)
    {
        var row = new Row(name);
        // One tracker serves all clips of the case; Clip resets it before the first frame of each.
        using var tracker = new CardTracker();
        for (int clip = 0; clip < _clips; clip++)
        {
            var renderer = new CardFrameRenderer(_images, TrueLens(60));
            var cards = Place(renderer, _rng.Next(1, 5), minPx, maxPx, 45);
            Clip(tracker, renderer, cards, row, 8, drift: 0.2f, extras: null);
        }
        _rows.Add(row.Line());
    }

    void Covered(string name, float minPercent, float maxPercent, bool overCode)
    {
        var row = new Row(name);
        using var tracker = new CardTracker();
        for (int clip = 0; clip < _clips; clip++)
        {
            var renderer = new CardFrameRenderer(_images, TrueLens(60));
            var cards = Place(renderer, _rng.Next(1, 3), 60, 300, 35);
            if (cards.Count == 0) continue;
            // Covered as it comes into view, free for three frames, then covered again by another finger while followed.
            var first = Finger.Make(_rng, minPercent, maxPercent, overCode);
            var second = Finger.Make(_rng, minPercent, maxPercent, overCode);
            // Frames 0–5 show the first finger, 6–8 none and 9–17 the second, on card 0 only.
            // Returning 1 from frame 9 on makes at most nine frames a clip count for the
            // followed-while-covered column. Clip relies on frame 8 being the last free one, so
            // these limits and the check there must change together.
            Clip(tracker, renderer, cards, row, 18, drift: 0.15f, extras: (frame, f, placed) =>
            {
                var finger = f < 6 ? first : f >= 9 ? second : null;
                if (finger != null) DrawFinger(frame, renderer, placed[0], finger);
                return f >= 9 ? 1 : 0;
            });
        }
        _rows.Add(row.Line());
    }

    void GlareOnCode()
    {
        var row = new Row("glare spot on the code, 100–300 px");
        using var tracker = new CardTracker();
        for (int clip = 0; clip < _clips; clip++)
        {
            var renderer = new CardFrameRenderer(_images, TrueLens(60));
            var cards = Place(renderer, _rng.Next(1, 4), 100, 300, 35);
            if (cards.Count == 0) continue;
            double strength = 90 + _rng.NextDouble() * 90, scale = 0.5 + _rng.NextDouble() * 0.7, angle = _rng.Next(180);
            var offset = new Vector2(Signed(1.2f), Signed(1.2f));
            // Strength, scale, angle and offset are drawn once a clip, while the place and marker
            // size are worked out anew each frame, so the same spot travels with card 0 as it
            // drifts. With a marker 40 px wide and a scale of 1 the spot is 40 by 28.
            Clip(tracker, renderer, cards, row, 8, drift: 0.15f, extras: null, afterLight: (frame, placed) =>
            {
                renderer.ToPixel(placed[0], PrintedCardLayout.MarkerCentreUnits + offset, out var at);
                float side = MarkerSidePixels(renderer, placed[0]);
                FrameEffects.Glare(frame, new Point((int)at.X, (int)at.Y), new Size(side * scale, side * scale * 0.7), angle, strength, Math.Max(2, side * 0.15));
            });
        }
        _rows.Add(row.Line());
    }

    void Moving(string name, float minSpeed, float maxSpeed)
    {
        var row = new Row(name);
        using var tracker = new CardTracker();
        for (int clip = 0; clip < _clips; clip++)
        {
            var renderer = new CardFrameRenderer(_images, TrueLens(60));
            // The wide margin leaves the cards room to travel: Clip moves them 13 times in 14
            // frames, which at 1 unit a frame is 13 units in one direction.
            var cards = Place(renderer, _rng.Next(1, 3), 100, 250, 30, margin: 140);
            if (cards.Count == 0) continue;
            var moves = cards.Select(_ =>
            {
                float speed = minSpeed + (float)_rng.NextDouble() * (maxSpeed - minSpeed), dir = (float)(_rng.NextDouble() * 2 * Math.PI);
                // The direction lies in the plane across the lens, so depth stays the same and
                // speed is the full length of the step. With both speeds 0 the vector is zero and
                // the cards stand still.
                return new Vector3(MathF.Cos(dir), MathF.Sin(dir), 0) * speed;
            }).ToArray();
            Clip(tracker, renderer, cards, row, 14, drift: 0, extras: null, moves: moves);
        }
        _rows.Add(row.Line());
    }

    void Crowd()
    {
        var row = new Row("ten cards in view, 80–110 px");
        using var tracker = new CardTracker();
        for (int clip = 0; clip < Math.Max(2, _clips / 4); clip++)
        {
            var renderer = new CardFrameRenderer(_images, TrueLens(60));
            // Place may run out of tries with fewer than ten cards; the row's card count shows how
            // many were really placed.
            var cards = Place(renderer, 10, 80, 110, 25, margin: 10, tries: 4000);
            Clip(tracker, renderer, cards, row, 8, drift: 0.1f, extras: null);
        }
        _rows.Add(row.Line());
    }

    void Lens(int fov)
    {
        var lens = TrueLens(fov);
        var renderer = new CardFrameRenderer(_images, lens);
        float threshold = CardCatalogue.Moon.Orbit!.Threshold;
        var errors = new List<double>();
        int frames = 0, right = 0, lensWrong = 0, lensPhantoms = 0;
        double? settled = null;
        for (int clip = 0; clip < Math.Max(2, _clips / 2); clip++)
        {
            // A new tracker for each clip, unlike the other cases, so a lens estimate from one
            // clip cannot help the next.
            using var tracker = new CardTracker();
            var hysteresis = new SightingHysteresis();
            var sink = new Capture();
            float apart = clip % 2 == 0 ? 12.5f : 13.5f;
            var cards = PlacePair(renderer, lens, apart);
            if (cards == null) continue;
            for (int f = 0; f < 40; f++)
            {
                for (int i = 0; i < cards.Count; i++)
                    cards[i] = cards[i] with { Centre = cards[i].Centre + new Vector3(Signed(0.05f), Signed(0.05f), Signed(0.05f)) };
                using var frame = Render(renderer, cards, null, null, glare: false, distractors: false);
                var seen = tracker.Step(frame, _told);
                int wrong = _wrong, phantoms = _phantoms;
                Check(seen, cards, renderer);
                lensWrong += _wrong - wrong;
                lensPhantoms += _phantoms - phantoms;
                hysteresis.Frame(seen.Select(s => new CardOnTable(CardMarkerCode.CardName(s.Id), CameraTableFrame.ToTable(s.Centre))).ToList(), sink);
                // The first 30 frames only let the tracker and the filter settle; frames 30–39 are
                // scored, ten a clip.
                if (f < 30) continue;
                // A scored frame in which either card has no filtered place still counts in the
                // total, so it lowers the share of right answers, but it adds no distance error.
                if (!sink.Found.TryGetValue("earth", out var e) || !sink.Found.TryGetValue("moon", out var m)) { frames++; continue; }
                float d = Vector3.Distance(e, m);
                frames++;
                errors.Add(100 * Math.Abs(d - apart) / apart);
                // Right when the measured and the true distance fall on the same side of the
                // threshold. Were the threshold 13, a pair 12.5 apart would be right at a measured
                // 12.8 and not at 13.1. The comparisons bind tighter than the equality, so no
                // brackets are needed.
                if (d < threshold == apart < threshold) right++;
            }
            // Keeps the last estimate any clip gave; a clip whose tracker offers none leaves the
            // earlier value standing.
            settled = LensDegrees(tracker) ?? settled;
            }
        _fovRows.Add($"| {fov}° | {frames} | {Pair(errors)} | {Percent(right, frames)} | {(settled is { } s ? $"{s:0.0}" : "-")} | {lensWrong} / {lensPhantoms} |");
    }

    // What the tracker has settled on for the lens, where it estimates one (looked up by name, so the bench also
    // runs against a tracker without the estimate, for figures before and after).
    internal static double? LensDegrees(CardTracker tracker) =>
        typeof(CardTracker).GetProperty("LensFovDegrees")?.GetValue(tracker) as double?;

    // ---- one clip ----

    /// <summary>
    /// Draws and tracks one clip of <paramref name="length"/> frames after a few empty ones; <paramref name="extras"/>
    /// draws on the cards and says whether card 0 counts as covered and followed in that frame (1) or not (0).
    /// </summary>
    void Clip(CardTracker tracker, CardFrameRenderer renderer, List<PlacedCard> cards, Row row, int length, float drift,
        Func<Mat, int, List<PlacedCard>, int>? extras, Action<Mat, List<PlacedCard>>? afterLight = null, Vector3[]? moves = null)
    {
        if (cards.Count == 0) return;
        // The tracker is shared by the clips of a case, so without this it would carry what it
        // knew of the last clip's cards into this one.
        tracker.Reset();
        var hysteresis = new SightingHysteresis();
        var sink = new Capture();
        // One step per card, fixed for the whole clip, so a card moves evenly; random drift is
        // half as large in depth as across.
        var motion = moves ?? cards.Select(_ => new Vector3(Signed(drift), Signed(drift), Signed(drift / 2))).ToArray();
        var first = new int[cards.Count];
        // -1 means not yet seen; otherwise the frame in which the card's id was first reported.
        Array.Fill(first, -1);
        bool followed = false;
        // Zero to two empty frames come first, numbered below zero, so frame 0 is the one in which
        // the cards appear.
        int leadIn = _rng.Next(3);
        for (int f = -leadIn; f < length; f++)
        {
            bool inView = f >= 0;
            if (f > 0)
                for (int i = 0; i < cards.Count; i++) cards[i] = cards[i] with { Centre = cards[i].Centre + motion[i] };
            int covered = 0;
            // The callback sets covered while Render runs, so its value may only be read after
            // this call.
            using var frame = Render(renderer, inView ? cards : new List<PlacedCard>(),
                inView && extras != null ? (m, placed) => covered = extras(m, f, placed) : null,
                inView ? afterLight : null, glare: false, distractors: true);
            // Only the tracker's step is timed, not the drawing; the empty lead-in frames are
            // timed too.
            double start = ThreadClock.NowMs();
            var seen = tracker.Step(frame, _told);
            row.Times.Add(ThreadClock.NowMs() - start);
            // With no card drawn, any sighting is a phantom. The filter is skipped as well, so it
            // gets its first frame when the cards come into view.
            if (!inView) { foreach (var _ in seen) { _phantoms++; row.Phantoms++; } continue; }
            int wrong = _wrong, phantoms = _phantoms;
            Check(seen, cards, renderer);
            row.Wrong += _wrong - wrong;
            row.Phantoms += _phantoms - phantoms;
            hysteresis.Frame(seen.Select(s => new CardOnTable(CardMarkerCode.CardName(s.Id), CameraTableFrame.ToTable(s.Centre))).ToList(), sink);

            bool card0 = false;
            foreach (var s in seen)
            {
                // Matched by id alone: a sighting in the wrong place still counts as found, and
                // its distance goes into the errors. Ids that belong to no card in the clip are
                // left to Check.
                int at = cards.FindIndex(c => CardMarkerCode.IdOf(c.Name) == s.Id);
                if (at < 0) continue;
                if (at == 0) card0 = true;
                if (first[at] < 0) first[at] = f;
                row.Errors.Add(Vector3.Distance(CameraTableFrame.ToTable(s.Centre), CameraTableFrame.ToTable(cards[at].Centre)));
            }
            // The filtered place once the filter has had three frames of the card.
            foreach (var (name, place) in sink.Found)
            {
                int at = cards.FindIndex(c => c.Name == name);
                // A card first seen in frame 0 gives filtered errors from frame 3 on. Filtered
                // places are already in table space, so the truth is converted before the
                // comparison.
                if (at >= 0 && first[at] >= 0 && f - first[at] >= 3) row.Filtered.Add(Vector3.Distance(place, CameraTableFrame.ToTable(cards[at].Centre)));
            }
            // Clips in which card 0 was not seen in frame 8 add no covered frames at all, so the
            // column tells how well a followed card is kept, not how well a covered one is found.
            if (covered == 1 && followed) { row.CoveredFrames++; if (card0) row.KeptFrames++; }
            // Followed into the second cover: seen in the last free frame.
            if (f == 8) followed = card0;
        }
        // Found means first seen in frame 0, 1 or 2; the lower bound keeps out the -1 of cards
        // never seen.
        for (int i = 0; i < cards.Count; i++) { row.Cards++; if (first[i] is >= 0 and < 3) row.Found++; }
    }

    /// <summary>
    /// The order is that of a real picture: background, cards in list order, finger on top, then
    /// light over all of them. Glare comes after the light so the light step does not alter it, and
    /// blur and noise come last so they affect everything. The caller owns the returned Mat and
    /// must dispose it.
    /// </summary>
    Mat Render(CardFrameRenderer renderer, List<PlacedCard> cards, Action<Mat, List<PlacedCard>>? extras,
        Action<Mat, List<PlacedCard>>? afterLight, bool glare, bool distractors)
    {
        var frame = new Mat(Height, Width, MatType.CV_8UC3);
        _effects.Clutter(frame);
        if (distractors) _effects.Distractors(frame);
        foreach (var c in cards) renderer.Draw(frame, c);
        extras?.Invoke(frame, cards);
        _effects.Light(frame, glare);
        afterLight?.Invoke(frame, cards);
        _effects.Blur(frame);
        _effects.Noise(frame);
        return frame;
    }

    /// <summary>
    /// Compares each sighting's id with the card under its marker pixel. An id not in view is wrong
    /// if the pixel lies on some card and a phantom if it lies on none. An id in view is wrong only
    /// if the pixel lies on a different card; on no card at all it counts as neither, and shows up
    /// only as a position error.
    /// </summary>
    void Check(IReadOnlyList<CardSighting> seen, List<PlacedCard> cards, CardFrameRenderer renderer)
    {
        Span<Point2f> q = stackalloc Point2f[4];
        foreach (var s in seen)
        {
            int at = cards.FindIndex(c => CardMarkerCode.IdOf(c.Name) == s.Id);
            int under = -1;
            // Goes backwards because later cards are drawn over earlier ones, so the first hit is
            // the topmost card. The polygon test gives 0 on the edge, which counts as on the card.
            for (int i = cards.Count - 1; i >= 0 && under < 0; i--)
                if (renderer.Project(cards[i], q) && Cv2.PointPolygonTest(q.ToArray(), new Point2f(s.MarkerPixel.X, s.MarkerPixel.Y), false) >= 0) under = i;
            if (at < 0) { if (under >= 0) _wrong++; else _phantoms++; }
            else if (under >= 0 && under != at) _wrong++;
        }
    }

    /// <summary>
    /// Holds the latest filtered place by card name, as the hysteresis reports it. A status without
    /// a position removes the card, so a lost card is missing from Found instead of keeping an old
    /// place.
    /// </summary>
    sealed class Capture : ITrackerReports
    {
        public readonly Dictionary<string, Vector3> Found = new();
        public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation)
        {
            if (position is { } p) Found[card] = p;
            else Found.Remove(card);
        }
        public void Move(string card, Vector3 position, Quaternion rotation) => Found[card] = position;
    }

    // ---- fingers ----

    /// <summary>A finger in card units: a capsule from outside the card to its tip.</summary>
    sealed record Finger(Vector2 From, Vector2 Tip, float Width, float CardShare)
    {
        /// <summary>
        /// Step of the sampling grid in card units, 25 samples to a square unit. A smaller step
        /// makes the shares finer but slows Make, which samples the whole card about twenty times
        /// an attempt.
        /// </summary>
        const float Cell = 0.2f;

        public static Finger Make(Random rng, float minPercent, float maxPercent, bool overCode)
        {
            float hw = PrintedCardLayout.WidthUnits / 2, hh = PrintedCardLayout.HeightUnits / 2;
            var marker = PrintedCardLayout.MarkerCentreUnits;
            // Draws fingers until one fits. After more than 200 failed attempts it returns the
            // latest one as it is, so the loop ends even when the wanted share cannot be reached;
            // CardShare then holds what it really hides.
            for (int attempt = 0; ; attempt++)
            {
                float target = (minPercent + (float)rng.NextDouble() * (maxPercent - minPercent)) / 100;
                float width = overCode ? 2.2f + (float)rng.NextDouble() * 2f : 3f + (float)rng.NextDouble() * 6f;
                Vector2 from, towards;
                int side = rng.Next(3);
                if (overCode)
                {
                    from = side switch
                    {
                        0 => new Vector2(Sign(rng) * 3, hh + 3),
                        1 => new Vector2(-hw - 3, 1 + (float)rng.NextDouble() * 5),
                        _ => new Vector2(hw + 3, 1 + (float)rng.NextDouble() * 5),
                    };
                    towards = marker + new Vector2(Sign(rng) * 1.5f, Sign(rng) * 1.5f);
                }
                else
                {
                    from = side switch
                    {
                        0 => new Vector2(Sign(rng) * 3, -hh - 3),
                        1 => new Vector2(-hw - 3, -6 + (float)rng.NextDouble() * 3),
                        _ => new Vector2(hw + 3, -6 + (float)rng.NextDouble() * 3),
                    };
                    towards = PrintedCardLayout.PictureCentreUnits + new Vector2(Sign(rng) * 1.5f, Sign(rng));
                }
                var dir = Vector2.Normalize(towards - from);
                // Halves the range of lengths 20 times, down to about 0.00003 units. This works
                // because a longer finger covers all that a shorter one on the same line does, so
                // the share never falls with length. If even 30 units hide too little, hi stays at
                // 30 and the check below decides.
                float lo = 0, hi = 30;
                for (int i = 0; i < 20; i++)
                {
                    float mid = (lo + hi) / 2;
                    if (Share(from, from + dir * mid, width).card < target) lo = mid; else hi = mid;
                }
                var tip = from + dir * hi;
                var (card, code) = Share(from, tip, width);
                // The share may miss the target by less than 2 points: 16.5 % passes for 15 %, 18
                // % does not. Over the code at least one sample of the code area must be hidden,
                // unless the target is under 0.5 % and the finger hardly touches the card; away
                // from it none may be.
                bool fits = Math.Abs(card - target) < 0.02f && (overCode ? target < 0.005f || code > 0 : code == 0);
                if (fits || attempt > 200) return new Finger(from, tip, width, card);
            }
        }

        /// <summary>
        /// An even spread from -1 up to 1, not just the two signs.
        /// </summary>
        static float Sign(Random rng) => (float)(rng.NextDouble() * 2 - 1);

        /// <summary>How much of the card and of the code with its white margin the finger hides.</summary>
        static (float card, float code) Share(Vector2 from, Vector2 tip, float width)
        {
            float hw = PrintedCardLayout.WidthUnits / 2, hh = PrintedCardLayout.HeightUnits / 2;
            float m = PrintedCardLayout.MarkerSideUnits / 2 + PrintedCardLayout.QuietZoneUnits;
            var marker = PrintedCardLayout.MarkerCentreUnits;
            // Samples lie at cell centres. The card result is a fraction of all samples, while
            // code is a plain count of hidden samples, so it can be tested against zero but not
            // read as a share.
            int all = 0, hidden = 0, code = 0;
            for (float y = -hh + Cell / 2; y < hh; y += Cell)
                for (float x = -hw + Cell / 2; x < hw; x += Cell)
                {
                    all++;
                    var p = new Vector2(x, y);
                    if (!Within(p, from, tip, width / 2)) continue;
                    hidden++;
                    if (MathF.Abs(x - marker.X) < m && MathF.Abs(y - marker.Y) < m) code++;
                }
            return (hidden / (float)all, code);
        }

        static bool Within(Vector2 p, Vector2 a, Vector2 b, float r)
        {
            var ab = b - a;
            // Finds the nearest point of the segment; clamping gives round ends, and the lower
            // bound avoids dividing by zero when both ends meet. From (0, 0) to (10, 0) with
            // radius 2, the point (12, 1) gives t = 1.2, clamped to 1, and a squared distance of 5
            // against 4, so it is outside.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0, 1);
            return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
        }

        public Vector2[] Outline()
        {
            var dir = Vector2.Normalize(Tip - From);
            var n = new Vector2(-dir.Y, dir.X) * (Width / 2);
            var points = new List<Vector2> { From + n, Tip + n };
            // Seven points in steps of 22.5° round the tip from one side to the other, the fourth
            // straight ahead. With the two points on either side they form an 11-point outline in
            // drawing order; the From end stays flat.
            for (int i = 1; i < 8; i++)
            {
                float a = MathF.PI * i / 8;
                points.Add(Tip + n * MathF.Cos(a) + dir * (Width / 2) * MathF.Sin(a));
            }
            points.Add(Tip - n);
            points.Add(From - n);
            return points.ToArray();
        }
    }

    void DrawFinger(Mat frame, CardFrameRenderer renderer, in PlacedCard card, Finger finger)
    {
        // A finger that hides under 0.3 % of the card is not drawn.
        if (finger.CardShare < 0.003f) return;
        var outline = new List<Point>();
        foreach (var p in finger.Outline())
            if (renderer.ToPixel(card, p, out var px)) outline.Add(new Point((int)MathF.Round(px.X), (int)MathF.Round(px.Y)));
        if (outline.Count >= 3) _effects.Finger(frame, outline.ToArray());
    }

    // ---- placing cards ----

    List<PlacedCard> Place(CardFrameRenderer renderer, int count, float minPx, float maxPx, float maxTiltDegrees, int margin = 30, int tries = 300)
    {
        var placed = new List<PlacedCard>();
        var boxes = new List<Rect>();
        Span<Point2f> q = stackalloc Point2f[4];
        var k = renderer.Camera;
        // Tries random cards and keeps those that pass the tests below. It may return fewer than
        // asked, or none, when the tries run out, so callers must not count on card 0.
        for (int t = 0; placed.Count < count && t < tries; t++)
        {
            float height = minPx + (float)_rng.NextDouble() * (maxPx - minPx);
            // The pinhole rule turned round: a card facing the lens appears Fy × height / z pixels
            // tall, so half the pixels means twice the distance.
            float z = (float)(k.Fy * PrintedCardLayout.HeightUnits / height);
            // Half the view in card units at that distance. At 60° and z = 20 it is 20 × 319.5 /
            // 554 ≈ 11.5 across, of which 85 % is used for centres.
            float halfW = (float)(z * k.Cx / k.Fx), halfH = (float)(z * k.Cy / k.Fy);
            var centre = new Vector3(Signed(halfW * 0.85f), Signed(halfH * 0.85f), z);
            float tilt = (float)_rng.NextDouble() * maxTiltDegrees * Degrees, dir = (float)(_rng.NextDouble() * Math.PI * 2);
            var card = new PlacedCard(_names[_rng.Next(_names.Length)], centre, (float)(_rng.NextDouble() * Math.PI * 2), tilt * MathF.Cos(dir), tilt * MathF.Sin(dir));
            // Names must be unique within a clip, because sightings are matched to cards by id and
            // only the first match is taken.
            if (placed.Any(p => p.Name == card.Name) || !renderer.Project(card, q)) continue;
            var box = Cv2.BoundingRect(q.ToArray());
            if (box.X < margin || box.Y < margin || box.Right > Width - margin || box.Bottom > Height - margin) continue;
            if (boxes.Any(b => (b & box).Width > 0)) continue;
            placed.Add(card);
            boxes.Add(box);
        }
        return placed;
    }

    // Earth and Moon flat towards the lens, apart partly along its axis, and a third card tilted 30–45°.
    List<PlacedCard>? PlacePair(CardFrameRenderer renderer, CameraIntrinsics lens, float apart)
    {
        Span<Point2f> q = stackalloc Point2f[4];
        // The three cards are accepted together or all drawn again. After 500 failures it returns
        // null and Lens leaves the clip out.
        for (int t = 0; t < 500; t++)
        {
            float mid = (float)(lens.Fy * PrintedCardLayout.HeightUnits / (110 + _rng.NextDouble() * 50));
            float off = (35 + (float)_rng.NextDouble() * 25) * Degrees, around = (float)(_rng.NextDouble() * Math.PI * 2);
            // The pair's line leans 35–60° from the lens axis, with Earth nearer and Moon farther.
            // At 12.5 apart and 60° they differ by 6.25 in depth and about 10.8 across, so a wrong
            // focal length distorts the measured distance.
            var half = new Vector3(MathF.Sin(off) * MathF.Cos(around), MathF.Sin(off) * MathF.Sin(around), MathF.Cos(off)) * (apart / 2);
            var centre = new Vector3(Signed(mid * 0.15f), Signed(mid * 0.1f), mid);
            float tilt = (30 + (float)_rng.NextDouble() * 15) * Degrees, dir = (float)(_rng.NextDouble() * Math.PI * 2);
            var third = new Vector3(Signed(mid * 0.5f), Signed(mid * 0.35f), mid * (0.8f + (float)_rng.NextDouble() * 0.4f));
            var cards = new List<PlacedCard>
            {
                new("earth", centre - half, Signed(0.3f)),
                new("moon", centre + half, Signed(0.3f)),
                new(_names.Where(n => n is not ("earth" or "moon")).ElementAt(_rng.Next(_names.Length - 2)), third, Signed(3), tilt * MathF.Cos(dir), tilt * MathF.Sin(dir)),
            };
            var boxes = new List<Rect>();
            foreach (var c in cards)
            {
                // Leaving the loop early keeps boxes shorter than cards, which the count below
                // takes as a failed try.
                if (!renderer.Project(c, q)) break;
                var box = Cv2.BoundingRect(q.ToArray());
                if (box.X < 20 || box.Y < 20 || box.Right > Width - 20 || box.Bottom > Height - 20 || boxes.Any(b => (b & box).Width > 0)) break;
                boxes.Add(box);
            }
            if (boxes.Count == cards.Count) return cards;
        }
        return null;
    }

    static float MarkerSidePixels(CardFrameRenderer renderer, in PlacedCard card)
    {
        // Measures one projected edge of the marker, so the result shrinks with distance and can
        // change with tilt.
        var h = PrintedCardLayout.MarkerSideUnits / 2;
        var m = PrintedCardLayout.MarkerCentreUnits;
        renderer.ToPixel(card, m + new Vector2(-h, -h), out var a);
        renderer.ToPixel(card, m + new Vector2(h, -h), out var b);
        return MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
    }

    float Signed(float max) => (float)(_rng.NextDouble() * 2 - 1) * max;

    static string Percent(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0.0} %";

    static string Pair(List<double> values)
    {
        if (values.Count == 0) return "-";
        var sorted = values.OrderBy(v => v).ToList();
        return $"{At(sorted, 0.5):0.00} / {At(sorted, 0.95):0.00}";
    }

    /// <summary>
    /// Takes the nearest stored value, without averaging neighbours. For 20 values the p95 index is
    /// 0.95 × 19 = 18.05, so 18, the second largest. Halves round to the even index: the median of
    /// four values is at 1.5, so index 2, the third. The list must be sorted and not empty, which
    /// Pair sees to.
    /// </summary>
    static double At(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Round(p * (sorted.Count - 1)), 0, sorted.Count - 1)];
}
