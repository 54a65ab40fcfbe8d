/*
 * Plays scripts against the loaded app and checks what they do to scenes, language, dialogs and
 * cards. Play steps the runtime a frame at a time with the player called on either side, and the
 * tests then read the app's state or its log. The language and the card animation are static
 * state, so tests running side by side would disturb each other.
 */
using Orbiqa.App;
using Orbiqa.Automation;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Automation;

public class ScriptPlayerTests
{
    /// <summary>
    /// The order matters: input goes in before the step so that this frame handles it, and a dump
    /// taken afterwards shows the result. The frame count is rounded down, so leave some time after
    /// the last event.
    /// </summary>
    static void Play(AppHarness h, string script, float seconds)
    {
        var player = new ScriptPlayer(ScriptParser.Parse(script));
        for (int i = 0; i < (int)(seconds / AppHarness.Step); i++)
        {
            player.BeforeFrame(h.Runtime);
            h.Runtime.Step(AppHarness.Step);
            player.AfterFrame(h.Runtime);
        }
    }

    [Fact]
    public void Taps_by_path_and_by_unique_name_reach_the_app_and_a_dump_is_written_after_its_frame()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("theMainView");
        var dump = Path.Combine(h.DataDirectory, "menu.json");
        // Backslashes of a Windows path would be read as JSON escapes, so they become forward
        // slashes. With the double dollar sign only double braces are filled in, and single ones
        // stay JSON.
        Play(h, $$"""
            {"at": 0.1, "tap": "Canvas/dialg/dialgCard/closeBtn"}
            {"at": 0.2, "tap": "m_Toggle"}
            {"at": 0.2, "dump": "{{dump.Replace("\\", "/")}}"}
            """, 0.5f);
        Assert.False(h.Object("Canvas/dialg").ActiveSelf);
        // The app was loaded in Arabic, so English here proves that the bare name found the
        // toggle.
        Assert.Equal(sharedLangVar.language.ENGLISH, sharedLangVar.lang);
        Assert.Contains("\"sharedLangVar.lang\"", File.ReadAllText(dump));
        Assert.Contains("\"AR Question Game\"", File.ReadAllText(dump));   // the tap of the same time went in first
    }

    [Theory]
    [InlineData(false, false)]   // headless: straight to the input router
    [InlineData(true, false)]    // a window system that cannot fake input: tapped instead, and said so
    [InlineData(true, true)]     // through the window system
    public void A_quick_click_goes_through_the_window_system_when_it_can(bool window, bool windowClicks)
    {
        using var h = new AppHarness().Load("theMainView");
        var player = new ScriptPlayer(ScriptParser.Parse("""{"at": 0.1, "click": "Canvas/dialg/dialgCard/closeBtn"}"""));
        var sent = new List<System.Numerics.Vector2>();
        // The return value tells the player whether the window system took the click; on false it
        // taps the object itself.
        if (window) player.QuickClick = (p, _) => { sent.Add(p); return windowClicks; };
        for (int i = 0; i < 20; i++)
        {
            player.BeforeFrame(h.Runtime);
            h.Runtime.Step(AppHarness.Step);
        }
        // The window is asked just once, even when it refuses.
        Assert.Equal(window ? 1 : 0, sent.Count);
        Assert.Equal(windowClicks, h.Object("Canvas/dialg").ActiveSelf);   // a faked click arrives through the host, not here
        Assert.Equal(window && !windowClicks, Log.Contains("tapping instead"));
    }

    [Fact]
    public void A_tap_on_a_hidden_object_lands_on_what_is_under_it_and_an_unknown_target_is_reported()
    {
        using var h = new AppHarness().Load("theMainView");
        Play(h, """
            {"at": 0.1, "tap": "Canvas/dialg/dialgCard/closeBtn"}
            {"at": 0.2, "tap": "Canvas/noSuchButton"}
            {"at": 0.3, "tap": "Canvas/dialg/dialgCard/closeBtn"}
            """, 0.5f);
        // The unknown target is only logged and the script goes on, or the third tap could not
        // have changed the scene.
        Assert.True(Log.Contains("no object 'Canvas/noSuchButton'"));
        // The closed dialog's button gets nothing; the card-game button beneath its centre does, as for a user.
        Assert.Equal("SolarMain", h.Scene.Name);
    }

    [Fact]
    public void Card_events_are_tracker_reports_with_a_position()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("SolarMain");
        // Both reports fall due in the same frame, one with its status as a name and the other as
        // a number.
        Play(h, """
            {"at": 0.1, "card": "earth", "status": "tracked", "position": [0, 0, 0]}
            {"at": 0.1, "card": "moon", "status": 3, "position": [12, 0, 0]}
            """, 0.5f);
        Assert.True(Orbiqa.Topics.EarthMoonAnimation.isOn);
        Assert.Equal(Orbiqa.Content.dataBase.mainScene.english.moonRotate, h.Get<TextBox>("Canvas/nav/note").Value);
    }
}
