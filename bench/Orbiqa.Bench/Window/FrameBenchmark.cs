using System.Diagnostics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Host;
using Orbiqa.Scenes;
using Raylib_cs;

namespace Orbiqa.Bench.Window;

/// <summary>
/// Frame times in a real window (run under Xvfb on a machine without a display): every screen against an empty frame
/// of the same window, measured in alternating rounds so a busy machine slows both alike. Prints one table.
/// </summary>
public static class FrameBenchmark
{
    const float Step = 1f / 60f;
    const int SettleFrames = 150, Rounds = 6, FramesPerRound = 40;

    public static int Run(string[] args)
    {
        Log.ToConsole = args.Contains("--verbose");
        string lang = args.SkipWhile(a => a != "--lang").Skip(1).FirstOrDefault() ?? "en";
        var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault();
        AppPlatform.PersistentDataPath = Directory.CreateTempSubdirectory("orbiqa-frames").FullName;
        var host = BenchWindow.Open(lang, out var runtime);
        if (host == null) return 2;
        using var camera = CameraPictureFeed.From(args);
        using (host)
        {
            Console.WriteLine($"GL: {host.RendererName}; multisampling {(host.Multisampled ? "on" : "off")}; language {lang}");
            var results = new List<(BenchScreen, FrameSample)>();
            foreach (var screen in BenchScreen.All())
            {
                if (only != null && !screen.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
                results.Add((screen, Measure(runtime, host, screen)));
            }
            Print(results);
        }
        return 0;
    }

    static FrameSample Measure(Runtime runtime, RaylibHost host, BenchScreen screen)
    {
        var sample = new FrameSample();
        var script = screen.Player(Time.Now);
        var clock = Stopwatch.StartNew();
        runtime.LoadNow(screen.Scene);
        Frame(runtime, host, script);
        sample.FirstFrameMs = clock.Elapsed.TotalMilliseconds;
        for (int i = 1; i < SettleFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            double stepMs = Frame(runtime, host, script);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (ms > sample.WorstAfterFirstMs) (sample.WorstAfterFirstMs, sample.WorstStepMs) = (ms, stepMs);
        }
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame(runtime, host, script);
                sample.Screen.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            (sample.Draws, sample.Triangles) = host.LastFrameArt;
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
        Raylib.EndDrawing();
    }

    static void Print(List<(BenchScreen Screen, FrameSample Sample)> results)
    {
        Console.WriteLine();
        Console.WriteLine("| screen | frame ms | empty ms | ratio | target | first frame ms | worst later ms (step) | bytes/frame | 3D draws | triangles |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var (screen, s) in results)
        {
            string verdict = s.Ratio <= screen.TargetRatio ? "ok" : "MISSED";
            Console.WriteLine($"| {screen.Name} | {FrameSample.Median(s.Screen):0.00} | {FrameSample.Median(s.Empty):0.00} | {s.Ratio:0.00} | " +
                              $"≤ {screen.TargetRatio} {verdict} | {s.FirstFrameMs:0} | {s.WorstAfterFirstMs:0} ({s.WorstStepMs:0}) | {s.BytesPerFrame:0} | {s.Draws} | {s.Triangles} |");
        }
    }
}
