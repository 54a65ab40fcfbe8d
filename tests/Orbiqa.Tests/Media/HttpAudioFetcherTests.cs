/*
 * Runs HttpAudioFetcher over real loopback connections. Await starts a request and polls until it
 * is done, and the tests then look at either the data or the error text.
 */
using System.Diagnostics;
using Orbiqa.Engine;
using Orbiqa.Host.Media;

namespace Orbiqa.Tests.Media;

/// <summary>The real web request against a server on this machine.</summary>
public sealed class HttpAudioFetcherTests
{
    static AudioDownload Await(string url)
    {
        var d = new HttpAudioFetcher().Fetch(url);
        var clock = Stopwatch.StartNew();
        while (!d.IsDone && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        // The ten second limit turns a request that never ends into a failed test instead of a
        // hung run.
        Assert.True(d.IsDone, "the request ended");
        return d;
    }

    [Fact]
    public void A_served_mp3_arrives_whole_and_playable()
    {
        var tone = File.ReadAllBytes(LoopbackServer.Fixture("tone.mp3"));
        using var server = new LoopbackServer().Serve("tone.mp3", tone);
        using var d = Await(server.Url("tone.mp3"));
        Assert.Null(d.Error);
        // TakeData hands the audio over, so it is disposed here separately from the download.
        using var data = d.TakeData()!;
        Assert.Equal(tone.Length, data.Length);
        Assert.True(data.Seconds > 1.4f);
    }

    [Fact]
    public void Unreachable_and_missing_addresses_report_an_error_text()
    {
        using var server = new LoopbackServer();
        using var missing = Await(server.Url("gone.mp3"));
        Assert.Contains("404", missing.Error);
        // Nothing listens on this port, so the connection itself fails, unlike the 404 above,
        // which is a proper answer.
        using var closed = Await($"http://127.0.0.1:{LoopbackServer.UnusedPort()}/tone.mp3");
        Assert.False(string.IsNullOrEmpty(closed.Error));
        Assert.Null(closed.TakeData());
    }
}
