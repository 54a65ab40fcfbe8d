using Orbiqa.Host;
using Raylib_cs;

namespace Orbiqa.Bench.Window;

/// <summary>The yardsticks the start-up benchmark runs as children: an empty window with the app's flags, and a hello-world.</summary>
public static class ReferenceApps
{
    public static int EmptyWindow(string[] args)
    {
        bool portrait = args.Contains("--portrait");
        double hold = double.TryParse(args.SkipWhile(a => a != "--hold").Skip(1).FirstOrDefault(), out var h) ? h : 0;
        try
        {
            // Opened the way the app opens its window, so both pay the same.
            using var display = DisplayHold.Acquire();
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
            if (GlProbe.WantMultisampling()) flags |= ConfigFlags.Msaa4xHint;
            Raylib.SetConfigFlags(flags);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitWindow(portrait ? 540 : 960, portrait ? 960 : 540, "reference");
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.SetTargetFPS(60);
        FrameBenchmark.EmptyFrame();
        Console.Error.WriteLine("info: " + WindowLoop.FirstFrameMessage);
        var until = DateTime.UtcNow.AddSeconds(hold);
        while (DateTime.UtcNow < until) FrameBenchmark.EmptyFrame();
        Raylib.CloseWindow();
        return 0;
    }

    public static int Hello()
    {
        Console.WriteLine("hello");
        return 0;
    }
}
