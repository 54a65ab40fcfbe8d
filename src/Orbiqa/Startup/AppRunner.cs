/*
 * Carries out one run of the app from its parsed options and returns the exit code. Run opens the
 * log file and turns exceptions that escape into CouldNotRun; RunInner, called by it, creates the
 * Runtime, puts the options into it and into static settings, and then picks RunHeadless or
 * RunWindow. The steps of RunInner depend on each other: class-wide values are set after the
 * Runtime exists, and scene names are registered before the options that refer to them are
 * checked. Both modes call Finish after their last frame to write the scene dump.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Automation;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;
using Orbiqa.Host.Media;
using Orbiqa.Scenes;
using Orbiqa.Startup.Fonts;

namespace Orbiqa.Startup;

/// <summary>Sets the app up from its options and runs it, in a window or headless, until it is closed or told to quit.</summary>
public static class AppRunner
{
    const float HeadlessDefaultStep = 1f / 60f;
    /// <summary>
    /// App seconds, used when neither --quit-after nor a script sets the end; at the default step
    /// that is about 300 frames.
    /// </summary>
    const double HeadlessDefaultRun = 5.0;

    public static int Run(RunOptions o)
    {
        if (o.LogFile != null)
        {
            // A failure here goes to the console, because the log file it would belong in could
            // not be opened.
            try { Log.OpenFile(o.LogFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Cannot write the log file '{o.LogFile}': {e.Message}");
                return ExitCodes.BadCommandLine;
            }
        }
        // The catch blocks log before the finally closes the file, so the reason for a failed run
        // still reaches the log.
        try { return RunInner(o); }
        catch (WindowUnavailableException e)
        {
            Log.Error(e.Message);
            return ExitCodes.CouldNotRun;
        }
        catch (Exception e)
        {
            // Last line of defence: say what went wrong instead of a stack dump.
            Log.Error($"Orbiqa stopped: {e.GetType().Name}: {e.Message}");
            return ExitCodes.CouldNotRun;
        }
        finally { Log.CloseFile(); }
    }

    static int RunInner(RunOptions o)
    {
        ScriptPlayer? script = null;
        if (o.ScriptFile != null)
        {
            // Parsed before the Runtime is created, so a script error ends the run with no app
            // state set up.
            try { script = new ScriptPlayer(ScriptParser.ParseFile(o.ScriptFile)); }
            catch (ScriptException e)
            {
                Log.Error("Script error: " + e.Message);
                return ExitCodes.BadCommandLine;
            }
        }

        // First the runtime: a new one starts the app's class-wide values and engine state afresh.
        var runtime = new Runtime();
        // Must come before the media address options and the scene check below, which look names
        // up in the runtime.
        SceneCatalog.RegisterAll(runtime);
        VlcVideoPlayers.Offer(runtime.Media);
        runtime.Media.AudioFetcher = new HttpAudioFetcher();

        // Case does not matter: "AR" selects Arabic just as "ar" does.
        switch (o.Language.ToLowerInvariant())
        {
            case "ar": sharedLangVar.lang = sharedLangVar.language.ARABIC; break;
            case "en": sharedLangVar.lang = sharedLangVar.language.ENGLISH; break;
            default:
                Log.Error($"Unknown language '{o.Language}': use ar or en.");
                return ExitCodes.BadCommandLine;
        }
        if (o.DataDirectory != null)
        {
            if (Quiz.ProgressFolderCheck.OptionProblem(o.DataDirectory) is { } dataDir)
            {
                Log.Error($"--data-dir '{o.DataDirectory}' cannot be used: {dataDir}.");
                return ExitCodes.BadCommandLine;
            }
            // Made absolute, so a relative folder stays tied to the directory the app was started
            // in.
            AppPlatform.PersistentDataPath = Path.GetFullPath(o.DataDirectory);
        }
        // Checks the folder in use, given or default; a problem here does not end the run.
        Quiz.ProgressFolderCheck.WarnIfUnwritable(AppPlatform.PersistentDataPath);
        if (o.Seed is { } seed) Rng.Seed(seed);
        if (StartProblem(o) is { } problem)
        {
            Log.Error(problem);
            return ExitCodes.BadCommandLine;
        }
        if (o.VideoPage != null) AppSettings.VideoChannelPage = o.VideoPage;
        if (o.SocialPage != null) AppSettings.SocialMediaPage = o.SocialPage;
        // Has to precede LoadMetrics and the window loop, which gets the font paths from
        // AppSettings. Headless passes draws as false, so a missing font only warns.
        if (!AppFontSetup.Apply(o.FontPath, draws: !o.Headless)) return ExitCodes.CouldNotRun;
        if (!MediaUrlOption.Apply(o.VideoUrls, TopicMedia.videoUrls, "--video-url", runtime.SceneNames)
            || !MediaUrlOption.Apply(o.AudioUrls, TopicMedia.audioUrls, "--audio-url", runtime.SceneNames)) return ExitCodes.BadCommandLine;
        AppFonts.LoadMetrics();

        if (!runtime.HasScene(o.Scene))
        {
            Log.Error($"Scene '{o.Scene}' is not in the build. Scenes: {string.Join(", ", runtime.SceneNames.OrderBy(n => n, StringComparer.Ordinal))}.");
            return ExitCodes.BadCommandLine;
        }

        AppSettings.DeskSeesCards = o.Tracker != "script";
        if (o.Tracker != "camera" && o.CameraFile != null) Log.Warning("--camera-file is read only with --tracker camera; the card desk is used.");
        // Null for other trackers or when no camera opens; the run then goes on without a camera
        // source.
        using var camera = o.Tracker == "camera" ? Host.Capture.CameraSetup.TryOpen(o.CameraIndex, o.CameraFile, o.CameraFov) : null;
        if (camera != null) runtime.Tracker.AddSource(camera);
        Cards.Vision.CameraPicture.Current = camera?.Picture;

        double? quitAfter = o.QuitAfter;
        // Headless has no window to close, so it needs an end time: a script whose last event is
        // at 3.2 runs until 3.7. A windowed run may keep null.
        if (o.Headless && quitAfter == null)
            quitAfter = script != null ? script.LastEventTime + 0.5 : HeadlessDefaultRun;

        // The finally clears the static picture before the using declaration disposes the camera
        // it came from.
        try
        {
            return o.Headless
                ? RunHeadless(runtime, o, script, quitAfter!.Value)
                : RunWindow(runtime, o, script, quitAfter);
        }
        finally { Cards.Vision.CameraPicture.Current = null; }
    }

    static int RunHeadless(Runtime runtime, RunOptions o, ScriptPlayer? script, double quitAfter)
    {
        float step = o.FixedStep ?? HeadlessDefaultStep;
        if (!float.IsFinite(step) || step < (float)RunLimits.MinStep || step > (float)RunLimits.MaxStep)
        {
            Log.Error($"--fixed-step needs a number of seconds from {RunLimits.MinStep} to {RunLimits.MaxStep}.");
            return ExitCodes.BadCommandLine;
        }
        // Looks at length and step together, since a long run in tiny steps can need too many
        // frames even when each value is within its own limits.
        if (RunLimits.HeadlessProblem(quitAfter, step) is { } tooLong)
        {
            Log.Error("Not started: " + tooLong + ".");
            return ExitCodes.BadCommandLine;
        }
        if (o.ScreenshotFile != null) Log.Warning("--screenshot needs the window; none taken in headless mode.");
        runtime.LoadNow(o.Scene);
        long frames = 0;
        // The small tolerance absorbs rounding in the summed time, which could otherwise add a
        // frame: with step 0.5 and an end at 1, frames start at 0 and 0.5 only.
        while (Time.Now < quitAfter - 1e-9)
        {
            // App time is summed in steps; should it ever stop advancing, the frame count still ends the run.
            if (++frames > RunLimits.MaxHeadlessFrames)
            {
                // The count rises before the test, so exactly the allowed number of frames has run
                // by now. The dump is still written, but the exit code reports failure.
                Log.Error($"Headless run stopped at the limit of {RunLimits.MaxHeadlessFrames} frames, at {Time.Now:0.###} of {quitAfter:0.###} app seconds.");
                Finish(o);
                return ExitCodes.CouldNotRun;
            }
            script?.BeforeFrame(runtime);
            runtime.Step(step);
            script?.AfterFrame(runtime);
        }
        Finish(o);
        return ExitCodes.Done;
    }

    static int RunWindow(Runtime runtime, RunOptions o, ScriptPlayer? script, double? quitAfter)
    {
        // An exception from the loop skips Finish, so no dump is written, and Run chooses the exit
        // code.
        WindowLoop.Run(runtime, o, script, quitAfter, AppSettings.FontPath, AppSettings.BoldFontPath);
        Finish(o);
        return ExitCodes.Done;
    }

    /// <summary>Settings checked before anything starts, so a bad one is not found only when it is used.</summary>
    internal static string? StartProblem(RunOptions o)
    {
        // NaN compares false with both bounds, so only the IsFinite test rejects it.
        if (o.QuitAfter is { } q && (!double.IsFinite(q) || q < 0 || q > RunLimits.MaxQuitAfter))
            return $"--quit-after needs a number of seconds from 0 to {RunLimits.MaxQuitAfter}, not {q}.";
        // The limits are cast to float to match the option's type. Were a limit 0.1, a step of
        // 0.1f would exceed it as a double and be refused.
        if (o.FixedStep is { } f && (!float.IsFinite(f) || f < (float)RunLimits.MinStep || f > (float)RunLimits.MaxStep))
            return $"--fixed-step needs a number of seconds from {RunLimits.MinStep} to {RunLimits.MaxStep}, not {f}.";
        if (o.VideoPage != null && !Application.IsWebAddress(o.VideoPage))
            return $"--video-page '{o.VideoPage}' is not an http or https web address.";
        if (o.SocialPage != null && !Application.IsWebAddress(o.SocialPage))
            return $"--social-page '{o.SocialPage}' is not an http or https web address.";
        if (o.DumpSceneFile != null && OutputFileProblem(o.DumpSceneFile) is { } dump)
            return $"--dump-scene '{o.DumpSceneFile}' cannot be used: {dump}.";
        // The only check of the regular file given with --font; AppFontSetup takes it as it is and
        // checks just the bold face beside it.
        if (o.FontPath != null && AppFontFinder.Problem(o.FontPath) is { } font)
            return $"--font '{o.FontPath}' cannot be used: {font}.";
        return null;
    }

    /// <summary>An output file must be a file: a pipe would take the dump and keep nothing, a device would swallow it.</summary>
    static string? OutputFileProblem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no file name given";
        var facts = FileFacts.Of(path);
        // A missing file is fine, because the dump is written only at the end of the run.
        return facts.Kind is FileKind.Missing or FileKind.Regular ? null : "it is " + facts.Description;
    }

    /// <summary>
    /// A dump that fails is logged but leaves the exit code alone.
    /// </summary>
    static void Finish(RunOptions o)
    {
        if (o.DumpSceneFile == null) return;
        try
        {
            SceneDump.Write(o.DumpSceneFile);
            Log.Info($"Scene dumped to {o.DumpSceneFile}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write the scene dump '{o.DumpSceneFile}': {e.Message}");
        }
    }
}
