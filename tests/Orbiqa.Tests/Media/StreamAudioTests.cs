/*
 * Checks the streamAudio component from setting an address to playing, looping, failing and being
 * unloaded. The fake fetcher records each request and leaves it open, so a test decides when and
 * with what it completes, then steps the harness to let the component react. No network is
 * involved, and app time moves only through Frames, Seconds and Load. Log.Recent and
 * EncodedAudio.Live are shared static state, so the tests clear the one and compare the other with
 * a value taken beforehand.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Media;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Media;

/// <summary>The sound stream on a web request the test finishes, with the committed MP3 tone as its body.</summary>
public sealed class StreamAudioTests : IDisposable
{
    readonly AppHarness _h = new(sharedLangVar.language.ENGLISH);
    readonly FakeAudioFetcher _fetcher = new();
    readonly streamAudio _stream;
    static readonly byte[] Tone = File.ReadAllBytes(LoopbackServer.Fixture("tone.mp3"));

    /// <summary>
    /// The fetcher must be in place before the component exists, so that its requests land in the
    /// fake. The log is cleared last, after the scene load and first frame, so that tests can
    /// demand an exact or empty log.
    /// </summary>
    public StreamAudioTests()
    {
        _h.Runtime.Media.AudioFetcher = _fetcher;
        _h.Load("Mars");
        _stream = _h.Scene.Create("radio").AddComponent<streamAudio>();
        _h.Frames(1);
        Log.ClearRecent();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void The_tone_lasts_as_long_as_it_was_made()
    {
        // The length is a range, since an MP3 is made of whole frames and encoders pad the ends.
        Assert.InRange(Mp3Length.Seconds(Tone), 1.45f, 1.6f);
        Assert.Equal(0f, Mp3Length.Seconds("<html>not found</html>"u8));
        Assert.Equal(0f, Mp3Length.Seconds(Tone.AsSpan(0, 300)));   // a cut-off body holds no run of frames
    }

    [Fact]
    public void Nothing_plays_or_is_logged_before_an_address_is_set()
    {
        _h.Seconds(1);
        Assert.Null(_stream.source);
        Assert.Empty(_fetcher.Requests);
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void A_fetched_clip_plays_on_its_first_ready_frame_and_starts_again_each_time_it_ends()
    {
        _stream.setURL("http://127.0.0.1:9/tone.mp3");
        _h.Frames(3);
        Assert.False(_stream.source!.IsPlaying);
        _fetcher.Requests[0].download.Complete(new EncodedAudio(Tone, "mp3"), null);
        // Completing the download changes nothing until a frame runs: this frame attaches the
        // clip, and the next one has it playing.
        _h.Frames(1);
        Assert.NotNull(_stream.source.Clip);
        _h.Frames(1);
        Assert.True(_stream.source.IsPlaying);
        // Through its end and into the next round.
        float length = _stream.source.Clip!.Length;
        _h.Seconds(length + 0.1f);
        Assert.True(_stream.source.IsPlaying);
        // The tone lasts about 1.5 s, so a position under 0.5 s after more than a full length
        // shows that it began again.
        Assert.InRange(_stream.source.Time, 0f, 0.5f);
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void A_failed_request_logs_its_error_once_and_plays_nothing()
    {
        _stream.setURL("http://127.0.0.1:9/tone.mp3");
        // The request is open as soon as setURL returns, so it can fail before any frame has run.
        _fetcher.Requests[0].download.Complete(null, "Cannot connect to destination host");
        _h.Seconds(2);
        // Two seconds cover many frames, so comparing the whole log also proves that the error is
        // not repeated on each one.
        Assert.Equal(new[] { "info: Cannot connect to destination host" }, Log.Recent);
        Assert.NotNull(_stream.source!.Clip);
        Assert.False(_stream.source.Clip!.IsReadyToPlay);
        Assert.False(_stream.source.IsPlaying);
    }

    [Theory]
    [InlineData("a web page")]
    [InlineData("garbage")]
    public void A_body_that_is_no_sound_is_named_in_the_log_with_its_address(string body)
    {
        _stream.setURL("http://127.0.0.1:9/tone.mp3");
        // The garbage is a repeating byte pattern: i * 7 is cut to its low eight bits, so i = 37
        // gives 259, stored as 3.
        var bytes = body == "a web page" ? "<html><body>Moved</body></html>"u8.ToArray() : Enumerable.Range(0, 4000).Select(i => (byte)(i * 7)).ToArray();
        _fetcher.Requests[0].download.Complete(new EncodedAudio(bytes, "mp3"), null);
        _h.Seconds(2);

        Assert.Contains(Log.Recent, l => l.StartsWith("warn:") && l.Contains("http://127.0.0.1:9/tone.mp3") && l.Contains("not an MP3"));
        Assert.False(_stream.source!.IsPlaying);
    }

    [Fact]
    public void A_second_address_replaces_the_clip_of_the_first_source_and_frees_the_old_one()
    {
        // Taken before any clip exists here; the count must return to it once the scene is
        // reloaded at the end.
        long live = EncodedAudio.Live;
        _stream.setURL("http://127.0.0.1:9/a.mp3");
        _fetcher.Requests[0].download.Complete(new EncodedAudio(Tone, "mp3"), null);
        _h.Frames(2);
        var first = _stream.source!.Clip!;
        _stream.setURL("http://127.0.0.1:9/b.mp3");
        _fetcher.Requests[1].download.Complete(new EncodedAudio(Tone, "mp3"), null);
        _h.Frames(2);
        var sources = _stream.GameObject.GetComponents<AudioSource>();
        // The second address adds another AudioSource, yet the source field still points at the
        // first, and that one gets the new clip.
        Assert.Equal(2, sources.Count);
        Assert.Same(sources[0], _stream.source);
        Assert.NotSame(first, _stream.source.Clip);
        Assert.Equal("http://127.0.0.1:9/b.mp3", _stream.source.Clip!.Name);
        // The replaced clip's bytes are freed at the swap, without waiting for the scene to
        // unload.
        Assert.True(first.Encoded!.IsFreed);
        Assert.True(_stream.source.IsPlaying);
        _h.Load("Mars");
        Assert.Equal(live, EncodedAudio.Live);
    }

    [Fact]
    public void Leaving_the_scene_mid_download_releases_the_request()
    {
        _stream.setURL("http://127.0.0.1:9/tone.mp3");
        _h.Frames(2);
        var download = _fetcher.Requests[0].download;
        _h.Load("SolarMain");
        Assert.True(download.IsDisposed);
        Assert.True(download.Cancellation.IsCancellationRequested);
        // Counted after the scene has gone and before the late body is created, so an equal count
        // afterwards means that body was freed.
        long live = EncodedAudio.Live;
        download.Complete(new EncodedAudio(Tone, "mp3"), null);   // a late answer is freed, not kept
        Assert.Equal(live, EncodedAudio.Live);
    }

    [Fact]
    public void Other_schemes_are_refused_with_a_log_line()
    {
        _stream.setURL("file:///etc/passwd");
        _h.Frames(2);
        // The refusal comes before the fetcher is asked, so no request is ever opened.
        Assert.Empty(_fetcher.Requests);
        Assert.Equal("", _stream.audioURL);
        Assert.Contains(Log.Recent, l => l.Contains("only http and https", StringComparison.Ordinal));
    }
}
