using System.Globalization;
using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>
/// Saves and loads the progress record in the app's private data directory. Neither operation throws, and
/// neither ever replaces a progress file it could not read: a damaged one is moved aside first, and while
/// one cannot be read at all it is left untouched and saves go to a file beside it.
/// </summary>
public static class SaveLoadManeger
{
    public const string FileName = "playerData1.dat";
    internal const string TempSuffix = ".tmp";
    internal const string BesideSuffix = ".beside";

    /// <summary>The file operations used; tests swap in one that fails.</summary>
    internal static ProgressDisk Disk = new();
    internal static Func<DateTime> UtcNow = () => DateTime.UtcNow;

    // What this run has learnt about the files of one data directory.
    static string? _knownPath;
    static bool _leftoversCleaned;
    static bool _mainUnreadable;
    static string? _toldUnreadable;   // every load would say it again; once is enough until it changes

    internal static string FilePath => Path.Combine(AppPlatform.PersistentDataPath, FileName);
    internal static string BesidePath => FilePath + BesideSuffix;

    /// <summary>True once a save did not reach the usual file (it failed, or went beside an unreadable one).</summary>
    public static bool LastSaveMissed { get; private set; }

    /// <summary>Forgets what this run learnt about the files, as at launch.</summary>
    internal static void ForgetRun()
    {
        _knownPath = null;
        _leftoversCleaned = false;
        _mainUnreadable = false;
        _toldUnreadable = null;
        LastSaveMissed = false;
        Disk = new ProgressDisk();
        UtcNow = () => DateTime.UtcNow;
    }

    /// <summary>
    /// Writes a temporary file beside the target, makes it durable and renames it over the old one, so a save
    /// that breaks off (full disk, power loss, a kill) leaves the previous progress intact.
    /// </summary>
    public static void SavePlayerData(PlayerData player)
    {
        if (player == null)
        {
            Log.Error("Progress not saved: no player record was given.");
            return;
        }
        Save(_ => player, "");
    }

    /// <summary>
    /// Adds a finished game to the saved progress: the file is read again while the folder is held, so a game that
    /// another copy of the app saved meanwhile is kept. Gives the record as it now stands, saved or not.
    /// </summary>
    public static PlayerData SaveGame(int points, bool english, int game)
    {
        return Save(saved =>
        {
            saved.AddToTotal(points);
            var slots = english ? saved.EnglishArr : saved.arabicArr;
            if (game >= 0 && game < slots.Length) slots[game] = points;
            else Log.Error($"Game number {game} has no slot among {slots.Length}; only the total is saved.");
            return saved;
        }, $"{points.ToString(CultureInfo.InvariantCulture)} points from this game, ");
    }

