using Orbiqa.Engine;

namespace Orbiqa.Quiz;

/// <summary>Saves and loads the progress record in the app's private data directory. Neither operation throws.</summary>
public static class SaveLoadManeger
{
    public const string FileName = "playerData1.dat";
    const string TempSuffix = ".tmp";
    const string DamagedSuffix = ".damaged";

    /// <summary>Files bigger than this cannot be a progress record; refusing them keeps a bad file from eating memory.</summary>
    const long MaxFileBytes = 1 << 20;

    /// <summary>Opens the temporary file a save writes to; tests replace it to make a write fail.</summary>
    internal static Func<string, Stream> OpenForWrite = DefaultOpenForWrite;

    internal static string FilePath => Path.Combine(AppPlatform.PersistentDataPath, FileName);
    internal static string DamagedFilePath => FilePath + DamagedSuffix;

    /// <summary>
    /// Writes a temporary file beside the save and renames it over the old one, so a save that breaks
    /// off (full disk, power loss, exception) leaves the previous progress intact.
    /// </summary>
    public static void SavePlayerData(PlayerData player)
    {
        if (player == null)
        {
            Log.Error("Progress not saved: no player record was given.");
            return;
        }

        string path = "", temp = "";
        try
        {
            Directory.CreateDirectory(AppPlatform.PersistentDataPath);
            path = FilePath;
            temp = path + TempSuffix;
            WarnIfSlotsOdd(player);
            using (var stream = OpenForWrite(temp))
            {
                ProgressFileWriter.Write(stream, new playerDataAsArray(player));
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            Log.Error($"Progress not saved to \"{path}\" ({e.GetType().Name}: {e.Message}); the previous save is kept.");
            DeleteQuietly(temp);
        }
    }

    /// <summary>Zeros when there is no file or it is empty; a file that cannot be read is moved aside, not overwritten later.</summary>
    public static PlayerData LoadPlayerData()
    {
        string path = "";
        try
        {
            path = FilePath;
            if (!File.Exists(path)) return new PlayerData();

            string? damage;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                if (stream.Length == 0) return new PlayerData();
                if (stream.Length > MaxFileBytes)
                    damage = $"it is {stream.Length} bytes long, far more than a progress record";
                else
                {
                    try
                    {
                        var record = ProgressFileReader.Read(stream);
                        return new PlayerData(record.status, record.arabicArr, record.EnglishArr);
                    }
                    catch (Exception e)
                    {
                        damage = $"{e.GetType().Name}: {e.Message}";
                    }
                }
            }
            SetAside(path, damage);
        }
        catch (Exception e)
        {
            Log.Warning($"Progress could not be read from \"{path}\" ({e.GetType().Name}: {e.Message}); all points read as 0.");
        }
        return new PlayerData();
    }

    /// <summary>Keeps the unreadable file for a later look instead of letting the next save replace it; only the newest is kept.</summary>
    static void SetAside(string path, string reason)
    {
        var damaged = path + DamagedSuffix;
        try
        {
            File.Move(path, damaged, overwrite: true);
            Log.Warning($"Saved progress \"{path}\" is damaged ({reason}); moved it to \"{damaged}\" and starting from 0 points.");
        }
        catch (Exception e)
        {
            Log.Warning($"Saved progress \"{path}\" is damaged ({reason}) and could not be moved aside ({e.Message}); all points read as 0.");
        }
    }

    static void WarnIfSlotsOdd(PlayerData player)
    {
        if (player.arabicArr?.Length != PlayerData.GameSlots || player.EnglishArr?.Length != PlayerData.GameSlots)
            Log.Warning($"Progress record does not hold {PlayerData.GameSlots} slots per language; saving the first {PlayerData.GameSlots}, missing ones as 0.");
    }

    static void DeleteQuietly(string path)
    {
        if (path.Length == 0) return;
        try { File.Delete(path); }
        catch (Exception e) { Log.Warning($"Temporary progress file \"{path}\" could not be removed: {e.Message}"); }
    }

    static Stream DefaultOpenForWrite(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
}
