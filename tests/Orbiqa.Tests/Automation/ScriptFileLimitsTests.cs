/*
 * Checks that ParseFile turns away a pipe, a device, a folder and an oversized file, each with its
 * own reason. The constructor makes a fresh temporary folder for each case and Dispose deletes it
 * with whatever was made inside.
 */
using Orbiqa.Automation;

namespace Orbiqa.Tests.Automation;

/// <summary>A script path that is no regular file of a script's size is refused at once, never read until it ends.</summary>
public sealed class ScriptFileLimitsTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orbiqa-script-" + Guid.NewGuid().ToString("N"));

    public ScriptFileLimitsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string Fifo()
    {
        var path = Path.Combine(_dir, "pipe.jsonl");
        using var mk = System.Diagnostics.Process.Start("mkfifo", [path])!;
        // The pipe must exist before its path is handed to the parser, or the refusal would be for
        // a missing file.
        mk.WaitForExit();
        return path;
    }

    string Oversized()
    {
        var path = Path.Combine(_dir, "big.jsonl");
        using var f = File.Create(path);
        f.SetLength(ScriptParser.MaxScriptBytes + 1L);   // sparse: no disk is filled
        return path;
    }

    [Theory]
    [InlineData("pipe", "named pipe")]
    [InlineData("/dev/zero", "character device")]
    [InlineData("folder", "directory")]
    [InlineData("big", "more than the 16 MB")]
    public void Pipes_devices_folders_and_huge_files_are_refused_without_reading_them(string what, string reason)
    {
        var path = what switch { "pipe" => Fifo(), "folder" => _dir, "big" => Oversized(), _ => what };

        var parsing = Task.Run(() => ScriptParser.ParseFile(path));

        // A pipe without a writer can block its reader for ever, so parsing runs on a task and ten
        // seconds without an end count as failure. WhenAny does not rethrow the parser's
        // exception, which is examined next.
        Assert.True(Task.WhenAny(parsing, Task.Delay(10_000)).Result == parsing, "reading the script blocked");
        var e = Assert.IsType<ScriptException>(parsing.Exception!.InnerException);
        Assert.Contains(reason, e.Message);
    }
}
