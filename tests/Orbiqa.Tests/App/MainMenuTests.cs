/*
 * Runs the main menu through its harness: the language toggle, the safety dialog, the buttons that
 * open an activity and those that open a web page. The chosen language is held in the static
 * sharedLangVar.lang, which is how it outlives a scene load, while the dialog opens again with
 * each load of the menu. Tests that use the buttons therefore tap the dialog away first. Sound and
 * browser calls go to recorders put in static hooks.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.App;

public class MainMenuTests
{
    [Fact]
    public void First_visit_after_launch_is_Arabic_with_centred_captions_and_the_safety_dialog()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("theMainView");
        Assert.True(h.Get<Toggle>("Canvas/language/m_Toggle").IsOn);
        var q = h.Get<TextBox>("Canvas/questionGameBtn/questionGame");
        var c = h.Get<TextBox>("Canvas/cardGameBtn/cardGame");
        // The space at the end belongs to the caption, so it has to be shaped along with it.
        Assert.Equal(ArabicShaper.ShapeLine("اختبر نفسك "), q.Value);
        Assert.Equal(ArabicShaper.ShapeLine("البطاقات"), c.Value);
        Assert.Equal((TextAnchor.MiddleCenter, TextAnchor.MiddleCenter), (q.Alignment, c.Alignment));
        Assert.True(h.Object("Canvas/dialg").ActiveInHierarchy);
        Assert.Equal(manageMain.SafetyMessage, h.Get<TextBox>("Canvas/dialg/dialgCard/dialgMsg").Value);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }

    [Fact]
    public void Switching_the_toggle_off_sets_English_at_once_and_relabels_both_buttons()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("theMainView");
        h.Tap("Canvas/dialg/dialgCard/closeBtn");
        Assert.False(h.Object("Canvas/dialg").ActiveSelf);
        h.Tap("Canvas/language/m_Toggle");
        // The tap alone must change the shared language, with no scene load in between.
        Assert.Equal(sharedLangVar.language.ENGLISH, sharedLangVar.lang);
        var q = h.Get<TextBox>("Canvas/questionGameBtn/questionGame");
        var c = h.Get<TextBox>("Canvas/cardGameBtn/cardGame");
        Assert.Equal(("AR Question Game", "3D cards"), (q.Value, c.Value));
        Assert.Equal((FontId.BuiltIn, TextAnchor.MiddleCenter), (q.Font, q.Alignment));
        // The message is one English text whatever the language.
        Assert.Equal(manageMain.SafetyMessage, h.Get<TextBox>("Canvas/dialg/dialgCard/dialgMsg").Value);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, false, "AR Question Game")]
    [InlineData(sharedLangVar.language.ARABIC, true, null)]
    public void The_language_survives_a_return_to_the_menu_and_the_dialog_comes_back(sharedLangVar.language lang, bool toggleOn, string? englishCaption)
    {
        using var h = new AppHarness(lang).Load("theMainView");
        h.Tap("Canvas/dialg/dialgCard/closeBtn");
        // Loading the same scene again builds it afresh. The dialog was closed just before, so
        // finding it active shows that the new load opened it.
        h.Runtime.LoadNow("theMainView");
        h.Frames(1);
        Assert.Equal(lang, sharedLangVar.lang);
        Assert.Equal(toggleOn, h.Get<Toggle>("Canvas/language/m_Toggle").IsOn);
        Assert.True(h.Object("Canvas/dialg").ActiveInHierarchy);
        var caption = h.Get<TextBox>("Canvas/questionGameBtn/questionGame").Value;
        // Attribute arguments must be constants, so the Arabic case passes null and its shaped
        // caption is worked out here.
        Assert.Equal(englishCaption ?? ArabicShaper.ShapeLine("اختبر نفسك "), caption);
    }

    [Theory]
    [InlineData("Canvas/questionGameBtn", "questionsGame")]
    [InlineData("Canvas/cardGameBtn", "SolarMain")]
    public void Activity_buttons_click_then_load_their_scene(string button, string scene)
    {
        using var h = new AppHarness().Load("theMainView");
        h.Tap("Canvas/dialg/dialgCard/closeBtn");
        // The spy goes in after the dialog is closed, so the first sound it records belongs to the
        // activity button and not to the close button.
        var spy = new AudioSpy();
        AudioSystem.Backend = spy;
        // Tapping the input directly and running a single step shows that the click and the scene
        // change both happen within that step.
        h.Runtime.Input.Tap(ScreenPoint.Of(h.Object(button))!.Value);
        h.Runtime.Step(AppHarness.Step);
        Assert.Equal(scene, h.Scene.Name);
        Assert.Equal("click", spy.Played.First());
    }

    [Fact]
    public void Page_buttons_open_only_web_addresses_in_the_browser()
    {
        using var h = new AppHarness().Load("theMainView");
        h.Tap("Canvas/dialg/dialgCard/closeBtn");
        var opened = new List<Uri>();
        // Addresses are collected in a list instead of being opened in a browser.
        Application.UrlOpener = opened.Add;
        // The page setting is static, so the old value is kept and restored for the tests that run
        // later.
        var oldVideo = AppSettings.VideoChannelPage;
        try
        {
            h.Tap("Canvas/youtubeBtn");
            AppSettings.VideoChannelPage = "file:///etc/passwd";
            // Three page taps must give only two opened addresses: this one, with a file address,
            // has to be dropped without stopping the next button.
            h.Tap("Canvas/youtubeBtn");
            h.Tap("Canvas/gameDemoBtn");
            Assert.Equal(new[] { new Uri(AppSettings.DefaultVideoChannelPage), new Uri(AppSettings.SocialMediaPage) }, opened);
            Assert.True(h.Get<AudioSource>("BtnAudio").IsPlaying);
        }
        finally { AppSettings.VideoChannelPage = oldVideo; }
    }
}

/// <summary>
/// Records the clip names of played and stopped sounds in call order and ignores pause and resume.
/// A source without a clip would throw here, since the name is read from Clip directly.
/// </summary>
sealed class AudioSpy : IAudioBackend
{
    public List<string> Played { get; } = new();
    public List<string> Stopped { get; } = new();
    public void Play(AudioSource source) => Played.Add(source.Clip!.Name);
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Stop(AudioSource source) => Stopped.Add(source.Clip!.Name);
}
