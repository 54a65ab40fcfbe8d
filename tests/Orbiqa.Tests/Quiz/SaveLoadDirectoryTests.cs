/*
 * Base class that keeps save and load tests away from real progress and from each other. The
 * constructor points the platform's data path at a unique temporary location and quiets the log,
 * and Dispose puts both settings back and deletes the tree. In between, derived tests use the
 * helpers to place raw bytes, build and compare records, and assemble streams by hand without the
 * writer under test. The redirected settings are static, so tests that use them must not run at
 * the same time.
 */
using System.Text;
using Orbiqa.Engine;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

/// <summary>Gives every save/load test a fresh, not yet created data directory and restores the platform afterwards.</summary>
public abstract class SaveLoadDirectoryTests : IDisposable
{
    readonly string _root;
    readonly string _previousDataPath;
    readonly bool _previousToConsole;

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own root. The data directory lies
    /// one level below it and is left uncreated, which lets a test check the missing case or block
    /// the path with a file.
    /// </summary>
    protected SaveLoadDirectoryTests()
    {
        _root = Path.Combine(Path.GetTempPath(), "orbiqa-saveload-" + Guid.NewGuid().ToString("N"));
        _previousDataPath = AppPlatform.PersistentDataPath;
        _previousToConsole = Log.ToConsole;
        AppPlatform.PersistentDataPath = Path.Combine(_root, "data");
        Log.ToConsole = false;
        Log.ClearRecent();
        SaveLoadManeger.ForgetRun();
    }

    public void Dispose()
    {
        SaveLoadManeger.ForgetRun();
        AppPlatform.PersistentDataPath = _previousDataPath;
        Log.ToConsole = _previousToConsole;
        // A test that never saves may leave no directory, and deleting a missing one would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Follows the live setting, so the paths built on it are valid only between the constructor
    /// and Dispose.
    /// </summary>
    protected static string DataDir => AppPlatform.PersistentDataPath;
    protected static string SaveFile => Path.Combine(DataDir, "playerData1.dat");
    protected static string BesideFile => SaveFile + ".beside";

    /// <summary>The damaged copies moved aside, oldest first.</summary>
    protected static string[] DamagedCopies() => Directory.Exists(DataDir)
        ? Directory.GetFiles(DataDir, "playerData1.dat.*.damaged").Order(StringComparer.Ordinal).ToArray()
        : [];

    /// <summary>Every file in the data directory that reads as a progress record, with what it holds.</summary>
    protected static List<(string File, PlayerData Record)> RecordsOnDisk()
    {
        var found = new List<(string, PlayerData)>();
        if (!Directory.Exists(DataDir)) return found;
        foreach (var file in Directory.GetFiles(DataDir))
        {
            if (!FileFacts.Of(file).IsRegular) continue;
            // A file that cannot be opened or read as a record is left out of the list instead of
            // failing the test.
            try
            {
                using var stream = File.OpenRead(file);
                var r = ProgressFileReader.Read(stream);
                found.Add((file, new PlayerData { status = r.status, arabicArr = r.arabicArr, EnglishArr = r.EnglishArr }));
            }
            catch (Exception) { }
        }
        return found;
    }

    /// <summary>
    /// Bypasses SaveLoadManeger, so any content can be planted, and makes the directory because the
    /// constructor does not.
    /// </summary>
    protected static void WriteSaveFile(byte[] bytes)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(SaveFile, bytes);
    }

    protected static PlayerData Record(int status, Func<int, int> arabic, Func<int, int> english)
    {
        var p = new PlayerData { status = status };
        for (int i = 0; i < 20; i++) { p.arabicArr[i] = arabic(i); p.EnglishArr[i] = english(i); }
        return p;
    }

    protected static void AssertRecord(PlayerData expected, PlayerData actual)
    {
        Assert.Equal(expected.status, actual.status);
        Assert.Equal(expected.arabicArr, actual.arabicArr);
        Assert.Equal(expected.EnglishArr, actual.EnglishArr);
    }

    protected static void AssertZeros(PlayerData p)
    {
        Assert.Equal(0, p.status);
        Assert.Equal(new int[20], p.arabicArr);
        Assert.Equal(new int[20], p.EnglishArr);
    }

    /// <summary>Hand assembly of binary-format records: little-endian integers and length-prefixed UTF-8 strings.</summary>
    protected sealed class StreamBytes
    {
        readonly List<byte> _bytes = new();

        public StreamBytes Byte(params byte[] values) { _bytes.AddRange(values); return this; }

        public StreamBytes Int(params int[] values)
        {
            foreach (var v in values) _bytes.AddRange(BitConverter.GetBytes(v));
            return this;
        }

        /// <summary>Only short strings here, so the length fits one byte.</summary>
        public StreamBytes Str(string value)
        {
            // The prefix counts UTF-8 bytes, not characters: "status" becomes 6 followed by its
            // six bytes. From 128 on, the format's seven-bit length encoding would need a second
            // byte.
            var utf8 = Encoding.UTF8.GetBytes(value);
            Assert.True(utf8.Length < 128);
            _bytes.Add((byte)utf8.Length);
            _bytes.AddRange(utf8);
            return this;
        }

        public byte[] ToArray() => _bytes.ToArray();
    }
}
