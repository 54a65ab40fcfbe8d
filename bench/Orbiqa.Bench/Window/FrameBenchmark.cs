/*
 * Opens one window and one runtime, sends the screens through Measure in turn and hands the
 * samples to Print and, on request, WriteJson. Measure loads a screen, times its first frame, lets
 * it settle and fills a FrameSample with screen frames and empty frames. Frame and EmptyFrame are
 * the two things compared; their medians give the ratio held against the screen's target. The
 * figures lean on an uncapped frame rate, which BenchWindow.Open asks for. WriteJson reads size
 * and renderer from the live window, so it runs before the host is disposed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Host;
using Orbiqa.Scenes;
using Raylib_cs;

namespace Orbiqa.Bench.Window;

/// <summary>
/// Frame times in a real window (run under Xvfb on a machine without a display): every screen against an empty frame
/// of the same window, measured in alternating rounds so a busy machine slows both alike. Prints one table; with
/// --size WxH the window is that size, with --json FILE the figures are also written there.
/// </summary>
public static class FrameBenchmark
{
    /// <summary>
    /// App time moves by this much per frame whatever the frame cost in real time, so a slow
    /// machine passes through the same app moments as a fast one.
    /// </summary>
    const float Step = 1f / 60f;
    /// <summary>
    /// Settling takes 150 / 60 = 2.5 s of app time, first frame included; 6 rounds of 40 then give
    /// 240 samples for the screen and 240 for the empty window.
    /// </summary>
    const int SettleFrames = 150, Rounds = 6, FramesPerRound = 40;

    /// <summary>
    /// Returns 1 for a --size it cannot read, 2 where no window opens, and 0 otherwise; a missed
    /// target shows in the table, not in the exit code.
    /// </summary>
    public static int Run(string[] args)
    {
        Log.ToConsole = args.Contains("--verbose");
        // An option's value is the argument right after its name; without the name, or with
        // nothing after it, the result is null, which here becomes "en".
        string lang = args.SkipWhile(a => a != "--lang").Skip(1).FirstOrDefault() ?? "en";
        var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        var json = args.SkipWhile(a => a != "--json").Skip(1).FirstOrDefault();
        var sizeArg = args.SkipWhile(a => a != "--size").Skip(1).FirstOrDefault();
        (int W, int H)? size = null;
        if (sizeArg != null)
        {
            if (!TryParseSize(sizeArg, out var w, out var h))
            {
                Console.Error.WriteLine($"--size wants WIDTHxHEIGHT in pixels, e.g. 1920x1080, not '{sizeArg}'");
                return 1;
            }
            size = (w, h);
        }
        AppPlatform.PersistentDataPath = Directory.CreateTempSubdirectory("orbiqa-frames").FullName;
        var host = BenchWindow.Open(lang, out var runtime);
        if (host == null) return 2;
        using var camera = CameraPictureFeed.From(args);
        using (host)
        {
            // The pattern fails on null, so without --size the window keeps the size it opened
            // with.
            if (size is var (sw, sh)) Resize(sw, sh);
            Console.WriteLine($"GL: {host.RendererName}; multisampling {(host.Multisampled ? "on" : "off")}; language {lang}; " +
                              $"window {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}");
            var results = new List<(BenchScreen, FrameSample)>();
            foreach (var screen in BenchScreen.All())
            {
                if (only != null && !screen.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
                results.Add((screen, Measure(runtime, host, screen)));
            }
            Print(results);
            if (json != null) WriteJson(json, host, lang, results);
        }
        return 0;
    }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        // NumberStyles.None refuses signs and spaces, so "1920X1080" passes and "-1920x1080"
        // fails. After a failure the outputs may be half read ("1920xabc" leaves 1920 and 0), so
        // use them only on true.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= 270 and <= 8192 && height is >= 270 and <= 8192;
    }

    /// <summary>Sets the window's size and draws empty frames until the window system has applied it.</summary>
    public static void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        // Draws at least 5 frames, even if the size already reads right, and at most 60; a size
        // not reached by then is reported and the run goes on with what it got.
        for (int i = 0; i < 60 && (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height || i < 5); i++) EmptyFrame();
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            Console.Error.WriteLine($"The window is {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()}, not {width} x {height} (is the display large enough?)");
    }

    static FrameSample Measure(Runtime runtime, RaylibHost host, BenchScreen screen)
    {
        var sample = new FrameSample();
        var script = screen.Player(Time.Now);
        // Started ahead of the load, so the first-frame figure includes loading the scene.
        var clock = Stopwatch.StartNew();
        runtime.LoadNow(screen.Scene);
        Frame(runtime, host, script);
        sample.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
        for (int i = 1; i < SettleFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            double stepMs = Frame(runtime, host, script);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Both values come from the same frame, which tells whether the worst one lost its
            // time in the app's step or outside it.
            if (ms > sample.WorstAfterFirstMs) (sample.WorstAfterFirstMs, sample.WorstStepMs) = (ms, stepMs);
        }
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // Counts this thread's allocations alone, so the camera thread's stay out; the
            // difference is taken before the empty frames begin.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame(runtime, host, script);
                sample.Screen.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                if (host.LastUi == UiCache.Use.Keep) sample.UiKept++;
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            (sample.Draws, sample.Triangles) = host.LastFrameArt;
            sample.ViewScale = host.ViewScale;
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                EmptyFrame();
                sample.Empty.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        sample.BytesPerFrame = bytes / (double)(Rounds * FramesPerRound);
        return sample;
    }

    /// <summary>One frame as the window loop runs it; returns the milliseconds of the app's own step (the rest is drawing).</summary>
    static double Frame(Runtime runtime, RaylibHost host, Automation.ScriptPlayer script)
    {
        // Input and script go before the step so that what they bring can take effect in this same
        // frame.
        host.PumpInput(runtime);
        script.BeforeFrame(runtime);
        long start = Stopwatch.GetTimestamp();
        runtime.Step(Step);
        double stepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.Render(runtime);
        return stepMs;
    }

    /// <summary>What an empty window costs per frame: clear, swap and read input.</summary>
    public static void EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // EndDrawing swaps the buffers and polls input; it also waits if a target rate is set, as
        // in ReferenceApps, where this call paces the loop.
        Raylib.EndDrawing();
    }

    static void Print(List<(BenchScreen Screen, FrameSample Sample)> results)
    {
        Console.WriteLine();
        Console.WriteLine("| screen | frame ms | empty ms | ratio | target | p95 ms | empty p95 ms | first frame ms | worst later ms (step) | bytes/frame | 3D draws | triangles | 3D scale | UI kept |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (screen, s) in results)
        {
            // A NaN ratio compares false and counts as missed.
            string verdict = s.Ratio <= screen.TargetRatio ? "ok" : "MISSED";
            // The p95 of 240 frames is the 228th shortest. The kept share is cut to a whole
            // percent: 239 of 240 is 23900 / 240 = 99 %.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {screen.Name} | {FrameSample.Median(s.Screen):0.00} | {FrameSample.Median(s.Empty):0.00} | {s.Ratio:0.00} | " +
                $"≤ {screen.TargetRatio} {verdict} | {FrameSample.Percentile(s.Screen, 0.95):0.00} | {FrameSample.Percentile(s.Empty, 0.95):0.00} | " +
                $"{s.FirstFrameMs:0} | {s.WorstAfterFirstMs:0} ({s.WorstStepMs:0}) | {s.BytesPerFrame:0} | {s.Draws} | {s.Triangles} | {s.ViewScale:0.00} | {s.UiKept * 100 / Math.Max(1, s.Screen.Count)} % |"));
        }
    }

    static void WriteJson(string path, RaylibHost host, string lang, List<(BenchScreen Screen, FrameSample Sample)> results)
    {
        // Member names become the JSON keys as spelled, so renaming one changes the file. Here
        // name is the screen's Id, and ui_kept_share is a fraction: 180 of 240 gives 0.75.
        var report = new
        {
            renderer = host.RendererName,
            multisampled = host.Multisampled,
            language = lang,
            width = Raylib.GetScreenWidth(),
            height = Raylib.GetScreenHeight(),
            screens = results.Select(r => new
            {
                name = r.Screen.Id,
                median_ms = Round(FrameSample.Median(r.Sample.Screen)),
                p95_ms = Round(FrameSample.Percentile(r.Sample.Screen, 0.95)),
                empty_median_ms = Round(FrameSample.Median(r.Sample.Empty)),
                empty_p95_ms = Round(FrameSample.Percentile(r.Sample.Empty, 0.95)),
                ratio = Round(r.Sample.Ratio),
                target = r.Screen.TargetRatio,
                first_frame_ms = Round(r.Sample.FirstFrameMs),
                worst_after_first_ms = Round(r.Sample.WorstAfterFirstMs),
                bytes_per_frame = Round(r.Sample.BytesPerFrame),
                draws = r.Sample.Draws,
                triangles = r.Sample.Triangles,
                view_scale = Round(r.Sample.ViewScale),
                ui_kept_share = Round(r.Sample.UiKept / (double)Math.Max(1, r.Sample.Screen.Count)),
            }),
        };
        try
        {
            // Taking the full path first gives a bare file name the current directory as its
            // parent.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// JSON has no NaN or infinity and the serializer throws on them by default, so they are
    /// written as -1.
    /// </summary>
    static double Round(double v) => double.IsFinite(v) ? Math.Round(v, 3) : -1;
}
