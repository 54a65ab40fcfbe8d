using BenchmarkDotNet.Running;

namespace Orbiqa.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks (BenchmarkDotNet arguments, e.g. --filter '*Shaper*' --job short), or with
    /// --check-shaper compares our shaping of the distance hints with ICU's and exits; --frames and --startup
    /// measure the window (under xvfb-run where there is no display).
    /// </summary>
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--check-shaper": return ShaperAgreementCheck.Run();
            case "--frames": return Window.FrameBenchmark.Run(args);
            case "--startup": return Window.StartupBenchmark.Run(args);
            case "--empty-window": return Window.ReferenceApps.EmptyWindow(args);
            case "--hello": return Window.ReferenceApps.Hello();
            case "--render-clip": return Vision.ClipWriter.Run(args);
            case "--vision": return Vision.TrackerBenchmark.Run(args);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
