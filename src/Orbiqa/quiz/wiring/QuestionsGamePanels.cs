using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Scenes;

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
        title.GameObject.Place(0.5f, 0f, 500, 64, 0, 70);
        var hint = UiKit.Label(panel, "hint", english ? "Pick a game, then tap an answer or show its card."
            : "اختر لعبة، ثم المس الإجابة أو أظهر بطاقتها.", 20, TextAnchor.MiddleCenter, Palette.TextLight,
            english ? FontId.BuiltIn : FontId.Arabic);
        hint.GameObject.Place(0.5f, 0f, 500, 60, 0, 130);
        if (!english) TextFonts.ShapeArabicInBox(hint);

        var grid = UiKit.Group(panel, "ParentPanel");
        grid.Place(0.5f, 0f, 504, 620, 0, 180 + 310);
        var layout = grid.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Grid;
        layout.CellSize = new System.Numerics.Vector2(108, 100);
        layout.Spacing = 14;
        layout.Padding = new System.Numerics.Vector4(4, 4, 4, 4);

        var back = UiKit.Button(panel, "returnBtn", english ? "« Menu" : ArabicShaper.ShapeLine("القائمة"),
            games.onReturnButtonInStartPanelClick, Palette.Coral, 26, Palette.TextLight, english ? FontId.BuiltIn : FontId.Arabic);
        back.GameObject.Place(0.5f, 1f, 220, 64, 0, -64);
        back.IsBackButton = true;

        panel.AddComponent<startPanel>().buttonsPanel = grid;
        games.startPanel = panel;
        games.ParentPanel = grid;
        games.buttonTemplate = GameButton();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>One game: its number on top, then its last points (the second text) beside a coin.</summary>
    static Template GameButton() => new("gameButton", parent =>
    {
        var b = UiKit.Button(parent, "gameButton", "", null, Color4.White, 40, Palette.Ink, FontId.Title, "number");
        var o = b.GameObject;
        b.Background!.CornerRadius = 22;
        b.Background.Outline = Palette.Sun;
        o.FindChild("number")!.Place(0.5f, 0f, 100, 56, 0, 36);
        UiKit.Label(o, "points", "0", 22, TextAnchor.MiddleLeft, Palette.Ink).GameObject.Place(0.5f, 1f, 60, 30, 20, -22);
        UiKit.Panel(o, "coin", Palette.Sun, UiShape.Circle).Place(0.5f, 1f, 18, 18, -26, -22);
        return o;
    });

    /// <summary>Praise and the all-time total, over the game; hidden until a game ends.</summary>
    public static GameObject Finished(GameObject canvas, QuestionManeger manager, generateGames games, bool english)
    {
        var shade = UiKit.Panel(canvas, "finishedPanel", Palette.Shade, UiShape.Rect, 0);
        shade.Stretch();
        var card = UiKit.Panel(shade, "finishedCard", Palette.PanelLight, UiShape.RoundedRect, 28);
        card.Place(0.5f, 0.5f, 440, 470);

        UiKit.Panel(card, "coinLeft", Palette.Mint, UiShape.Circle).Place(0.5f, 0f, 26, 26, -60, 60);
        UiKit.Panel(card, "coinMiddle", Palette.Sun, UiShape.Circle).Place(0.5f, 0f, 40, 40, 0, 54);
        UiKit.Panel(card, "coinRight", Palette.Sky, UiShape.Circle).Place(0.5f, 0f, 26, 26, 60, 60);
        Text(card, "praise", english ? "Well done!" : "أحسنت!", 42, Palette.Coral, english, FontId.Title)
            .GameObject.Place(0.5f, 0f, 400, 60, 0, 126);
        Text(card, "totalCaption", english ? "All your points" : "كل نقاطك", 24, Palette.Ink, english)
            .GameObject.Place(0.5f, 0f, 400, 40, 0, 186);
        manager.ScoreTXT = UiKit.Label(card, "ScoreTXT", "0", 76, TextAnchor.MiddleCenter, Palette.Violet, FontId.Title);
        manager.ScoreTXT.GameObject.Place(0.5f, 0f, 400, 96, 0, 262);

        var back = UiKit.Button(card, "returnBtn", english ? "Back to the games" : ArabicShaper.ShapeLine("العودة إلى الألعاب"),
            games.onReturnButtonClick, Palette.Mint, 26, Palette.Ink, english ? FontId.BuiltIn : FontId.Arabic);
        back.GameObject.Place(0.5f, 1f, 300, 68, 0, -64);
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