    /// <summary>The record <paramref name="make"/> builds from what is on disk now, written while the folder is held.</summary>
    static PlayerData Save(Func<PlayerData, PlayerData> make, string what)
    {
        string target = "", temp = "";
        bool wroteTemp = false, hadSave = false;
        PlayerData? record = null;
        ProgressFolder? folder = null;
        try
        {
            target = FilePath;
            Disk.CreateDirectory(AppPlatform.PersistentDataPath);
            folder = Disk.HoldFolder(AppPlatform.PersistentDataPath, wait: true);
            CleanLeftoversOnce(folder);
            target = Target(out var saved);
            hadSave = saved != null;
            record = make(saved ?? new PlayerData());
            WarnIfSlotsOdd(record);
            // A link to the progress file is written through: the file it names gets the new progress, the link stays.
            var written = LinkedFile(target);
            temp = TempName(written, Environment.ProcessId);
            RemoveLeftover(temp);
            var stream = Disk.CreateNew(temp);
            wroteTemp = true;
            try
            {
                ProgressFileWriter.Write(stream, new playerDataAsArray(record));
                try
                {
                    Disk.FlushToDisk(stream);
                    Disk.Close(stream);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    throw new IOException($"the new progress could not be made durable on disk ({e.Message})", e);
                }
            }
            finally { stream.Dispose(); }
            Disk.Move(temp, written, overwrite: true);
            wroteTemp = false;
            LastSaveMissed = target != FilePath;
            try
            {
                if (written == target) Disk.SyncFolder(folder);
                else
                {
                    using var linked = Disk.HoldFolder(Path.GetDirectoryName(written)!, wait: false);
                    Disk.SyncFolder(linked);
                }
            }
            catch (IOException e)
            {
                LastSaveMissed = true;
                Log.Error($"Progress written to \"{target}\" ({record.status} points), but {e.Message}; it may be lost if the power goes now.");
                return record;
            }
            if (LastSaveMissed) Log.Warning($"Progress saved to \"{target}\" because \"{FilePath}\" cannot be read; that file is left as it is.");
            else Log.Info($"Progress saved to \"{target}\": {what}{record.status} points in all.");
        }
        catch (Exception e)
        {
            LastSaveMissed = true;
            var kept = hadSave ? "the previous save is kept" : "there was no earlier save to keep";
            Log.Error($"Progress not saved to \"{target}\" ({e.GetType().Name}: {e.Message}); {kept}.");
            if (wroteTemp) DeleteQuietly(temp);
        }
        finally
        {
            folder?.Dispose();
        }
        return record ?? new PlayerData();
    }

    /// <summary>Zeros when there is no file or it is empty; see the class for files that cannot be read.</summary>
    public static PlayerData LoadPlayerData()
    {
        string path = "";
        try
        {
            path = FilePath;
            CleanLeftoversAtLoad();
            var read = ProgressFileLoad.From(Disk, path);
            switch (read.Kind)
            {
                case ProgressReadKind.Loaded:
                    _mainUnreadable = false;
                    _toldUnreadable = null;
                    return read.Record!;
                case ProgressReadKind.Nothing:
                    _mainUnreadable = false;
                    _toldUnreadable = null;
                    return new PlayerData();
                case ProgressReadKind.Damaged:
                    _mainUnreadable = ProgressCopies.SetAside(Disk, path, read.Reason, UtcNow()) == null;
                    return new PlayerData();
                default:
                    _mainUnreadable = true;
                    var beside = ReadBeside();
                    var told = $"Saved progress \"{path}\" cannot be read ({read.Reason}); it is left as it is and not saved over. " +
                               (beside != null ? $"Points read from \"{BesidePath}\" instead." : "All points read as 0 for now.");
                    if (told != _toldUnreadable) Log.Warning(told);
                    _toldUnreadable = told;
                    return beside ?? new PlayerData();
            }
        }
        catch (Exception e)
        {
            Log.Warning($"Progress could not be read from \"{path}\" ({e.GetType().Name}: {e.Message}); all points read as 0.");
            return new PlayerData();
        }
    }

    /// <summary>
    /// The usual file, unless it is there and cannot be read: then the file beside it, never it. Gives what the
    /// target holds now (null when nothing is saved there yet), so the save builds on it.
    /// </summary>
    static string Target(out PlayerData? saved)
    {
        var path = FilePath;
        saved = null;
        if (!_mainUnreadable)
        {
            // Read it again: whatever is there now must not be lost to this save either.
            var read = ProgressFileLoad.From(Disk, path, confirmAbsence: true);
            if (read.Kind == ProgressReadKind.Unreadable)
            {
                _mainUnreadable = true;
                Log.Warning($"Saved progress \"{path}\" cannot be read ({read.Reason}); it is left as it is.");
            }
            else if (read.Kind == ProgressReadKind.Damaged)
                _mainUnreadable = ProgressCopies.SetAside(Disk, path, read.Reason, UtcNow()) == null;
            else saved = read.Record;
        }
        if (!_mainUnreadable) return path;
        saved = ReadBeside();
        return BesidePath;
    }

