/*
 * Drives a headless runtime through repeated visits to one topic scene and prints memory figures
 * as it goes. The video file is read into memory and served by a small loopback HTTP server, so
 * the real player streams it by URL without outside network traffic. Each cycle loads the topic,
 * opens the panel, steps until a frame arrives, closes the panel and moves to another scene. Run
 * returns 1 when the video library is missing or a frame does not arrive in time, and 0 otherwise.
 */
using System.Diagnostics;
using System.Net;
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Host.Media;
using Orbiqa.Media;
using Orbiqa.Scenes;

namespace Orbiqa.Bench;

/// <summary>
/// Memory over many openings of a topic's video panel with the real player: each cycle loads the topic, opens the
/// panel, plays until a frame is shown, closes the panel, and leaves the scene. Prints managed heap and resident
/// memory along the way; a leak shows as a rise that keeps going.
/// </summary>
public static class VideoPanelCycles
{
    /// <param name="withVideo">False loads and leaves the topic without opening the panel: the baseline to compare with.</param>
    public static int Run(int cycles, string videoFile, bool withVideo = true)
    {
        if (VlcLibrary.Instance == null) { Console.Error.WriteLine("No video library: " + VlcLibrary.Problem); return 1; }
        var body = File.ReadAllBytes(videoFile);
        using var server = Serve(body, out var url);
        Log.ToConsole = false;
        var runtime = new Runtime();
        SceneCatalog.RegisterAll(runtime);
        VlcVideoPlayers.Offer(runtime.Media);
        AppFonts.LoadMetrics();
        sharedLangVar.lang = sharedLangVar.language.ENGLISH;
        // Points the topic at the local server before the first load, so opening its panel plays
        // the given file.
        TopicMedia.videoUrls["moonAndEarth"] = url;

        Console.WriteLine("cycle  managed-MB  resident-MB  players-open");
        for (int c = 1; c <= cycles; c++)
        {
            runtime.LoadNow("moonAndEarth");
            runtime.Step(1 / 60f);
            var tab = runtime.ActiveScene!.Find("Canvas/tabBar", activeOnly: false)!.GetComponent<VideoTab>()!;
            if (!withVideo)
            {
                runtime.LoadNow("SolarMain");
                runtime.Step(1 / 60f);
                // Reports the first cycle, each tenth and the last: 25 cycles give rows 1, 10, 20
                // and 25.
                if (c == 1 || c % 10 == 0 || c == cycles) Report(c);
                continue;
            }
            tab.Open();
            var player = tab.video.GetComponent<VideoPlayer>()!;
            var clock = Stopwatch.StartNew();
            // Waits for both a decoded frame and a non-empty texture on the panel's image. The
            // limit is wall-clock time, because decoding runs in real time whatever step the
            // runtime is given.
            while ((player.CurrentFrame == null || tab.video.image.Texture.Length == 0) && clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                runtime.Step(0.25f);
                Thread.Sleep(5);
            }
            // Only a missing frame fails the run; a texture that is still empty at the limit does
            // not.
            if (player.CurrentFrame == null) { Console.Error.WriteLine($"cycle {c}: no frame within 20 s"); return 1; }
            tab.Close();
            runtime.Step(1 / 60f);
            runtime.LoadNow("SolarMain");
            runtime.Step(1 / 60f);
            if (c == 1 || c % 10 == 0 || c == cycles) Report(c);
        }
        // Streams may still be closing after the last scene change, so this allows them up to ten
        // seconds to reach zero before the final row is printed.
        var settle = Stopwatch.StartNew();
        while (VlcVideoStream.Live > 0 && settle.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        Report(cycles);
        runtime.Shutdown();
        return 0;
    }

    static void Report(int cycle)
    {
        // The second collection frees objects whose finalizers have just run, so the managed
        // figure shows what is still reachable and not garbage awaiting collection.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"{cycle,5}  {GC.GetTotalMemory(true) / 1048576.0,10:0.0}  {self.WorkingSet64 / 1048576.0,11:0.0}  {VlcVideoStream.Live,12}");
    }

    static HttpListener Serve(byte[] body, out string url)
    {
        var port = FreePort();
        var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        url = $"http://127.0.0.1:{port}/orbit.mp4";
        _ = Task.Run(async () =>
        {
            // Requests are answered one after another, each with the whole file. GetContextAsync
            // throws once the listener is disposed, which ends the loop; a failure while sending,
            // such as the player hanging up early, aborts that response alone.
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await listener.GetContextAsync(); }
                catch (Exception) { return; }
                try
                {
                    ctx.Response.ContentType = "video/mp4";
                    ctx.Response.ContentLength64 = body.Length;
                    await ctx.Response.OutputStream.WriteAsync(body);
                    ctx.Response.Close();
                }
                catch (Exception) { ctx.Response.Abort(); }
            }
        });
        return listener;
    }

    static int FreePort()
    {
        // Port 0 lets the system choose an unused port. It is read back and released here because
        // the HttpListener prefix needs an actual number.
        var l = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }
}
