/*
 * Drives a topic scene's video panel against a fake player, so that readiness, play time and
 * pictures change only when a test says so. The constructor plugs the fake into the runtime,
 * registers an address for moonAndEarth and only then loads that scene. The tests tap tabs, step
 * frames or seconds, and compare the log lines, the calls the player recorded and the message box.
 * The address table and the log are static, so the addresses are cleared on disposal and the log
 * is emptied after loading.
 */
using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Media;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Media;

/// <summary>The video panel's steps on a player the test drives, in a topic scene with a video address.</summary>
public sealed class StreamVideoTests : IDisposable
{
    const string Url = "http://127.0.0.1:9/earth.mp4";
    const string Screen = "Canvas/videoPanel/screen";
    readonly AppHarness _h = new(sharedLangVar.language.ENGLISH);
    readonly FakeVideoStream _player = new();

    public StreamVideoTests()
    {
        // The factory hands out the same fake each time it is asked, so a test can steer the very
        // player the panel uses.
        _h.Runtime.Media.VideoPlayers = () => _player;
        // Must come before the load: a scene loaded for a topic with no address is built without
        // the video tab and panel.
        TopicMedia.videoUrls["moonAndEarth"] = Url;
        _h.Load("moonAndEarth");
        // Drops whatever the load logged, so the tests can compare the log from an empty start.
        Log.ClearRecent();
    }

    public void Dispose()
    {
        _h.Dispose();
        TopicMedia.Clear();
    }

