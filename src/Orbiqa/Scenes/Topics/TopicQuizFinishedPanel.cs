/*
 * Builds a cover stretched over the game panel, holding a centred card with three stars and two
 * lines of text. The labels start empty, and their Arabic and English wording is registered with
 * the scene's captions. The cover is returned inactive, and TopicQuizPanel.Fill stores it in the
 * quiz's finishedPanel after adding the question and choices.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Captions = Orbiqa.Content.dataBase.appCaptions;

namespace Orbiqa.Scenes.Topics;

/// <summary>The quiz's finished panel: three stars and the praise, over the whole game panel so no choice can be tapped.</summary>
public static class TopicQuizFinishedPanel
{
    public static GameObject Build(GameObject gamePanel, LanguageCaptions captions)
    {
        // At alpha 0.94 the quiz beneath still shows through faintly.
        var cover = UiKit.Panel(gamePanel, "finishedPanel", Palette.Night with { A = 0.94f }, UiShape.RoundedRect, 20);
        cover.Stretch();
        var card = UiKit.Panel(cover, "finishedCard", Palette.PanelLight, UiShape.RoundedRect, 28);
        card.Place(Placement.At(Anchor.Centre, 440, 300));
        card.GetComponent<Image>()!.Outline = Palette.Sun;

        Star(card, "starLeft", 46, -92, 66);
        Star(card, "starMiddle", 70, 0, 56);
        Star(card, "starRight", 46, 92, 66);

        var praise = UiKit.Label(card, "praise", "", 48, TextAnchor.MiddleCenter, Palette.Coral);
        praise.GameObject.Place(Placement.At(Anchor.Top, 400, 64).By(0, 150));
        captions.Add(new(praise, Captions.arabic.praise, Captions.english.praise) { EnglishFont = FontId.Title, ArabicFont = FontId.Title });
        var line = UiKit.Label(card, "praiseLine", "", 26, TextAnchor.MiddleCenter, Palette.Ink);
        line.GameObject.Place(Placement.At(Anchor.Top, 400, 70).By(0, 228));
        captions.Add(new(line, Captions.arabic.quizDone, Captions.english.quizDone) { WrapArabic = true, ArabicAlignment = TextAnchor.MiddleCenter });

        // Hidden only once its children are in place; it has to be activated to appear.
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The box outgrows the font size, so the middle star (70) gets 90 by 86 and the side ones (46)
    /// get 66 by 62; 92 apart, they leave 14 between boxes.
    /// </summary>
    static void Star(GameObject card, string name, float size, float x, float y) =>
        UiKit.Label(card, name, "★", size, TextAnchor.MiddleCenter, Palette.Sun, FontId.Title)
            .GameObject.Place(Placement.At(Anchor.Top, size + 20, size + 16).By(x, y));
}