    /// <summary>The file a symbolic link at <paramref name="path"/> leads to, or the path itself.</summary>
    static string LinkedFile(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null) return path;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    /// <summary>Each process writes its own temporary file, so two copies never write, or clear, the same one.</summary>
    internal static string TempName(string target, int pid) => $"{target}.{pid.ToString(CultureInfo.InvariantCulture)}{TempSuffix}";

    static PlayerData? ReadBeside()
    {
        var read = ProgressFileLoad.From(Disk, BesidePath);
        if (read.Kind == ProgressReadKind.Damaged) ProgressCopies.SetAside(Disk, BesidePath, read.Reason, UtcNow());
        return read.Record;
    }

    /// <summary>
    /// A save killed half-way leaves its temporary file; the next start or save removes it, while it holds the folder
    /// (so no other copy is in the middle of writing one) and never one that another copy holds locked.
    /// </summary>
    static void CleanLeftoversOnce(ProgressFolder? folder)
    {
        if (_knownPath != FilePath)
        {
            _knownPath = FilePath;
            _leftoversCleaned = false;
            _mainUnreadable = false;
            _toldUnreadable = null;
        }
        if (_leftoversCleaned) return;
        bool held = folder == null ? !NativeFiles.Available : folder.Locked;
        if (!held) return;   // another copy is saving: its temporary file is no leftover; try again later
        _leftoversCleaned = true;
        foreach (var target in new[] { FilePath, BesidePath })
        {
            RemoveLeftover(target + TempSuffix);
            foreach (var temp in Disk.List(Path.GetDirectoryName(target) ?? ".", Path.GetFileName(target) + ".*" + TempSuffix))
            {
                if (PidOf(target, temp) == null) continue;   // another name that merely looks alike
                if (Disk.HeldByAnother(temp)) continue;      // a copy writing it now, even one that saves without the folder
                RemoveLeftover(temp);
            }
        }
    }

    static void CleanLeftoversAtLoad()
    {
        if (_leftoversCleaned && _knownPath == FilePath) return;
        if (!Directory.Exists(AppPlatform.PersistentDataPath)) { CleanLeftoversOnce(null); return; }
        using var folder = Disk.HoldFolder(AppPlatform.PersistentDataPath, wait: false);
        CleanLeftoversOnce(folder);
    }

    static int? PidOf(string target, string temp)
    {
        var middle = Path.GetFileName(temp)[(Path.GetFileName(target).Length + 1)..^TempSuffix.Length];
        return int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    static void RemoveLeftover(string temp)
    {
        var facts = Disk.Look(temp);
        if (facts.Kind == FileKind.Missing) return;
        if (facts.Kind == FileKind.Directory || facts.Kind == FileKind.NamedPipe || facts.Kind == FileKind.Socket
            || facts.Kind == FileKind.CharacterDevice || facts.Kind == FileKind.BlockDevice)
        {
            // Not a file a save wrote; it is only a name in the way, which unlinking a non-directory frees.
            if (facts.Kind == FileKind.Directory)
            {
                Log.Warning($"\"{temp}\" is {facts.Description}; it is left alone and saves write another temporary name.");
                return;
            }
        }
        else if (!facts.IsRegular && facts.Kind != FileKind.DanglingLink && facts.Kind != FileKind.LinkLoop)
        {
            Log.Warning($"\"{temp}\" is {facts.Description}; it is left alone.");
            return;
        }
        DeleteQuietly(temp);
        Log.Info($"Removed \"{temp}\", left over from a save that did not finish.");
    }

    static void WarnIfSlotsOdd(PlayerData player)
    {
        if (player.arabicArr?.Length != PlayerData.GameSlots || player.EnglishArr?.Length != PlayerData.GameSlots)
            Log.Warning($"Progress record does not hold {PlayerData.GameSlots} slots per language; saving the first {PlayerData.GameSlots}, missing ones as 0.");
    }

    static void DeleteQuietly(string path)
    {
        try { Disk.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Temporary progress file \"{path}\" could not be removed: {e.Message}");
        }
    }
}
