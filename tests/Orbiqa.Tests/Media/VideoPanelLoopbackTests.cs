using System.Diagnostics;
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Host.Media;
using Orbiqa.Media;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Media;

/// <summary>A topic's video panel with the real player and a server on this machine, app time running fast.</summary>
public sealed class VideoPanelLoopbackTests : IDisposable
{
    readonly LoopbackServer _server = new();
    readonly AppHarness _h;

    public VideoPanelLoopbackTests()
    {
        _server.Serve("orbit.mp4", File.ReadAllBytes(LoopbackServer.Fixture("orbit.mp4")));
        _h = new AppHarness(sharedLangVar.language.ENGLISH);
        VlcVideoPlayers.Offer(_h.Runtime.Media);
    }

    public void Dispose()
    {
        // The app goes before the server it reads from, so the panel does not lose its source
        // while it is still running.
        _h.Dispose();
        TopicMedia.Clear();
        _server.Dispose();
    }

    StreamVideo OpenPanel(string url)
    {
        TopicMedia.videoUrls["moonAndEarth"] = url;
        _h.Load("moonAndEarth");
        _h.Tap("Canvas/tabBar/videoTab");
        return _h.Get<StreamVideo>("Canvas/videoPanel/screen");
    }

    /// <summary>Frames of <paramref name="step"/> app seconds with a short real pause, so the player's threads move too.</summary>
    bool RunUntil(Func<bool> done, TimeSpan limit, float step = 0.05f)
    {
        // The limit counts real time while the step counts app time. At 0.05 a turn, ten app
        // seconds take 200 turns, which is at least one real second with the 5 ms sleeps.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            _h.Runtime.Step(step);
            if (done()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>
    /// The time lines are left out because their number depends on how many frames happened to run.
    /// </summary>
    static List<string> MediaLines() => Log.Recent
        .Where(l => l.Contains(" Video", StringComparison.Ordinal) && !l.Contains("Video Time", StringComparison.Ordinal)).ToList();

    [VideoLibraryFact]
    public void The_panel_shows_frames_and_carries_sound_with_the_log_lines_in_order()
    {
        var video = OpenPanel(_server.Url("orbit.mp4"));
        Assert.True(RunUntil(() => video.videoPlayer?.CurrentFrame != null && video.image.Texture.Length > 0, TimeSpan.FromSeconds(15)),
            string.Join(" | ", Log.Recent.TakeLast(8)));
        Assert.StartsWith("video:", video.image.Texture);
        Assert.True(RunUntil(() => video.audioSource!.Stream!.Written > 0, TimeSpan.FromSeconds(5)));
        Assert.Equal(new[] { "info: Preparing Video", "info: Done Preparing Video", "info: Playing Video" }, MediaLines());
        Assert.Contains(Log.Recent, l => l.StartsWith("warn: Video Time: ", StringComparison.Ordinal));
        Assert.False(_h.Object("Canvas/videoPanel/screen/message").ActiveInHierarchy);

        // Hiding the panel pauses picture and sound; showing it again replays the same address.
        _h.Tap("Canvas/tabBar/starTab");
        Assert.False(video.videoPlayer!.isPlaying);
        Assert.True(video.audioSource!.IsPaused);
        // Emptied so that the playing and done lines found below can only come from the second
        // showing.
        Log.ClearRecent();
        _h.Tap("Canvas/tabBar/videoTab");
        Assert.True(RunUntil(() => video.videoPlayer.isPlaying, TimeSpan.FromSeconds(5)));
        Assert.Contains("info: Playing Video", Log.Recent);
        Assert.True(RunUntil(() => Log.Recent.Contains("info: Done Playing Video"), TimeSpan.FromSeconds(10), step: 1 / 60f), "the video plays to its end");
    }

    [VideoLibraryFact]
    public void An_address_that_never_answers_ends_in_the_message_and_unloading_mid_preparation_does_not_hang()
    {
        // The player gives up after 2 s of real time instead of its usual 8; the panel's 10 s of app time pass in
        // well under that, so play is still asked for while the address hangs, as with the usual limit.
        VlcVideoPlayers.Offer(_h.Runtime.Media, TimeSpan.FromSeconds(2));
        var video = OpenPanel(_server.Url("silent.mp4"));
        Assert.True(RunUntil(() => Log.Recent.Contains("info: Done Playing Video"), TimeSpan.FromSeconds(12), step: 0.1f));
        Assert.Equal(new[] { "info: Preparing Video", "info: Done Preparing Video", "info: Playing Video", "info: Done Playing Video" },
            MediaLines().Where(l => !l.Contains('\'')).ToArray());
        Assert.True(_h.Object("Canvas/videoPanel/screen/message").ActiveInHierarchy);

        OpenPanel(_server.Url("silent2.mp4"));
        _h.Frames(3);
        var clock = Stopwatch.StartNew();
        _h.Load("SolarMain");
        Assert.True(clock.ElapsedMilliseconds < 500, $"leaving the scene took {clock.ElapsedMilliseconds} ms");
        Assert.True(RunUntil(() => VlcVideoStream.Live == 0, TimeSpan.FromSeconds(10)), $"{VlcVideoStream.Live} players still open");
    }
}
