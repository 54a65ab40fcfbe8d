/*
 * Turns the command line into one of several runs: the app itself, a gallery picture, a JSON
 * export, a printed card deck or a set of icons. Commands builds the tree of options and
 * subcommands, each with an action attached, and starts none of them. Main builds that tree,
 * parses the arguments against it, stops on mistakes and otherwise invokes the action of the
 * command that was named. The number an action returns comes back through Invoke as the process's
 * exit code.
 */
using System.CommandLine;
using Orbiqa.Automation;
using Orbiqa.Startup;

namespace Orbiqa;

public static class Program
{
    public static int Main(string[] args)
    {
        // Building the tree and parsing sit inside the try as well, so a fault thrown there, for
        // instance by a custom parser, also ends in an exit code.
        try
        {
            var parsed = Commands().Parse(args);
            // Errors are checked before Invoke, so no action starts on a bad line: "--lang fr"
            // fails the allowed list and the app never opens. A request for help is let through
            // even when the rest of the line has mistakes.
            if (parsed.Errors.Count > 0 && parsed.Action is not System.CommandLine.Help.HelpAction)
            {
                // One line per mistake and where to look, rather than the whole help under it.
                foreach (var line in CommandLineErrors.Lines(parsed)) Console.Error.WriteLine(line);
                return ExitCodes.BadCommandLine;
            }
            // Our own handler below: a fault ends with one plain line, never a stack trace.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception e)
        {
            // Faults go to standard error, as the parse mistakes do, which keeps them out of the
            // JSON that "content export" writes to standard output.
            Console.Error.WriteLine($"Orbiqa stopped: {e.GetType().Name}: {e.Message}");
            return ExitCodes.CouldNotRun;
        }
    }

    /// <summary>The options and commands, without running anything.</summary>
    public static RootCommand Commands()
    {
        // Options with a default factory yield a value even when absent. The nullable ones yield
        // null instead, so the run can tell "not given" from a real value.
        var scene = new Option<string>("--scene") { Description = "Start in this scene (theMainView is the main menu).", DefaultValueFactory = _ => "theMainView" };
        var lang = new Option<string>("--lang") { Description = "Language before the first scene.", DefaultValueFactory = _ => "ar" };
        lang.AcceptOnlyFromAmong("ar", "en");
        var dataDir = new Option<string?>("--data-dir") { Description = "Private data directory for the saved progress (default $XDG_DATA_HOME/orbiqa or ~/.local/share/orbiqa)." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound; taps still go through the same hit test." };
        // The parser works in double and the cast narrows the result to float, keeping null as
        // null.
        var fixedStep = new Option<float?>("--fixed-step")
        {
            Description = $"Advance app time by this many seconds each frame (deterministic runs; {RunLimits.MinStep} to {RunLimits.MaxStep}).",
            CustomParser = r => (float?)OptionValues.Seconds(r, RunLimits.MinStep, RunLimits.MaxStep),
        };
        // Nullable because 0 is a usable seed: "--seed 0" gives 0, while leaving the option out
        // gives null.
        var seed = new Option<int?>("--seed") { Description = "Seed the random source (question order, shuffles).", CustomParser = OptionValues.WholeNumber };
        var quitAfter = new Option<double?>("--quit-after")
        {
            Description = $"Quit after this many app seconds (0 to {RunLimits.MaxQuitAfter}).",
            CustomParser = r => OptionValues.Seconds(r, 0, RunLimits.MaxQuitAfter),
        };
        var script = new Option<string?>("--script") { Description = "JSON-lines file of timed events (tap, drag, key, card, dump, screenshot)." };
        var dump = new Option<string?>("--dump-scene") { Description = "At quit, write the loaded scene and the app's static state as JSON to this file." };
        var shot = new Option<string?>("--screenshot") { Description = "At quit, save a PNG of the window (window mode)." };
        var log = new Option<string?>("--log") { Description = "Also write the diagnostic log to this file." };
        var font = new Option<string?>("--font") { Description = "TrueType font with Latin and Arabic (default DejaVu Sans)." };
        var videoPage = new Option<string?>("--video-page") { Description = "Address of the maker's video channel page." };
        var socialPage = new Option<string?>("--social-page") { Description = "Address of the maker's social-media page." };
        var tracker = new Option<string>("--tracker") { Description = "Who sees the cards: the virtual card desk, a camera, or only the --script.", DefaultValueFactory = _ => "desk" };
        tracker.AcceptOnlyFromAmong("desk", "camera", "script");
        // The limits reject an index such as 64 at parse time. Absence stays null here and becomes
        // 0 only when the run options are filled in.
        var camera = new Option<int?>("--camera") { Description = "With --tracker camera: the camera's device index (0 to 63; 0 when not given).", CustomParser = r => OptionValues.WholeNumber(r, 0, 63) };
        var cameraFile = new Option<string?>("--camera-file") { Description = "With --tracker camera: a video file or a folder of frames instead of a camera." };
        // The default is not set on the option: the action puts in the same constant that the
        // description prints, so help and behaviour agree.
        var cameraFov = new Option<double?>("--camera-fov")
        {
            Description = $"The camera's horizontal field of view in degrees (20 to 150; {Cards.Vision.CameraIntrinsics.DefaultHorizontalFovDegrees} when not given).",
            CustomParser = r => OptionValues.Number(r, 20, 150, "degrees"),
        };
        // Each repeat adds one entry to the array. The TOPIC=URL text is handed on whole, without
        // being split here.
        var videoUrl = new Option<string[]>("--video-url") { Description = "TOPIC=URL: stream this video (http or https) in that topic scene's video tab; may be repeated." };
        var audioUrl = new Option<string[]>("--audio-url") { Description = "TOPIC=URL: play this MP3 (http or https) over and over in that topic scene; may be repeated." };
        var gallery = new Option<string?>("--art-gallery") { Description = "Draw every model and card into this PNG and exit (window needed)." };

        // An option must be listed here to be recognised. None is recursive, so these belong to
        // the root alone: "cards print --lang en" is a command-line error.
        var root = new RootCommand("Orbiqa: a bilingual solar-system teaching app for children.\n" + ExitCodes.HelpText)
        {
            scene, lang, dataDir, headless, fixedStep, seed, quitAfter, script, dump, shot, log, font, videoPage, socialPage, videoUrl, audioUrl, gallery,
            tracker, camera, cameraFile, cameraFov,
        };
        // Runs only when no subcommand is named. Values are looked up through the captured option
        // objects, so renaming an option's text does not break the lookup.
        root.SetAction(r =>
        {
            // The gallery returns before the run options are built, so the other root options have
            // no effect beside it.
            if (r.GetValue(gallery) is { } galleryFile) return GalleryCommand.Run(galleryFile);
            return AppRunner.Run(new RunOptions
            {
                Scene = r.GetValue(scene)!,
                Language = r.GetValue(lang)!,
                DataDirectory = r.GetValue(dataDir),
                Headless = r.GetValue(headless),
                FixedStep = r.GetValue(fixedStep),
                Seed = r.GetValue(seed),
                QuitAfter = r.GetValue(quitAfter),
                ScriptFile = r.GetValue(script),
                DumpSceneFile = r.GetValue(dump),
                ScreenshotFile = r.GetValue(shot),
                LogFile = r.GetValue(log),
                FontPath = r.GetValue(font),
                VideoPage = r.GetValue(videoPage),
                SocialPage = r.GetValue(socialPage),
                Tracker = r.GetValue(tracker)!,
                CameraIndex = r.GetValue(camera) ?? 0,
                CameraFile = r.GetValue(cameraFile),
                CameraFov = r.GetValue(cameraFov) ?? Cards.Vision.CameraIntrinsics.DefaultHorizontalFovDegrees,
                VideoUrls = r.GetValue(videoUrl) ?? Array.Empty<string>(),
                AudioUrls = r.GetValue(audioUrl) ?? Array.Empty<string>(),
            });
        });

        // With a single accepted value the export action need not read it; a second format would
        // have to be passed on to the export.
        var format = new Option<string>("--format") { Description = "Output format.", DefaultValueFactory = _ => "json" };
        format.AcceptOnlyFromAmong("json");
        var export = new Command("export", "Print every content table as JSON, in stored order.") { format };
        export.SetAction(_ => ExportCommand.Run(Console.Out));
        root.Subcommands.Add(new Command("content", "Content tables for translators and reviewers.") { export });

        var outFile = new Option<string>("--out") { Description = "The PDF to write.", DefaultValueFactory = _ => "orbiqa-cards.pdf" };
        var paper = new Option<string>("--paper") { Description = "Paper size.", DefaultValueFactory = _ => "a4" };
        // The print action tests only for "letter" and takes anything else as A4, so a third size
        // added here needs its own case there.
        paper.AcceptOnlyFromAmong("a4", "letter");
        var pngDir = new Option<string?>("--png") { Description = "Also write one PNG per card into this folder." };
        var print = new Command("print", "Write the deck as a PDF to print: 22 cards of 63 x 88 mm with cut marks.") { outFile, paper, pngDir };
        // Fonts are set up first, and if that fails the deck is not printed. Both failures give
        // the same exit code.
        print.SetAction(r => !Startup.Fonts.AppFontSetup.Apply(null, draws: true) ? ExitCodes.CouldNotRun : Host.Print.DeckPrinter.Print(r.GetValue(outFile)!,
            r.GetValue(paper) == "letter" ? Host.Print.DeckPrinter.Paper.Letter : Host.Print.DeckPrinter.Paper.A4,
            r.GetValue(pngDir)) ? ExitCodes.Done : ExitCodes.CouldNotRun);
        root.Subcommands.Add(new Command("cards", "The printable card deck.") { print });

        // Shares the name "--out" with the print command without a clash, because each option
        // belongs to its own command. The default is the current folder.
        var iconDir = new Option<string>("--out") { Description = "The folder to write orbiqa-SIZE.png into.", DefaultValueFactory = _ => "." };
        var icons = new Command("icons", "Write the app's icon as PNGs of 48 to 512 pixels (for a package's launcher).") { iconDir };
        icons.SetAction(r => Host.IconFiles.Write(r.GetValue(iconDir)!) ? ExitCodes.Done : ExitCodes.CouldNotRun);
        root.Subcommands.Add(icons);

        return root;
    }
}
