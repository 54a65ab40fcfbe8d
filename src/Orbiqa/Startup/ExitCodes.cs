namespace Orbiqa.Startup;

/// <summary>The one rule for how a run ends, shown in --help.</summary>
public static class ExitCodes
{
    /// <summary>The run ended as asked.</summary>
    public const int Done = 0;

    /// <summary>The command line cannot be used (an unknown option, a bad value, an unknown scene, an unreadable script); nothing ran.</summary>
    public const int BadCommandLine = 1;

    /// <summary>The app started but could not go on (no window could be opened, no usable font, an unexpected fault).</summary>
    public const int CouldNotRun = 2;

    public const string HelpText =
        "Exit codes: 0 the run ended as asked; 1 the command line cannot be used (unknown option, bad value, " +
        "unknown scene, unreadable script) and nothing ran; 2 the app could not go on (no window could be opened, no usable font, a fault).";
}
