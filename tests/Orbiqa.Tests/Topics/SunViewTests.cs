/*
 * Checks the Sun scene's two views and the language of their texts. The scene tests load the real
 * scene through TopicScene and tap the view button, which swaps the rendering camera and shows or
 * hides the road objects together. Road labels and button captions take the language current when
 * the second view is entered, while the title keeps the language of loading. The last test needs
 * no scene: it changes the shared language and asks six question banks for their data directly.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Topics.Texts;
using Db = Orbiqa.Content.dataBase;

namespace Orbiqa.Tests.Topics;

public class SunViewTests
{
    static readonly string[] SecondView = ["car", "box", "Canvas/btn1", "Canvas/btn2"];

    static bool Shown(TopicScene t, string path) => t.H.Object(path).ActiveInHierarchy;

    [Fact]
    public void The_scene_opens_in_the_first_view_with_the_road_objects_hidden()
    {
        using var t = new TopicScene("Sun", sharedLangVar.language.ENGLISH);
        Assert.Same(t.H.Get<Camera>("cam1"), Camera.Rendering);
        Assert.False(t.H.Get<Camera>("cam2").Enabled);
        Assert.All(SecondView, p => Assert.False(Shown(t, p)));
    }

    [Fact]
    public void The_view_switch_shows_the_road_and_a_second_tap_returns_with_everything_hidden()
    {
        using var t = new TopicScene("Sun", sharedLangVar.language.ENGLISH);
        t.H.Tap("Canvas/viewBtn");
        Assert.Same(t.H.Get<Camera>("cam2"), Camera.Rendering);
        Assert.False(t.H.Get<Camera>("cam1").Enabled);
        Assert.All(SecondView, p => Assert.True(Shown(t, p)));
        // An active object can still have its renderer off, so the car's renderer is checked on
        // its own.
        Assert.True(t.H.Get<MeshRenderer>("car").Enabled);
        Assert.Equal(Db.Sun.english.toSun, t.H.Get<TextBox>("Canvas/btn1/toSun").Value);
        Assert.Equal(Db.Sun.english.toEarth, t.H.Get<TextBox>("Canvas/btn2/toEarth").Value);

        t.H.Tap("Canvas/viewBtn");
        Assert.Same(t.H.Get<Camera>("cam1"), Camera.Rendering);
        Assert.All(SecondView, p => Assert.False(Shown(t, p)));
    }

    [Fact]
    public void In_Arabic_the_labels_and_captions_are_single_shaped_lines_and_keep_their_boxes_alignment()
    {
        using var t = new TopicScene("Sun", sharedLangVar.language.ARABIC);
        var toSun = t.H.Get<TextBox>("Canvas/btn1/toSun");
        // Read before the view is entered, so the last assertion can tell whether filling the
        // caption changed the alignment.
        var alignment = toSun.Alignment;
        t.H.Tap("Canvas/viewBtn");
        // The expected text comes from ShapeLine, which gets no box width. A label broken to fit a
        // width would differ from it.
        Assert.Equal(ArabicShaper.ShapeLine(Db.Sun.arabic.carSpeed), t.H.Get<TextLabel3D>("car/carSpeed").Text);
        Assert.Equal(ArabicShaper.ShapeLine(Db.Sun.arabic.distanceText), t.H.Get<TextLabel3D>("road/distanceText").Text);
        Assert.Equal(ArabicShaper.ShapeLine(Db.Sun.arabic.years), t.H.Get<TextLabel3D>("roadSun/years").Text);
        Assert.Equal(ArabicShaper.ShapeLine(Db.Sun.arabic.toSun), toSun.Value);
        Assert.Equal(ArabicShaper.ShapeLine(Db.Sun.arabic.toEarth), t.H.Get<TextBox>("Canvas/btn2/toEarth").Value);
        Assert.Equal(alignment, toSun.Alignment);
    }

    [Fact]
    public void The_second_view_is_refilled_in_the_language_of_each_entry()
    {
        using var t = new TopicScene("Sun", sharedLangVar.language.ARABIC);
        // The language changes after loading, so the scene was opened in Arabic and the taps below
        // happen in English.
        sharedLangVar.lang = sharedLangVar.language.ENGLISH;
        // Three taps enter the second view, leave it and enter it again, so the texts are read
        // after a repeated entry.
        t.H.Tap("Canvas/viewBtn");
        t.H.Tap("Canvas/viewBtn");
        t.H.Tap("Canvas/viewBtn");
        Assert.Equal(Db.Sun.english.years, t.H.Get<TextLabel3D>("roadSun/years").Text);
        Assert.Equal(Db.Sun.english.toSun, t.H.Get<TextBox>("Canvas/btn1/toSun").Value);
        // The pages stay in the language the scene opened in.
        var title = t.H.Get<TextBox>("Canvas/title");
        // The expected title is Arabic, shaped and wrapped to its own box, although the shared
        // language is English by now.
        Assert.Equal(TopicScene.Shown(title, Db.Sun.arabic.title, english: false), title.Value);
    }

    [Fact]
    public void The_six_quiz_banks_follow_the_language_of_the_moment_and_read_Arabic_for_any_other_value()
    {
        (Func<string> bank, string english, string arabic)[] banks =
        {
            (SunDataManager.getQuestionData, Db.Sun.english.questions, Db.Sun.arabic.questions),
            (solarSystemDataManager.getQuestionData, Db.solarSystem.english.questions, Db.solarSystem.arabic.questions),
            (RocketDataManager.getQuestionData, Db.Rocket.english.questions, Db.Rocket.arabic.questions),
            (SatelliteDataManager.getQuestionData, Db.Satellite.english.questions, Db.Satellite.arabic.questions),
            (MeteoritesDataManager.getQuestionData, Db.Meteorites.english.questions, Db.Meteorites.arabic.questions),
            (ShootingStarDataManager.getQuestionData, Db.ShootingStar.english.questions, Db.ShootingStar.arabic.questions),
        };
        foreach (var (bank, english, arabic) in banks)
        {
            // If both languages held the same questions, the checks below could not tell which one
            // was returned.
            Assert.NotEqual(english, arabic);
            sharedLangVar.lang = sharedLangVar.language.ENGLISH;
            Assert.Equal(english, bank());
            sharedLangVar.lang = sharedLangVar.language.ARABIC;
            Assert.Equal(arabic, bank());
            // The cast gives a value that is neither English nor Arabic. The bank must then return
            // Arabic, so English has to be the tested case and Arabic the fallback.
            sharedLangVar.lang = (sharedLangVar.language)7;
            Assert.Equal(arabic, bank());
        }
    }
}