    StreamVideo Video => _h.Get<StreamVideo>(Screen);
    TextBox Message => _h.Get<TextBox>(Screen + "/message");
    static List<string> Lines() => Log.Recent.Where(l => l.Contains("Video", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_video_prepared_at_once_plays_without_the_wait_and_logs_its_time_each_frame()
    {
        _player.PrepareAtOnce = true;
        _h.Tap("Canvas/tabBar/videoTab");
        Assert.Equal(new[] { "info: Done Preparing Video", "info: Playing Video", "warn: Video Time: 0" }, Lines());
        // The logged time is the play time rounded down to whole seconds: 0.6 gives 0, 1.0 and
        // 1.99 give 1, and 2.0 gives 2. Rounding to the nearest would log 2 for 1.99.
        foreach (var t in new[] { 0.6, 1.0, 1.99, 2.0 }) { _player.Time = t; _h.Frames(1); }
        // Two frames follow the end of play, yet the done line may appear just once.
        _player.IsPlaying = false;
        _h.Frames(2);
        Assert.Equal(new[] { "info: Done Preparing Video", "info: Playing Video", "warn: Video Time: 0", "warn: Video Time: 0",
            "warn: Video Time: 1", "warn: Video Time: 1", "warn: Video Time: 2", "info: Done Playing Video" }, Lines());
        Assert.Equal(new[] { "prepare " + Url, "play" }, _player.Calls);
        Assert.Equal(_h.Get<VideoPlayer>(Screen).texture, Video.image.Texture);
        Assert.False(Message.GameObject.ActiveInHierarchy);
        Assert.Same(Video.audioSource!.Stream, _player.Sound);
    }

    [Fact]
    public void A_slow_video_waits_ten_seconds_once_and_a_panel_left_without_picture_says_so()
    {
        _h.Tap("Canvas/tabBar/videoTab");
        Assert.Equal(new[] { "info: Preparing Video" }, Lines());
        Assert.Equal(dataBase.appCaptions.english.videoLoading, Message.Value);
        Assert.True(Message.GameObject.ActiveInHierarchy);
        _h.Seconds(5);
        _player.IsPrepared = true;   // ready during the wait: the routine does not look again before it ends
        _h.Seconds(4.9f);
        Assert.DoesNotContain("info: Done Preparing Video", Log.Recent);
        // By now 5 + 4.9 = 9.9 seconds have passed. The player is made unready again before the
        // next 0.2 seconds cross the ten, so the routine goes on with nothing to show.
        _player.IsPrepared = false;
        _h.Seconds(0.2f);
        Assert.Equal(new[] { "info: Preparing Video", "info: Done Preparing Video", "info: Playing Video", "info: Done Playing Video" }, Lines());
        // The texture was taken when there was none; the child is told rather than shown a black panel.
        Assert.Equal("", Video.image.Texture);
        Assert.True(Message.GameObject.ActiveInHierarchy);
        Assert.Equal(dataBase.appCaptions.english.videoFailed, Message.Value);
        Assert.Equal("pause", _player.Calls[^1]);
        // A player that gets ready after the routine has ended must not bring a picture back; the
        // panel keeps its message.
        _player.IsPrepared = true;
        _h.Seconds(1);
        Assert.Equal("", Video.image.Texture);
    }

    [Fact]
    public void Hiding_pauses_picture_and_sound_and_showing_again_prepares_the_same_address()
    {
        _player.PrepareAtOnce = true;
        _h.Tap("Canvas/tabBar/videoTab");
        _h.Frames(2);
        Assert.True(Video.audioSource!.IsPlaying);
        _h.Tap("Canvas/tabBar/starTab");
        Assert.False(_h.Object("Canvas/videoPanel").ActiveSelf);
        Assert.True(Video.audioSource.IsPaused);
        Assert.Equal("pause", _player.Calls[^1]);
        // This count takes any address and the later one only Url, so a result of exactly one more
        // also shows that the new prepare used the same address.
        int before = _player.Calls.Count(c => c.StartsWith("prepare", StringComparison.Ordinal));
        _h.Tap("Canvas/tabBar/videoTab");
        Assert.Equal(before + 1, _player.Calls.Count(c => c == "prepare " + Url));
        Assert.True(Video.audioSource.IsPlaying);
        Assert.True(_h.Object(Screen).ActiveInHierarchy);
    }

    [Fact]
    public void Buttons_and_showing_do_nothing_before_an_address_is_set()
    {
        // The tab is not tapped here, so the component has no address yet, although the scene has
        // one registered.
        var video = Video;
        video.PlayButton();
        video.pauseButton();
        video.GameObject.SetActive(false);
        video.GameObject.SetActive(true);
        _h.Frames(2);
        Assert.Empty(_player.Calls);
        Assert.Empty(Log.Recent);
        // The player is made only once an address arrives, so playing, pausing, hiding and showing
        // must all cope with null.
        Assert.Null(video.videoPlayer);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/a.mp4")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Addresses_other_than_http_and_https_are_refused(string url)
    {
        Video.setUrl(url);
        _h.Frames(2);
        // Refusal comes before the player is touched. Other schemes, text that is no address and
        // an empty string all end in the same log line.
        Assert.Empty(_player.Calls);
        Assert.Equal("", Video.viideoUrl);
        Assert.Contains(Log.Recent, l => l.Contains("only http and https", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_video_library_the_panel_says_video_is_not_available()
    {
        _h.Runtime.Media.VideoPlayers = null;
        _h.Runtime.Media.VideoUnavailableReason = "install the Debian packages libvlc5 vlc-plugin-base";
        _h.Tap("Canvas/tabBar/videoTab");
        Assert.True(Message.GameObject.ActiveInHierarchy);
        Assert.Equal(dataBase.appCaptions.english.videoUnavailable, Message.Value);
        Assert.Contains(Log.Recent, l => l.Contains("libvlc5", StringComparison.Ordinal));
        // Eleven seconds outlast the ten-second wait; the closing line is logged even though there
        // was no player.
        _h.Seconds(11);
        Assert.Contains("info: Done Playing Video", Log.Recent);
    }

    [Fact]
    public void Frames_reach_the_panel_and_the_player_is_let_go_with_its_scene()
    {
        _player.PrepareAtOnce = true;
        _h.Tap("Canvas/tabBar/videoTab");
        _player.NextFrame = new VideoFrame(16, 9) { Number = 1 };
        _h.Frames(1);
        // Kept now, because the lookup after the scene change needs the id of a panel that is gone
        // by then.
        var id = Video.image.Texture;
        Assert.Same(_h.Get<VideoPlayer>(Screen), _h.Runtime.Media.PlayerOf(id));
        Assert.Equal(1, _h.Get<VideoPlayer>(Screen).CurrentFrame!.Number);
        _h.Load("SolarMain");
        Assert.True(_player.Disposed);
        Assert.Null(_h.Runtime.Media.PlayerOf(id));
    }

    [Fact]
    public void A_topic_without_a_video_address_has_no_video_tab()
    {
        _h.Load("Mars");
        Assert.Null(_h.Scene.Find("Canvas/tabBar/videoTab", activeOnly: false));
        Assert.Null(_h.Scene.Find("Canvas/videoPanel", activeOnly: false));
    }
}
