/*
 * Builds one "level: message" line per call and sends it to an in-memory list, to standard error
 * and to an optional file. Info, Warning and Error all go through Write, which holds the same lock
 * as OpenFile and CloseFile, so the file is not swapped in the middle of a line. Lines logged
 * while no file is open are not copied into one opened later.
 */
namespace Orbiqa.Engine.Platform;

/// <summary>Diagnostic log: plain lines to the console and, when set, to a file.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? _file;

    /// <summary>Lines kept in memory for tests and the dump; bounded so a long run cannot grow it forever.</summary>
    public static readonly List<string> Recent = new();
    public const int RecentLimit = 2000;

    public static bool ToConsole { get; set; } = true;

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { _file?.Dispose(); _file = null; }
    }

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    public static void ClearRecent() { lock (Gate) Recent.Clear(); }

    public static bool Contains(string fragment)
    {
        lock (Gate) return Recent.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    static void Write(string level, string message)
    {
        var line = level + ": " + message;
        lock (Gate)
        {
            // At 2000 lines the oldest 1000 go in one step, leaving 1001 after the add, so the
            // list is not shifted on every write.
            if (Recent.Count >= RecentLimit) Recent.RemoveRange(0, RecentLimit / 2);
            Recent.Add(line);
            if (ToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
    }
}
