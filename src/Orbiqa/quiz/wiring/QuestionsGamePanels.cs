/*
 * Builds the question game's two overlays in code and wires them to the controllers that drive
 * them. GameList gives generateGames its panel, its grid and the template it copies once per game,
 * and gives startPanel the same grid to refresh. Finished gives QuestionManeger the panel and the
 * score box it fills when no question is left. Both overlays are returned hidden, and captions are
 * fixed in the language passed in at build time.
 */
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Scenes;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Quiz.Wiring;

/// <summary>The question game's two overlays: the game list with its numbered buttons, and the finished panel.</summary>
public static class QuestionsGamePanels
{
    /// <summary>Builds the game list, hidden; the list builder shows it once its buttons exist.</summary>
    public static GameObject GameList(GameObject listCanvas, generateGames games, bool english)
    {
        var panel = UiKit.Panel(listCanvas, "startPanel", Palette.Night, UiShape.Rect, 0);
        panel.Stretch();

        var title = Text(panel, "title", english ? Content.dataBase.theMainView.english.questionGame.Trim()
            : Content.dataBase.theMainView.arabic.questionGame.Trim(), 40, Palette.Sun, english, FontId.Title);
        title.GameObject.Place(Placement.At(Anchor.Top, 500, 64).By(0, 70));
        var hint = UiKit.Label(panel, "hint", english ? "Pick a game, then tap an answer or show its card."
            : "اختر لعبة، ثم المس الإجابة أو أظهر بطاقتها.", 20, TextAnchor.MiddleCenter, Palette.TextLight,
            english ? FontId.BuiltIn : FontId.Arabic);
        hint.GameObject.Place(Placement.At(Anchor.Top, 500, 60).By(0, 130));
        // The hint may wrap, so it is shaped in its box rather than as one line; this has to
        // follow the placing, which sets the width it wraps to.
        if (!english) TextFonts.ShapeArabicInBox(hint);

        var grid = UiKit.Group(panel, "ParentPanel");
        // 310 is half the grid's height, so its top edge lies at 180, clear of the hint, which
        // ends at 130 + 30 = 160.
        grid.Place(Placement.At(Anchor.Top, 504, 620).By(0, 180 + 310));
        var layout = grid.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Grid;
        // Four cells fit across: 4 x 108 + 3 x 14 = 474 of the 496 left inside the padding, while
        // a fifth would need 596.
        layout.CellSize = new System.Numerics.Vector2(108, 100);
        layout.Spacing = 14;
        layout.Padding = new System.Numerics.Vector4(4, 4, 4, 4);

        var back = UiKit.Button(panel, "returnBtn", english ? "« Menu" : ArabicShaper.ShapeLine("القائمة"),
            games.onReturnButtonInStartPanelClick, Palette.Coral, 26, Palette.TextLight, english ? FontId.BuiltIn : FontId.Arabic);
        back.GameObject.Place(Placement.At(Anchor.Bottom, 220, 64).By(0, -64));
        back.IsBackButton = true;

        // startPanel matches the grid's children to score slots by index, so nothing but game
        // buttons may go into this grid.
        panel.AddComponent<startPanel>().buttonsPanel = grid;
        games.startPanel = panel;
        games.ParentPanel = grid;
        games.buttonTemplate = GameButton();
        // Activation runs startPanel's refresh; shown before the buttons exist, it would find an
        // empty grid and grey nothing.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>One game: its number on top, then its last points (the second text) beside a coin.</summary>
    static Template GameButton() => new("gameButton", parent =>
    {
        // No click handler here: loadButtons adds one to each copy, carrying that copy's game
        // number.
        var b = UiKit.Button(parent, "gameButton", "", null, Color4.White, 40, Palette.Ink, FontId.Title, "number");
        var o = b.GameObject;
        b.Background!.CornerRadius = 22;
        b.Background.Outline = Palette.Sun;
        o.FindChild("number")!.Place(Placement.At(Anchor.Top, 100, 56).By(0, 36));
        // Must stay the second text box, after the number, because loadButtons and startPanel
        // write the points to texts[1].
        UiKit.Label(o, "points", "0", 22, TextAnchor.MiddleLeft, Palette.Ink).GameObject.Place(Placement.At(Anchor.Bottom, 60, 30).By(20, -22));
        UiKit.Panel(o, "coin", Palette.Sun, UiShape.Circle).Place(Placement.At(Anchor.Bottom, 18, 18).By(-26, -22));
        return o;
    });

    /// <summary>Praise and the all-time total, over the game; hidden until a game ends.</summary>
    public static GameObject Finished(GameObject canvas, QuestionManeger manager, generateGames games, bool english)
    {
        var shade = UiKit.Panel(canvas, "finishedPanel", Palette.Shade, UiShape.Rect, 0);
        shade.Stretch();
        var card = UiKit.Panel(shade, "finishedCard", Palette.PanelLight, UiShape.RoundedRect, 28);
        card.Place(Placement.At(Anchor.Centre, 440, 470));

        UiKit.Panel(card, "coinLeft", Palette.Mint, UiShape.Circle).Place(Placement.At(Anchor.Top, 26, 26).By(-60, 60));
        UiKit.Panel(card, "coinMiddle", Palette.Sun, UiShape.Circle).Place(Placement.At(Anchor.Top, 40, 40).By(0, 54));
        UiKit.Panel(card, "coinRight", Palette.Sky, UiShape.Circle).Place(Placement.At(Anchor.Top, 26, 26).By(60, 60));
        Text(card, "praise", english ? "Well done!" : "أحسنت!", 42, Palette.Coral, english, FontId.Title)
            .GameObject.Place(Placement.At(Anchor.Top, 400, 60).By(0, 126));
        Text(card, "totalCaption", english ? "All your points" : "كل نقاطك", 24, Palette.Ink, english)
            .GameObject.Place(Placement.At(Anchor.Top, 400, 40).By(0, 186));
        // The 0 stands only until a game ends, when the saved total replaces it just before the
        // panel is shown.
        manager.ScoreTXT = UiKit.Label(card, "ScoreTXT", "0", 76, TextAnchor.MiddleCenter, Palette.Violet, FontId.Title);
        manager.ScoreTXT.GameObject.Place(Placement.At(Anchor.Top, 400, 96).By(0, 262));

        // The handler only reactivates the game list, which rereads the points just saved; this
        // panel is hidden when the next game is tapped.
        var back = UiKit.Button(card, "returnBtn", english ? "Back to the games" : ArabicShaper.ShapeLine("العودة إلى الألعاب"),
            games.onReturnButtonClick, Palette.Mint, 26, Palette.Ink, english ? FontId.BuiltIn : FontId.Arabic);
        back.GameObject.Place(Placement.At(Anchor.Bottom, 300, 68).By(0, -64));
        back.IsBackButton = true;

        manager.finishedPanel = shade;
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A caption in the scene's language: Arabic shaped on one line in the Arabic face.</summary>
    static TextBox Text(GameObject parent, string name, string text, float size, Color4 color, bool english, FontId englishFont = FontId.BuiltIn) =>
        UiKit.Label(parent, name, english ? text : ArabicShaper.ShapeLine(text), size, TextAnchor.MiddleCenter, color,
            english ? englishFont : FontId.Arabic);
}
