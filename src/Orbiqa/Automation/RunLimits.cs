namespace Orbiqa.Automation;

/// <summary>How far a run may be pushed from the command line or a script, so no value can make it hang.</summary>
public static class RunLimits
{
    public const double MinStep = 0.0001, MaxStep = 1.0;
    /// <summary>A day of app time: longer than any lesson, short enough to stay a number of frames.</summary>
    public const double MaxQuitAfter = 86_400;
    /// <summary>An hour: scripts drive short checks.</summary>
    public const double MaxScriptSeconds = 3_600;
    /// <summary>A day at 60 frames a second; headless frames cost microseconds, so even this ends within a minute or so.</summary>
    public const long MaxHeadlessFrames = 6_000_000;

    /// <summary>Null when a headless run of this length fits the frame limit, else why not, naming the options.</summary>
    public static string? HeadlessProblem(double quitAfter, double step)
    {
        double frames = Math.Ceiling(quitAfter / step);
        if (frames <= MaxHeadlessFrames) return null;
        return $"a headless run of {quitAfter:0.###} app seconds at {step:0.######} s a frame would take {frames:0} frames, " +
               $"more than the limit of {MaxHeadlessFrames}; use a larger --fixed-step or a smaller --quit-after (or an earlier last script event)";
    }
}
