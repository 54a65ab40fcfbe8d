/*
 * Calls Program.Main in-process with different command lines and checks the exit code it returns:
 * done, bad command line or could not run. Run adds a temporary data directory, made for each test
 * and deleted after it. The other tests check the message given when no display exists and the
 * text of the help. Both change process-wide state, the environment or the console output, and put
 * it back in a finally block.
 */
using Orbiqa.Startup;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Startup;

/// <summary>Every way a run can end follows the one rule that --help states.</summary>
public sealed class ExitCodeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orbiqa-exit-" + Guid.NewGuid().ToString("N"));

    public ExitCodeTests()
    {
        Directory.CreateDirectory(_dir);
        Log.ToConsole = false;
        // Empties the recent messages, so a test that counts log lines sees only its own.
        Log.ClearRecent();
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// MISSING stands for a path inside the temporary directory where no file is created. Arguments
    /// are separated by single spaces, so none may contain one.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "--headless --quit-after 0.1", ExitCodes.Done },
        { "--headless --no-such-option", ExitCodes.BadCommandLine },
        { "--headless --lang fr", ExitCodes.BadCommandLine },
        { "--headless --scene NoSuchScene", ExitCodes.BadCommandLine },
        { "--headless --script MISSING", ExitCodes.BadCommandLine },
        { "--headless --fixed-step 0", ExitCodes.BadCommandLine },
        { "--headless --tracker webcam", ExitCodes.BadCommandLine },
        { "--headless --camera x", ExitCodes.BadCommandLine },
        { "--headless --camera 64", ExitCodes.BadCommandLine },
        { "--headless --camera-fov 5", ExitCodes.BadCommandLine },
        // No camera here: one message, and the run goes on with the card desk.
        { "--headless --tracker camera --camera-file MISSING --quit-after 0.1", ExitCodes.Done },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Run_ends_with_the_code_of_its_kind(string args, int expected)
    {
        var argv = args.Replace("MISSING", Path.Combine(_dir, "missing.jsonl")).Split(' ');
        Assert.Equal(expected, Run(argv));
    }

    [Fact]
    public void Without_a_display_the_window_run_says_so_once_and_could_not_run()
    {
        var old = Environment.GetEnvironmentVariable("DISPLAY");
        var oldWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        // Setting null removes the variable. Both must go, since either one could offer a display
        // to open the window on.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            Assert.Equal(ExitCodes.CouldNotRun, Run(["--quit-after", "0.1"]));
            // Assert.Single fails on a repeated message as well as on a missing one.
            Assert.Single(Log.Recent, l => l.Contains("No window can be opened", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", old);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", oldWayland);
        }
    }

    [Fact]
    public void Help_states_the_rule_and_each_default_once()
    {
        var help = new StringWriter();
        var oldOut = Console.Out;
        Console.SetOut(help);
        // Calls Main directly, so --help stands alone without the data directory that Run would
        // add.
        try { Assert.Equal(ExitCodes.Done, Program.Main(["--help"])); }
        finally { Console.SetOut(oldOut); }
        var text = help.ToString();
        Assert.Contains("Exit codes: 0", text, StringComparison.Ordinal);
        var withDefaults = text.Split('\n').Where(l => l.Contains("[default:", StringComparison.Ordinal)).ToList();
        // --scene, --lang and --tracker carry defaults.
        Assert.Equal(3, withDefaults.Count);
        // The word may occur just once in such a line, in any case, so a description that also
        // spells out its default in prose fails.
        Assert.All(withDefaults, l => Assert.Single(System.Text.RegularExpressions.Regex.Matches(l, "default", System.Text.RegularExpressions.RegexOptions.IgnoreCase)));
    }

    /// <summary>
    /// Appended to each command line, so the run keeps its data in the temporary directory and not
    /// in the user's own.
    /// </summary>
    int Run(string[] args) => Program.Main([.. args, "--data-dir", _dir]);
}
