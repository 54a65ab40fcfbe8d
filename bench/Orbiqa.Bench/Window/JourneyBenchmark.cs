/*
 * Plays one generated script through a single runtime and times each frame as it goes. Script
 * writes the visit as JSON lines, ScriptParser turns them into events, and Run feeds these to a
 * ScriptPlayer ahead of each step until a second past the last event. Frames over the limit are
 * paired by Last with the latest event due, and the report is printed after the loop, so console
 * output does not disturb the timing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Orbiqa.App;
using Orbiqa.Automation;
using Orbiqa.Engine;
using Orbiqa.Host;
using Orbiqa.Scenes;

namespace Orbiqa.Bench.Window;

/// <summary>
/// One visit through the app as a child makes it, in a real window from a fresh start: the menu, the card scene with
/// the cards laid one by one, two topics and their tabs, back to the menu, the question game and its first question.
/// Every frame after the first that takes over 50 ms is listed with what had just happened; the first-use costs
/// (shader variants, pictures, text sizes, meshes) all fall in this one run, as they do for a child.
/// </summary>
public static class JourneyBenchmark
{
    const float Step = 1f / 60f;
    const double SlowMs = 50;

    public static int Run(string[] args)
    {
        Log.ToConsole = args.Contains("--verbose");
        string lang = args.SkipWhile(a => a != "--lang").Skip(1).FirstOrDefault() ?? "en";
        AppPlatform.PersistentDataPath = Directory.CreateTempSubdirectory("orbiqa-journey").FullName;
        var events = ScriptParser.Parse(Script(), "journey");
        var sizeArg = args.SkipWhile(a => a != "--size").Skip(1).FirstOrDefault();
        int w = 0, h = 0;
        // TryParseSize runs only when a size was given; otherwise w and h stay 0 and the resize
        // below is skipped.
        if (sizeArg != null && !FrameBenchmark.TryParseSize(sizeArg, out w, out h))
        {
            Console.Error.WriteLine($"--size wants WIDTHxHEIGHT in pixels, e.g. 1920x1080, not '{sizeArg}'");
            return 1;
        }
        var host = BenchWindow.Open(lang, out var runtime);
        if (host == null) return 2;
        using (host)
        {
            if (sizeArg != null) FrameBenchmark.Resize(w, h);
            Console.WriteLine($"GL: {host.RendererName}; language {lang}; window {Raylib_cs.Raylib.GetScreenWidth()} x {Raylib_cs.Raylib.GetScreenHeight()}");
            var player = new ScriptPlayer(events);
            // Loaded before any clock starts, so unlike in FrameBenchmark.Measure the first
            // frame's time leaves out this call.
            runtime.LoadNow("theMainView");
            var slow = new List<string>();
            var visits = new List<string>();
            double worst = 0, first = 0;
            string? scene = null;
            int frames = 0;
            // Relies on the last event being the latest, which holds because Script writes its
            // times in rising order. The last tap is at 25.10, so the run ends at 26.10 s of app
            // time.
            double end = events[^1].At + 1;
            while (Time.Now < end)
            {
                long start = Stopwatch.GetTimestamp();
                host.PumpInput(runtime);
                player.BeforeFrame(runtime);
                runtime.Step(Step);
                // Measured from before the input and the script, so it covers them too, whereas
                // FrameBenchmark.Frame times the step alone.
                double stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                host.Render(runtime);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                string now = runtime.ActiveScene?.Name ?? "-";
                // The scene is read after the frame, so the frame in which the name changed is
                // charged with the change. The starting null makes the first frame an entry as
                // well.
                bool entered = now != scene;
                scene = now;
                if (entered) visits.Add(string.Create(CultureInfo.InvariantCulture, $"{now} {ms:0} ms"));
                // The first frame is listed among the visits but stays out of the worst time and
                // the slow list.
                if (frames++ == 0) { first = ms; continue; }
                worst = Math.Max(worst, ms);
                if (ms > SlowMs)
                    slow.Add(string.Create(CultureInfo.InvariantCulture,
                        $"| {Time.Now:0.00} | {now}{(entered ? " (entered)" : "")} | {Last(events, Time.Now)} | {ms:0} | {stepMs:0} |"));
            }
            Console.WriteLine("entered (first frame): " + string.Join(", ", visits));
            Console.WriteLine($"first frame {first:0} ms; {frames - 1} later frames, worst {worst:0} ms, {slow.Count} over {SlowMs} ms");
            if (slow.Count > 0)
            {
                Console.WriteLine("| app s | scene | after | ms | step ms |");
                Console.WriteLine("|---|---|---|---|---|");
                foreach (var line in slow) Console.WriteLine(line);
            }
        }
        return 0;
    }

    /// <summary>
    /// The small margin keeps an event due exactly now from being lost to rounding. At 2.50 s the
    /// answer is the card laid at 2.40.
    /// </summary>
    static string Last(List<ScriptEvent> events, double now)
    {
        ScriptEvent? last = null;
        foreach (var e in events) if (e.At <= now + 1e-9) last = e;
        return last == null ? "start" : $"line {last.Line} at {last.At:0.0}";
    }

    static readonly string[] Deck =
    {
        "sun", "earth", "moon", "spring", "mercury", "venus", "mars", "jupiter", "saturn", "uranus", "neptune", "meteor",
        "summer", "autumn", "winter", "solar", "luner", "card", "rocket", "satellite", "astronaut", "shootingStar",
    };

    static string Script()
    {
        var s = new StringBuilder();
        // Doubled braces print as single ones, and the invariant culture keeps a decimal point in
        // the numbers, as JSON needs.
        void Ev(double at, string action) => s.Append(CultureInfo.InvariantCulture, $"{{\"at\": {at:0.00}, {action}}}\n");
        Ev(0.3, "\"tap\": \"Canvas/dialg/dialgCard/closeBtn\"");
        Ev(1.0, "\"tap\": \"Canvas/cardGameBtn\"");
        double t = 2.0;
        // Lays rows of 8, 8 and 6 cards, 16 apart across and 20 between rows. For i = 9, "uranus",
        // the time is 2.0 + 9 * 0.4 = 5.6 and the position -56 + 16 * 1 = -40 and -20 + 20 * 1 =
        // 0.
        for (int i = 0; i < Deck.Length; i++, t += 0.4)
            Ev(t, $"\"card\": \"{Deck[i]}\", \"status\": \"tracked\", \"position\": [{-56 + 16 * (i % 8)}, 0, {-20 + 20 * (i / 8)}]");
        // Each t += moves the clock first and passes the new time, so the number is the pause
        // before that tap. The cards leave t at 10.8, so the first topic is tapped at 11.3.
        foreach (var topic in new[] { "SunBtn", "SpringBtn", "JupiterBtn" })
        {
            Ev(t += 0.5, $"\"tap\": \"Canvas/List/{topic}\"");
            Ev(t += 1.0, "\"tap\": \"Canvas/tabBar/infoTab\"");
            Ev(t += 0.6, "\"tap\": \"Canvas/tabBar/gameTab\"");
            Ev(t += 1.0, "\"tap\": \"Canvas/tabBar/closeBtn\"");
        }
        Ev(t += 1.0, "\"tap\": \"Canvas/nav/returnBtn\"");
        Ev(t += 1.0, "\"tap\": \"Canvas/dialg/dialgCard/closeBtn\"");
        Ev(t += 0.5, "\"tap\": \"Canvas/questionGameBtn\"");
        Ev(t += 1.0, "\"tap\": \"StartCanvas/startPanel/ParentPanel/game0\"");
        Ev(t += 1.5, "\"tap\": \"Canvas/choices/choice1\"");
        return s.ToString();
    }
}
