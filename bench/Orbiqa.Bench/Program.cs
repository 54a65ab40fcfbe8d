using BenchmarkDotNet.Running;

namespace Orbiqa.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks (BenchmarkDotNet arguments, e.g. --filter '*Shaper*' --job short), or with
    /// --check-shaper compares our shaping of the distance hints with ICU's and exits; --frames and --startup
    /// measure the window (under xvfb-run where there is no display); --video-cycles N opens and closes a topic's
    /// video panel N times with the real player and prints its memory.
    /// </summary>
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--check-shaper": return ShaperAgreementCheck.Run();
            case "--frames": return Window.FrameBenchmark.Run(args);
            case "--startup": return Window.StartupBenchmark.Run(args);
            case "--journey": return Window.JourneyBenchmark.Run(args);
            case "--memory": return Window.MemoryBreakdown.Run(args);
            case "--empty-window": return Window.ReferenceApps.EmptyWindow(args);
            case "--hello": return Window.ReferenceApps.Hello();
            case "--render-clip": return Vision.ClipWriter.Run(args);
            case "--vision": return Vision.TrackerBenchmark.Run(args);
            case "--video-cycles":
                return VideoPanelCycles.Run(args.Length > 1 && int.TryParse(args[1], out var n) ? n : 50,
                    args.Length > 2 && !args[2].StartsWith("--", StringComparison.Ordinal) ? args[2] : "tests/Orbiqa.Tests/Media/Fixtures/orbit.mp4",
                    withVideo: !args.Contains("--no-video"));
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
