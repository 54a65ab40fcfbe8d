using System.Diagnostics;
using Orbiqa.Engine;
using Orbiqa.Host.Media;

namespace Orbiqa.Tests.Media;

/// <summary>The real player against a server on this machine: pictures and sound arrive, bad addresses end in time.</summary>
public sealed class VlcVideoStreamTests
{
    static bool PollUntil(Func<bool> done, TimeSpan limit, Action? eachPoll = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            eachPoll?.Invoke();
            if (done()) return true;
            Thread.Sleep(10);
        }
        // Asks once more after the limit, so a condition that came true during the last sleep
        // still counts.
        return done();
    }

    [VideoLibraryFact]
    public void A_served_video_decodes_pictures_and_sound()
    {
        using var server = new LoopbackServer().Serve("orbit.mp4", File.ReadAllBytes(LoopbackServer.Fixture("orbit.mp4")));
        using var stream = new VlcVideoStream(VlcLibrary.Instance!) { Sound = new PcmQueue() };
        stream.Prepare(server.Url("orbit.mp4"));
        stream.Play();
        VideoFrame? seen = null;
        Assert.True(PollUntil(() => seen != null && stream.Sound!.Written > 0, TimeSpan.FromSeconds(8), () =>
        {
            // Holds on to the newest frame only: the older one goes back to the stream when a
            // newer arrives, and the last stays here for the pixel check.
            if (stream.TakeFrame() is { } f) { if (seen != null) stream.ReturnFrame(seen); seen = f; }
        }), $"prepared {stream.IsPrepared}, failed {stream.HasFailed}, frames {stream.FramesDecoded}, sound {stream.Sound!.Written}");
        Assert.Equal((160, 96), (stream.Width, stream.Height));
        // The sun sits in the middle of every frame of the fixture: a warm yellow, not black.
        int mid = (48 * 160 + 80) * 4;
        // Row 48, column 80 of a picture 160 wide with four bytes a pixel gives index (48 × 160 +
        // 80) × 4 = 31040, the red byte, followed by green and blue.
        Assert.True(seen!.Pixels[mid] > 200 && seen.Pixels[mid + 1] > 150 && seen.Pixels[mid + 2] < 120, $"centre pixel {seen.Pixels[mid]},{seen.Pixels[mid + 1]},{seen.Pixels[mid + 2]}");
    }

    /// <summary>Short enough that the address never answered gives up within a second or two of real time.</summary>
    static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1.5);

    [Fact]
    public void The_player_gives_up_on_a_stream_before_the_panel_s_ten_second_wait_ends()
    {
        // The panel waits its preparation time for a stream; the player's own limit must run out inside that wait,
        // with half a second to spare for the failure to reach the panel.
        Assert.True(VlcVideoStream.OpenTimeout < TimeSpan.FromSeconds(Orbiqa.Media.StreamVideo.PrepareWait - 0.5), $"{VlcVideoStream.OpenTimeout}");
    }

    [VideoLibraryFact]
    public void Addresses_that_cannot_play_fail_before_the_ten_second_wait_ends()
    {
        using var server = new LoopbackServer();
        string[] urls =
        {
            $"http://127.0.0.1:{LoopbackServer.UnusedPort()}/orbit.mp4",
            server.Url("missing.mp4"),
            server.Url("junk.mp4"),
            server.Url("silent.mp4"),
        };
        int before = VlcVideoStream.Live;
        var streams = urls.Select(_ => new VlcVideoStream(VlcLibrary.Instance!, ShortTimeout)).ToArray();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < urls.Length; i++) { streams[i].Prepare(urls[i]); streams[i].Play(); }
        bool all = PollUntil(() => streams.All(s => s.HasFailed), TimeSpan.FromSeconds(9.5), () => { foreach (var s in streams) s.TakeFrame(); });
        var states = string.Join(", ", urls.Select((u, i) => $"{u}: failed {streams[i].HasFailed}"));
        Assert.True(all, states);
        Assert.All(streams, s => Assert.False(s.IsPlaying));
        foreach (var s in streams) s.Dispose();
        Assert.True(PollUntil(() => VlcVideoStream.Live == 0, TimeSpan.FromSeconds(5)), $"{VlcVideoStream.Live} players still open ({before} before); " + string.Join(" | ", Log.Recent.TakeLast(12)));
    }
}
