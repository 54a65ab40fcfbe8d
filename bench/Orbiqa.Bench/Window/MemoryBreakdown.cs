/*
 * Starts two child processes one after the other, the app with a card script and this benchmark's
 * own empty window, and prints their memory side by side. Sample launches a child, waits, and
 * takes a Snapshot from the Linux /proc files while it still runs. Mappings adds up resident sizes
 * under the labels Kind gives, and Status reads the totals. Both children are sampled the same
 * time after launch, so the columns can be compared.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orbiqa.Bench.Window;

/// <summary>
/// Where the memory of the app's 22-card window goes: the app is started with the cards laid, and after a few seconds
/// its mappings are summed by kind (from its /proc smaps) beside its peak and its resident total, with the empty
/// window's the same way for comparison.
/// </summary>
public static class MemoryBreakdown
{
    public static int Run(string[] args)
    {
        // Falls back to 4 s when --at is missing or not a number. The children are told to run 2 s
        // longer than this, so that they are still alive when sampled.
        double at = double.TryParse(args.SkipWhile(a => a != "--at").Skip(1).FirstOrDefault(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 4;
        string app = typeof(Orbiqa.Program).Assembly.Location, self = typeof(MemoryBreakdown).Assembly.Location;
        var data = Directory.CreateTempSubdirectory("orbiqa-memory").FullName;
        var deck = Path.Combine(data, "deck.jsonl");
        // The screen is found by the end of its name, and First throws if none matches, so
        // renaming it breaks this run.
        File.WriteAllLines(deck, BenchScreen.All().First(b => b.Name.EndsWith("22 cards", StringComparison.Ordinal)).Script.Split('\n'));
        var cards = Sample(app, new[] { "--scene", "SolarMain", "--script", deck, "--quit-after", (at + 2).ToString(CultureInfo.InvariantCulture), "--data-dir", data }, at);
        var empty = Sample(self, new[] { "--empty-window", "--hold", (at + 2).ToString(CultureInfo.InvariantCulture) }, at);
        if (cards == null || empty == null) return 2;
        Console.WriteLine($"Resident memory {at:0.#} s after start, MB (from each process's smaps)");
        Console.WriteLine("| kind | card scene, 22 cards | empty window |");
        Console.WriteLine("|---|---|---|");
        // A kind found in just one process still gets a row, with 0.0 for the other.
        foreach (var kind in cards.Kinds.Keys.Union(empty.Kinds.Keys).OrderByDescending(k => cards.Kinds.GetValueOrDefault(k)))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {kind} | {cards.Kinds.GetValueOrDefault(kind):0.0} | {empty.Kinds.GetValueOrDefault(kind):0.0} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| resident now | {cards.Rss:0} | {empty.Rss:0} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| peak so far | {cards.Peak:0} | {empty.Peak:0} |"));
        return 0;
    }

    sealed record Snapshot(Dictionary<string, double> Kinds, double Rss, double Peak);

    /// <summary>
    /// Returns null if the child's /proc files could not be read. It waits for the child to end
    /// before returning, so the two samples do not overlap.
    /// </summary>
    static Snapshot? Sample(string dll, string[] args, double at)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // The output is thrown away but must be read, or a child that fills its pipe would block.
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        Thread.Sleep(TimeSpan.FromSeconds(at));
        Snapshot? snapshot = null;
        try { snapshot = new Snapshot(Mappings(process.Id), Status(process.Id, "VmRSS"), Status(process.Id, "VmHWM")); }
        catch (IOException e) { Console.Error.WriteLine($"{Path.GetFileName(dll)} ended before it was measured: {e.Message}"); }
        // A child that has not ended 30 s after the sample is killed.
        if (!process.WaitForExit(30_000)) process.Kill();
        return snapshot;
    }

    /// <summary>Resident megabytes by kind of mapping.</summary>
    static Dictionary<string, double> Mappings(int pid)
    {
        var sums = new Dictionary<string, double>();
        string kind = "";
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            // A mapping starts with an address range such as "7f12a000-7f12b000". The hex digit
            // alone is not enough, since field lines like "Anonymous:" start with one too. The
            // "Rss:" line that follows is added to the kind set here.
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                // At most six parts, so a path with spaces stays whole; an unnamed mapping has
                // five and gets an empty path.
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                kind = Kind(parts.Length >= 6 ? parts[5].Trim() : "");
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                sums[kind] = sums.GetValueOrDefault(kind) + Kilobytes(line.AsSpan(4)) / 1024.0;
        }
        return sums;
    }

    /// <summary>
    /// The first match wins, so the software GL test must stay ahead of the ".so" test, which would
    /// take those libraries too. That one uses Contains because of names like "libc.so.6". The
    /// labels are also the keys of the sums.
    /// </summary>
    static string Kind(string path) => path switch
    {
        "" => "anonymous: managed heap, the C allocator's large blocks and thread arenas (GL textures and buffers), stacks",
        "[heap]" => "C heap, main arena",
        "[stack]" => "main stack",
        _ when path.StartsWith("memfd:doublemapper", StringComparison.Ordinal) => "compiled managed code",
        _ when path.Contains("swrast_dri", StringComparison.Ordinal) || path.Contains("libLLVM", StringComparison.Ordinal) || path.Contains("libgallium", StringComparison.Ordinal) => "software GL and its compiler, code",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "managed assemblies",
        _ when path.Contains(".so", StringComparison.Ordinal) => "other native libraries, code",
        _ => "other files (fonts, caches, shared memory)",
    };

    /// <summary>
    /// VmRSS is the resident size now and VmHWM its peak. A line "VmRSS: 102400 kB" gives 100 MB; a
    /// missing key gives NaN.
    /// </summary>
    static double Status(int pid, string key)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith(key + ":", StringComparison.Ordinal))
                return Kilobytes(line.AsSpan(key.Length + 1)) / 1024.0;
        return double.NaN;
    }

    /// <summary>
    /// TrimEnd strips any trailing k and B characters, and the second Trim the space before them: "
    /// 2048 kB" becomes 2048.
    /// </summary>
    static double Kilobytes(ReadOnlySpan<char> text) => double.Parse(text.Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
}
