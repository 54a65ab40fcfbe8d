/*
 * Times ICU and ArabicShaper on the same hint, with output buffers allocated once so that their
 * cost stays out of the results. Setup loads ICU and opens one bidi object for the reused variant,
 * while the baseline opens and closes its own in each call. Cleanup releases both after the runs.
 */
using BenchmarkDotNet.Attributes;
using Orbiqa.Content;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Bench;

/// <summary>Single-line shaping of the longest card-scene distance hint, ours against ICU, side by side.</summary>
[MemoryDiagnoser]
public class ShaperBenchmark
{
    public static readonly string LongestHint = dataBase.mainScene.arabic.dist_Uranus;

    readonly char[] _shaped = new char[256];
    readonly char[] _destination = new char[256];
    IcuShaping _icu = null!;
    nint _bidi;

    [GlobalSetup]
    public void Setup()
    {
        _icu = new IcuShaping();
        _bidi = _icu.OpenBidi();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The bidi object must be closed before Dispose, because the close function lives in the
        // library that Dispose frees.
        _icu.CloseBidi(_bidi);
        _icu.Dispose();
    }

    [Benchmark(Baseline = true, Description = "ICU shape + bidi (open/close per call)")]
    public int Icu() => _icu.ShapeLine(LongestHint, _shaped, _destination);

    [Benchmark(Description = "ICU shape + bidi (bidi object reused)")]
    public int IcuReusedBidi() => _icu.ShapeLine(_bidi, LongestHint, _shaped, _destination);

    [Benchmark(Description = "Ours span -> reused buffer")]
    public int OursSpan() => ArabicShaper.ShapeLine(LongestHint, _destination);

    [Benchmark(Description = "Ours string -> string")]
    public string OursString() => ArabicShaper.ShapeLine(LongestHint);
}
