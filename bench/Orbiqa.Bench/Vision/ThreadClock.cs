using System.Runtime.InteropServices;

namespace Orbiqa.Bench.Vision;

/// <summary>
/// CPU time of the calling thread, so "time on one core" stays true while other work shares the machine; the wall
/// clock is the fallback where the thread clock is not there.
/// </summary>
internal static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    static readonly bool Available = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>What the figures are: the thread's CPU time, or the wall clock.</summary>
    public static string Kind => Available ? "CPU time of the tracking thread" : "wall clock";

    public static double NowMs() => Available && TryRead(out double ms) ? ms : System.Diagnostics.Stopwatch.GetTimestamp() * 1000.0 / System.Diagnostics.Stopwatch.Frequency;

    static bool TryRead(out double ms)
    {
        ms = 0;
        try
        {
            if (ClockGetTime(ThreadCpuTime, out var t) != 0) return false;
            ms = t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
            return true;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
