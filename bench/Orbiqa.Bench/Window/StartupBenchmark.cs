/*
 * Measures how long the app takes to start, by running it and the reference programs as child
 * processes through ChildRun. Run does the cold start first, then the repeated window and headless
 * starts, and last the longer runs that compare peak memory. Repeat reduces several runs to
 * medians, and Row turns a result and its yardstick into a table line. The order matters: the
 * app's window and headless runs share one cache directory, which is empty only for the first of
 * them.
 */
using System.Reflection;
using Orbiqa.Host;

namespace Orbiqa.Bench.Window;

/// <summary>
/// Start to first drawn frame (window) and start to quit (headless), each against its yardstick run the same way in
/// the same session; the picture cache starts empty for the first ("cold") run and is kept for the rest.
/// </summary>
public static class StartupBenchmark
{
    const int Repeats = 5;

    public static int Run(string[] args)
    {
        string app = typeof(Orbiqa.Program).Assembly.Location, self = Assembly.GetExecutingAssembly().Location;
        var cache = Directory.CreateTempSubdirectory("orbiqa-cache").FullName;
        var data = Directory.CreateTempSubdirectory("orbiqa-data").FullName;
        var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache };
        var deck = Path.Combine(data, "deck.jsonl");
        // The script of the 22-card screen is written out one action per line, for the memory run
        // to pass with --script.
        File.WriteAllLines(deck, BenchScreen.All().First(s => s.Name.EndsWith("22 cards", StringComparison.Ordinal)).Script.Split('\n'));
        string[] Window(string scene) => new[] { "--scene", scene, "--quit-after", "0.01", "--fixed-step", "0.0166667", "--data-dir", data };
        string[] Headless(string scene) => new[] { "--headless", "--scene", scene, "--quit-after", "0.5", "--data-dir", data };

        // Run once and before any other app run, since a repeat would find the cache already
        // filled.
        var cold = ChildRun.Start(app, Window("SolarMain"), WindowLoop.FirstFrameMessage, env);
        // Without a marker the time would run to exit; here it stops at the same first-frame
        // message as the app's window runs.
        var empty = Repeat(() => ChildRun.Start(self, new[] { "--empty-window" }, WindowLoop.FirstFrameMessage));
        var hello = Repeat(() => ChildRun.Start(self, new[] { "--hello" }, null));
        var rows = new List<string[]>
        {
            Row("card scene, cold cache", cold, empty, 3),
        };
        foreach (var (name, scene, target) in new[] { ("card scene", "SolarMain", 3.0), ("question game", "questionsGame", 3.0), ("menu", "theMainView", 2.5) })
            rows.Add(Row(name + ", window", Repeat(() => ChildRun.Start(app, Window(scene), WindowLoop.FirstFrameMessage, env)), empty, target));
        foreach (var (name, scene) in new[] { ("card scene", "SolarMain"), ("question game", "questionsGame") })
            rows.Add(Row(name + ", headless", Repeat(() => ChildRun.Start(app, Headless(scene), null, env)), hello, 3));

        // Both memory runs are asked to last 3 seconds, which gives the 20 ms polling time to see
        // the peak. Their wall times are not reported.
        var held = Repeat(() => ChildRun.Start(self, new[] { "--empty-window", "--hold", "3" }, null), 3);
        var full = Repeat(() => ChildRun.Start(app, new[] { "--scene", "SolarMain", "--script", deck, "--quit-after", "3", "--data-dir", data }, null, env), 3);

        Console.WriteLine($"GL: {(GlProbe.SoftwareLikely() ? "software likely" : "a GPU likely")}; {Repeats} runs each (3 for memory), medians of the runs that finished");
        Console.WriteLine("| start | seconds | CPU seconds | yardstick s | ratio | target |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine("| " + string.Join(" | ", r) + " |");
        double memRatio = full.PeakMegabytes / held.PeakMegabytes;
        Console.WriteLine($"| peak memory, card scene with 22 cards, window | {full.PeakMegabytes:0} MB | | {held.PeakMegabytes:0} MB | {memRatio:0.00} | ≤ 2 {(memRatio <= 2 ? "ok" : "MISSED")} |");
        return 0;
    }

    /// <summary>
    /// Failed runs are left out of the medians; if none succeeded, the first failure is returned
    /// and Row prints "failed". Expects at least one repeat.
    /// </summary>
    static ChildRun.Result Repeat(Func<ChildRun.Result> run, int repeats = Repeats)
    {
        var results = Enumerable.Range(0, repeats).Select(_ => run()).ToList();
        var ok = results.Where(r => r.Ok).OrderBy(r => r.WallSeconds).ToList();
        if (ok.Count == 0) return results[0];
        // Results are sorted by wall time: 5 good runs give index 2, the middle, and 4 also give
        // index 2, the upper of the middle two.
        var mid = ok[ok.Count / 2];
        // CPU time and memory get their own medians, so the returned figures may come from
        // different runs.
        return mid with
        {
            CpuSeconds = ok.Select(r => r.CpuSeconds).Order().ElementAt(ok.Count / 2),
            PeakMegabytes = ok.Select(r => r.PeakMegabytes).Order().ElementAt(ok.Count / 2),
        };
    }

    /// <summary>
    /// Only wall time enters the ratio. It is judged before rounding: 1.52 s against 0.5 s is 3.04,
    /// shown as 3.0 but MISSED for a target of 3.
    /// </summary>
    static string[] Row(string name, ChildRun.Result run, ChildRun.Result yardstick, double target)
    {
        if (!run.Ok) return new[] { name, "failed", "", "", "", "" };
        double ratio = run.WallSeconds / yardstick.WallSeconds;
        return new[] { name, $"{run.WallSeconds:0.000}", $"{run.CpuSeconds:0.0}", $"{yardstick.WallSeconds:0.000}", $"{ratio:0.0}", $"≤ {target} {(ratio <= target ? "ok" : "MISSED")}" };
    }
}
