using System.Diagnostics;
using Orbiqa.Automation;
using Orbiqa.Engine;
using Orbiqa.Startup;

namespace Orbiqa.Host;

/// <summary>The app's frame loop in a window: input, script, one runtime step, drawing, until closed or told to quit.</summary>
public static class WindowLoop
{
    /// <summary>Logged once the first frame is on screen; the start-up benchmark waits for it.</summary>
    public const string FirstFrameMessage = "First frame drawn";

    public static void Run(Runtime runtime, RunOptions o, ScriptPlayer? script, double? quitAfter, string fontPath, string? boldFontPath)
    {
        // A run on a fixed step is one whose pictures are compared: the machine's load must not change them.
        using var host = RaylibHost.Create(new HostOptions(fontPath, boldFontPath, AdaptiveView: o.FixedStep == null));
        if (script != null)
        {
            script.Screenshot = host.SaveScreenshot;
            script.QuickClick = host.QuickClick;
        }
        runtime.LoadNow(o.Scene);
        bool drawn = false;
        while (!host.CloseRequested && (quitAfter == null || Time.Now < quitAfter - 1e-9))
        {
            // A fault while drawing or reading input is reported and the next frame goes on.
            try { host.PumpInput(runtime); }
            catch (Exception e) { Log.Error($"Reading window input failed: {e.GetType().Name}: {e.Message}"); }
            script?.BeforeFrame(runtime);
            runtime.Step(o.FixedStep ?? host.FrameSeconds);
            try { host.Render(runtime); }
            catch (Exception e) { Log.Error($"Drawing the frame failed: {e.GetType().Name}: {e.Message}"); }
            if (!drawn)
            {
                drawn = true;
                Log.Info($"{FirstFrameMessage} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
            }
            script?.AfterFrame(runtime);
        }
        if (o.ScreenshotFile != null) host.SaveScreenshot(o.ScreenshotFile);
    }
}
