/*
 * Runs a .NET program as a child process and measures it. Start launches the child, times its
 * marker line or its exit, and polls its memory while it runs. The CPU figure is the growth of a
 * total over this process's ended children, so runs must follow one another and not overlap.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orbiqa.Bench.Window;

/// <summary>
/// One run of a child process: wall time until a line appears on its error stream (or until it exits), the CPU time
/// it used, and its peak resident memory read while it runs.
/// </summary>
public static partial class ChildRun
{
    /// <summary>
    /// Ok needs exit code 0 and, when a marker line was asked for, that it was seen.
    /// </summary>
    public sealed record Result(double WallSeconds, double CpuSeconds, double PeakMegabytes, bool Ok);

    public static Result Start(string dll, IEnumerable<string> args, string? waitFor, IDictionary<string, string>? env = null, int timeoutMs = 120_000)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) info.Environment[k] = v;
        double cpuBefore = ChildrenCpuSeconds();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        double marked = double.NaN;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && waitFor != null && double.IsNaN(marked) && e.Data.Contains(waitFor, StringComparison.Ordinal))
                marked = clock.Elapsed.TotalSeconds;
        };
        // Output is read and dropped, because a full pipe would block the child.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        double peak = 0;
        // The kernel keeps the peak itself, so polling misses only growth after the last sample; a
        // child gone within the first 20 ms reports 0.
        while (!process.WaitForExit(20))
        {
            peak = Math.Max(peak, PeakMegabytes(process.Id));
            if (clock.ElapsedMilliseconds > timeoutMs) { process.Kill(); break; }
        }
        double exited = clock.Elapsed.TotalSeconds;
        // This overload also waits for the redirected streams to end, so a marker line still
        // queued is handled before marked is read.
        process.WaitForExit();
        double wall = waitFor == null ? exited : marked;
        return new Result(wall, ChildrenCpuSeconds() - cpuBefore, peak, process.ExitCode == 0 && !double.IsNaN(wall));
    }

    /// <summary>
    /// Turns kB into MB: 204800 kB gives 200. An unreadable status yields 0, which leaves the
    /// caller's maximum unchanged.
    /// </summary>
    static double PeakMegabytes(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return 0;
    }

    static double ChildrenCpuSeconds()
    {
        if (!OperatingSystem.IsLinux() || getrusage(-1, out var u) != 0) return double.NaN;   // RUSAGE_CHILDREN
        return u.UserSec + u.UserMicro / 1e6 + u.SysSec + u.SysMicro / 1e6;
    }

    /// <summary>
    /// Order and size must match the C struct on 64-bit Linux: 18 longs.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    struct RUsage
    {
        public long UserSec, UserMicro, SysSec, SysMicro;
        public long MaxRss, Ixrss, Idrss, Isrss, Minflt, Majflt, Nswap, Inblock, Oublock, Msgsnd, Msgrcv, Nsignals, Nvcsw, Nivcsw;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrusage(int who, out RUsage usage);
}
