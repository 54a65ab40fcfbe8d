using System.Globalization;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// Damaged progress files moved aside under timestamped names ("playerData1.dat.20261224T101500Z.damaged"),
/// so a parent can still recover them; only the newest few are kept.
/// </summary>
internal static class ProgressCopies
{
    public const string DamagedSuffix = ".damaged";
    public const int Kept = 5;

    /// <summary>Moves <paramref name="path"/> aside; the new name, or null when the move failed (logged).</summary>
    public static string? SetAside(ProgressDisk disk, string path, string reason, DateTime utcNow)
    {
        string aside = FreeName(disk, path, utcNow);
        try
        {
            disk.Move(path, aside, overwrite: false);
            // A move that made the new name but could not remove the old one (a folder we may add to but not
            // remove from) leaves two: the copy goes again, or every load would add one more.
            if (disk.Look(path).Kind != FileKind.Missing) throw new IOException("the damaged file could not be removed from its place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (SameBytes(disk, path, aside))
            {
                try { disk.Delete(aside); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            }
            Log.Warning($"Saved progress \"{path}\" is damaged ({reason}) and could not be moved aside ({e.Message}); " +
                        "it is left in place and will not be saved over.");
            return null;
        }
        Log.Warning($"Saved progress \"{path}\" is damaged ({reason}); moved it to \"{aside}\" and starting from 0 points.");
        Prune(disk, path);
        return aside;
    }

    /// <summary>Both are regular files holding the same bytes: the second is a copy of the first, not a file of its own.</summary>
    static bool SameBytes(ProgressDisk disk, string path, string copy)
    {
        try
        {
            var a = disk.Look(path);
            var b = disk.Look(copy);
            if (!a.IsRegular || !b.IsRegular || a.Length != b.Length || a.Length > ProgressFileLoad.MaxFileBytes) return false;
            return disk.ReadAll(path, ProgressFileLoad.MaxFileBytes).AsSpan().SequenceEqual(disk.ReadAll(copy, ProgressFileLoad.MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>A fresh name after every copy of the same second, so the newest always sorts last.</summary>
    static string FreeName(ProgressDisk disk, string path, DateTime utcNow)
    {
        var stamped = $"{path}.{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        int last = Copies(disk, path).Where(c => StampOf(c) == stamped).Select(CounterOf).DefaultIfEmpty(0).Max();
        for (int n = last + 1; ; n++)
        {
            var name = stamped + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + DamagedSuffix;
            if (disk.Look(name).Kind == FileKind.Missing) return name;
        }
    }

    static string[] Copies(ProgressDisk disk, string path) =>
        disk.List(Path.GetDirectoryName(path) ?? ".", Path.GetFileName(path) + ".*" + DamagedSuffix);

    /// <summary>Stamps sort by time, and copies of one second by their counter, so the oldest come first.</summary>
    static void Prune(ProgressDisk disk, string path)
    {
        var copies = Copies(disk, path)
            .OrderBy(StampOf, StringComparer.Ordinal).ThenBy(CounterOf).ToArray();
        foreach (var old in copies.Take(Math.Max(0, copies.Length - Kept)))
        {
            try
            {
                disk.Delete(old);
                Log.Info($"Removed the old damaged progress copy \"{old}\"; the {Kept} newest are kept.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Old damaged progress copy \"{old}\" could not be removed: {e.Message}");
            }
        }
    }

    static string StampOf(string name)
    {
        var core = name[..^DamagedSuffix.Length];
        int dash = core.LastIndexOf('-');
        return dash > core.LastIndexOf('Z') ? core[..dash] : core;
    }

    static int CounterOf(string name)
    {
        var core = name[..^DamagedSuffix.Length];
        int dash = core.LastIndexOf('-');
        return dash > core.LastIndexOf('Z') && int.TryParse(core[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 1;
    }
}
