using BenchmarkDotNet.Running;

namespace Orbiqa.Bench;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks (BenchmarkDotNet arguments, e.g. --filter '*Shaper*' --job short), or with
    /// --check-shaper compares our shaping of the distance hints with ICU's and exits.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--check-shaper") return ShaperAgreementCheck.Run();
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
