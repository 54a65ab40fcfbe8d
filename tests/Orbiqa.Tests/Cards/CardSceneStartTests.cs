/*
 * Checks the state of the card scene just after loading, before a card is shown: flags cleared,
 * hint line in the chosen language, narration playing. From there it follows the first steps a
 * user or the clock can take, namely the end of the narration, the list button and Escape. Each
 * test builds its own CardScene and drives time and input through the harness.
 */
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class CardSceneStartTests
{
    [Fact]
    public void Start_reports_every_card_lost_and_clears_flags_left_from_an_earlier_visit()
    {
        // The flags are static and outlive a scene, so they are set before loading to stand for an
        // earlier visit.
        SolarManeger.isEarthOn = SolarManeger.neptune = SolarManeger.isWinterOn = true;
        using var c = new CardScene();
        c.H.Frames(2);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("error:"));
        Assert.All(SolarManeger.Flags, f => Assert.False(f.read(), f.name));
        // One loss is logged for each of the 22 cards.
        Assert.Equal(22, Log.Recent.Count(l => l.StartsWith("info: Trackable ") && l.EndsWith(" lost")));
        Assert.False(c.Obj("earth/Earth").ActiveSelf);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, "Solar System")]
    [InlineData(sharedLangVar.language.ARABIC, "النظام الشمسي")]
    public void Hint_line_starts_as_the_centred_title_in_the_current_language(sharedLangVar.language lang, string title)
    {
        using var c = new CardScene(lang);
        var note = c.H.Get<TextBox>("Canvas/nav/note");
        // The text box holds Arabic already shaped for display, so the plain title would not match
        // it.
        var expected = lang == sharedLangVar.language.ENGLISH ? title : Orbiqa.Engine.TextShaping.ArabicShaper.ShapeLine(title);
        Assert.Equal(expected, note.Value);
        Assert.Equal(TextAnchor.MiddleCenter, note.Alignment);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
    }

    [Fact]
    public void Narration_of_the_language_plays_then_the_looping_music()
    {
        using var c = new CardScene(sharedLangVar.language.ENGLISH);
        var en = c.H.Get<AudioSource>("audio/enStart");
        Assert.True(en.IsPlaying);
        Assert.False(c.H.Get<AudioSource>("audio/arStart").IsPlaying);
        var music = c.H.Get<AudioSource>("audio/BGmusic");
        Assert.False(music.IsPlaying);
        // Time runs just past the end of the narration clip, which is when the music has to take
        // over.
        c.H.Seconds(en.Clip!.Length + 0.1f);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
    }

    [Fact]
    public void List_button_hides_the_list_first_then_shows_it()
    {
        using var c = new CardScene();
        Assert.True(c.Obj("Canvas/List").ActiveSelf);
        // The list starts visible, so the first press has to hide it.
        c.H.Tap("Canvas/nav/listBtn");
        Assert.False(c.Obj("Canvas/List").ActiveSelf);
        c.H.Tap("Canvas/nav/listBtn");
        Assert.True(c.Obj("Canvas/List").ActiveSelf);
    }

    [Fact]
    public void Escape_presses_the_return_button()
    {
        using var c = new CardScene();
        // The key is only queued here, and the next frame acts on it.
        c.H.Runtime.Input.KeyPressed("Escape");
        c.H.Frames(1);
        Assert.Equal("theMainView", c.H.Scene.Name);
    }
}
