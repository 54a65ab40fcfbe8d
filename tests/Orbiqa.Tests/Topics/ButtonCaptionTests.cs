/*
 * Lays out button captions in the headless app and measures them with the window's font metrics.
 * One test checks that a caption is centred in its button; the other taps a view button twice and
 * checks that its caption switches to the other view and back, on one line each time.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

/// <summary>Captions whose setters align them to a side still read in the middle of their buttons.</summary>
public class ButtonCaptionTests
{
    [Theory]
    [InlineData("moonAndEarth", "Canvas/dayAndNightBtn", sharedLangVar.language.ARABIC)]
    [InlineData("moonAndEarth", "Canvas/dayAndNightBtn", sharedLangVar.language.ENGLISH)]
    [InlineData("Sun", "Canvas/btn1", sharedLangVar.language.ENGLISH)]
    [InlineData("Sun", "Canvas/btn2", sharedLangVar.language.ENGLISH)]
    [InlineData("Sun", "Canvas/btn1", sharedLangVar.language.ARABIC)]
    public void The_caption_sits_in_the_middle_of_its_button(string scene, string button, sharedLangVar.language lang)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        // In this scene the view button is tapped first, because the buttons under test must be
        // active when they are checked.
        if (scene == "Sun") h.Tap("Canvas/viewBtn");
        h.Frames(2);
        var caption = h.Object(button).GetComponentInChildren<TextBox>(includeInactive: true)!;
        var box = UiLayout.RectOf(caption.GameObject);
        var own = UiLayout.RectOf(h.Object(button));
        float text = TextFonts.For(caption.Font).Measure(caption.Value, caption.FontSize);

        Assert.True(h.Object(button).ActiveInHierarchy);
        Assert.NotEqual("", caption.Value);
        // Centres may differ by at most one unit to either side.
        Assert.InRange(box.Center.X - own.Center.X, -1, 1);
        // The box hugs the text, so its alignment cannot push the text to a side.
        Assert.InRange(box.Width - text, 0, 0.1f * text + 2);
    }

    [Theory]
    [InlineData("Sun", sharedLangVar.language.ENGLISH, "Road to the Sun", "Back to the Sun")]
    [InlineData("Sun", sharedLangVar.language.ARABIC, "الطريق إلى الشمس", "العودة إلى الشمس")]
    [InlineData("solarSystem", sharedLangVar.language.ENGLISH, "View from above", "Side view")]
    [InlineData("solarSystem", sharedLangVar.language.ARABIC, "منظر من الأعلى", "منظر من الجانب")]
    public void The_view_button_names_the_view_a_tap_goes_to(string scene, sharedLangVar.language lang, string away, string back)
    {
        using var h = new AppHarness(lang);
        h.Load(scene);
        h.Frames(2);
        var caption = h.Object("Canvas/viewBtn").GetComponentInChildren<TextBox>(includeInactive: true)!;
        // The text box holds Arabic already shaped for drawing, so the expected words go through
        // the same shaper before they are compared.
        string Shown(string text) => lang == sharedLangVar.language.ENGLISH ? text : Orbiqa.Engine.TextShaping.ArabicShaper.ShapeLine(text);
        // Read once before any tap, so both captions are held to the width the box had at the
        // start.
        float room = UiLayout.RectOf(caption.GameObject).Width;
        // The lower bound of 1 also fails a caption that measures as nothing.
        void OnOneLine() => Assert.InRange(TextFonts.For(caption.Font).Measure(caption.Value, caption.FontSize), 1, room);

        Assert.Equal(Shown(away), caption.Value);
        OnOneLine();
        h.Tap("Canvas/viewBtn");
        h.Frames(1);
        Assert.Equal(Shown(back), caption.Value);
        OnOneLine();
        // The second tap must bring back the first caption, which shows that the button toggles.
        h.Tap("Canvas/viewBtn");
        h.Frames(1);
        Assert.Equal(Shown(away), caption.Value);
    }
}
