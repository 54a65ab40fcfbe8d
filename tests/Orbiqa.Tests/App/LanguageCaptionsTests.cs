/*
 * Checks that captions, fonts and alignment follow the chosen language in the real scenes. Each
 * test starts an AppHarness in one language, loads a scene and reads text boxes by their path in
 * the object tree. Expected Arabic goes through ArabicShaper, because a box holds the shaped text
 * and not the string as typed. The last test changes the language while the menu is open instead
 * of loading it anew.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.App;

public class LanguageCaptionsTests
{
    /// <summary>
    /// Each row gives scene, object path, language, expected text and expected font. The font
    /// doesn't follow from the language alone: the English captions listed for SolarMain use
    /// FontId.Arabic, while those of the other scenes use Title or BuiltIn. Icons such as ☰ stand
    /// outside the shaped part.
    /// </summary>
    public static TheoryData<string, string, string, string, FontId> Captions() => new()
    {
        { "questionsGame", "Canvas/finishedPanel/finishedCard/praise", "en", "Well done!", FontId.Title },
        { "questionsGame", "Canvas/finishedPanel/finishedCard/praise", "ar", ArabicShaper.ShapeLine("أحسنت!"), FontId.Arabic },
        { "questionsGame", "Canvas/topBar/points/pointsCaption", "ar", ArabicShaper.ShapeLine("النقاط"), FontId.Arabic },
        { "questionsGame", "StartCanvas/startPanel/returnBtn/Text", "en", "« Menu", FontId.BuiltIn },
        { "SolarMain", "Canvas/nav/listBtn/Text", "ar", "☰  " + ArabicShaper.ShapeLine("المواضيع"), FontId.Arabic },
        { "SolarMain", "Canvas/nav/listBtn/Text", "en", "☰  Topics", FontId.Arabic },
        { "SolarMain", "Canvas/List/WinterBtn/Text", "en", "Winter", FontId.Arabic },
        { "theMainView", "Canvas/youtubeBtn/Text", "en", "▶  Videos", FontId.BuiltIn },
        { "theMainView", "Canvas/dialg/dialgCard/dialgTitle", "ar", ArabicShaper.ShapeLine("السلامة أولًا!"), FontId.Arabic },
    };

    // Hidden panels included: their captions are written when the scene starts, not when they are first shown.
    [Theory]
    [MemberData(nameof(Captions))]
    public void Scene_captions_read_in_the_language_of_the_visit(string scene, string path, string lang, string text, FontId font)
    {
        // Only "en" selects English; any other code in the table would run as Arabic.
        using var h = new AppHarness(lang == "en" ? sharedLangVar.language.ENGLISH : sharedLangVar.language.ARABIC).Load(scene);
        var box = h.Get<TextBox>(path);
        // Comparing a tuple shows text and font together when a case fails.
        Assert.Equal((text, font), (box.Value, box.Font));
    }

    [Fact]
    public void Arabic_game_list_hint_is_wrapped_to_its_box()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("questionsGame");
        var hint = h.Get<TextBox>("StartCanvas/startPanel/hint");
        var raw = "اختر لعبة، ثم المس الإجابة أو أظهر بطاقتها.";
        // The expected wrapping uses the box's own width and font size, so the test still holds
        // when the layout changes. What it pins down is that the hint is wrapped with the Arabic
        // font's metrics.
        Assert.Equal(ArabicShaper.ShapeAndWrap(raw, hint.Box.Width, hint.FontSize, TextFonts.For(FontId.Arabic)), hint.Value);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ENGLISH, FontId.BuiltIn, TextAnchor.MiddleLeft)]
    [InlineData(sharedLangVar.language.ARABIC, FontId.Arabic, TextAnchor.MiddleRight)]
    public void Question_and_choices_take_the_face_and_reading_side_of_the_language(sharedLangVar.language lang, FontId font, TextAnchor side)
    {
        using var h = new AppHarness(lang).Load("questionsGame");
        foreach (var path in new[] { "Canvas/questionBox/question", "Canvas/choices/choice1/Text", "Canvas/choices/choice4/Text" })
            Assert.Equal((font, side), (h.Get<TextBox>(path).Font, h.Get<TextBox>(path).Alignment));
        // The answer holder measures like a choice, so it has the choices' face.
        Assert.Equal(font, h.Get<TextBox>("Canvas/checkAns/Text").Font);
    }

    [Fact]
    public void Switching_the_menu_language_relabels_the_page_buttons_and_the_dialog()
    {
        using var h = new AppHarness(sharedLangVar.language.ARABIC).Load("theMainView");
        Assert.Equal(ArabicShaper.ShapeLine("★  صفحتنا"), h.Get<TextBox>("Canvas/gameDemoBtn/Text").Value);
        // The dialog is open when the menu loads, so it is closed before the toggle behind it is
        // tapped.
        h.Tap("Canvas/dialg/dialgCard/closeBtn");
        h.Tap("Canvas/language/m_Toggle");
        var page = h.Get<TextBox>("Canvas/gameDemoBtn/Text");
        Assert.Equal(("★  Our page", FontId.BuiltIn), (page.Value, page.Font));
        // The dialog is already closed here, so relabelling must reach hidden objects too.
        Assert.Equal("OK", h.Get<TextBox>("Canvas/dialg/dialgCard/closeBtn/Text").Value);
    }
}
