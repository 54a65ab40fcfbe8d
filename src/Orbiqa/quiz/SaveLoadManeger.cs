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

        string target = "", temp = "";
        bool wroteTemp = false;
        try
        {
            target = FilePath;
            Disk.CreateDirectory(AppPlatform.PersistentDataPath);
            CleanLeftoversOnce();
            WarnIfSlotsOdd(player);
            target = Target();
            temp = target + TempSuffix;
            RemoveLeftover(temp);
            using (var stream = Disk.CreateNew(temp))
            {
                wroteTemp = true;
                ProgressFileWriter.Write(stream, new playerDataAsArray(player));
                try { Disk.FlushToDisk(stream); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    throw new IOException($"the new progress could not be made durable on disk ({e.Message})", e);
                }
            }
            Disk.Move(temp, target, overwrite: true);
            LastSaveMissed = target != FilePath;
            if (LastSaveMissed) Log.Warning($"Progress saved to \"{target}\" because \"{FilePath}\" cannot be read; that file is left as it is.");
            else Log.Info($"Progress saved to \"{target}\": {player.status} points in all.");
        }
        catch (Exception e)
        {
            LastSaveMissed = true;
            Log.Error($"Progress not saved to \"{target}\" ({e.GetType().Name}: {e.Message}); the previous save is kept.");
            if (wroteTemp) DeleteQuietly(temp);
        }
    }

    /// <summary>Zeros when there is no file or it is empty; see the class for files that cannot be read.</summary>
    public static PlayerData LoadPlayerData()
    {
        string path = "";
        try
        {
            path = FilePath;
            CleanLeftoversOnce();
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

    /// <summary>The usual file, unless it is there and cannot be read: then the file beside it, never it.</summary>
    static string Target()
    {
        var path = FilePath;
        if (!_mainUnreadable)
        {
            // Read it again: whatever is there now must not be lost to this save either.
            var read = ProgressFileLoad.From(Disk, path);
            if (read.Kind == ProgressReadKind.Unreadable)
            {
                _mainUnreadable = true;
                Log.Warning($"Saved progress \"{path}\" cannot be read ({read.Reason}); it is left as it is.");
            }
            else if (read.Kind == ProgressReadKind.Damaged)
                _mainUnreadable = ProgressCopies.SetAside(Disk, path, read.Reason, UtcNow()) == null;
        }
        return _mainUnreadable ? BesidePath : path;
    }

    static PlayerData? ReadBeside()
    {
        var read = ProgressFileLoad.From(Disk, BesidePath);
        if (read.Kind == ProgressReadKind.Damaged) ProgressCopies.SetAside(Disk, BesidePath, read.Reason, UtcNow());
        return read.Record;
    }

    /// <summary>A save killed half-way leaves its temporary file; the next start or save removes it.</summary>
    static void CleanLeftoversOnce()
    {
        if (_knownPath != FilePath)
        {
            _knownPath = FilePath;
            _leftoversCleaned = false;
            _mainUnreadable = false;
            _toldUnreadable = null;
        }
        if (_leftoversCleaned) return;
        _leftoversCleaned = true;
        RemoveLeftover(FilePath + TempSuffix);
        RemoveLeftover(BesidePath + TempSuffix);
    }

    static void RemoveLeftover(string temp)
    {
        var facts = Disk.Look(temp);
        if (facts.Kind == FileKind.Missing) return;
        if (!facts.IsRegular && facts.Kind != FileKind.DanglingLink && facts.Kind != FileKind.LinkLoop)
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
