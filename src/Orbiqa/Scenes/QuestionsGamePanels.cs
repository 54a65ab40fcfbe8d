/*
 * Builds two overlays of the question game and hands their live parts to the controllers.
 * QuestionsGameScene.Build calls Finished with the game's canvas, then GameList with a separate
 * canvas of higher sort order. Each method creates its widgets, registers translated texts with
 * the captions, stores the references that generateGames or QuestionManeger work with, and returns
 * its panel hidden. The controllers must therefore exist before either call. Finished fills only
 * the manager's fields; Build itself stores the returned panel in games.finishPanel.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Quiz;
using Orbiqa.Scenes.Layout;
using Captions = Orbiqa.Content.dataBase.appCaptions;
using Menu = Orbiqa.Content.dataBase.theMainView;

namespace Orbiqa.Scenes;

/// <summary>The question game's two overlays: the game list with its numbered buttons, and the finished panel.</summary>
public static class QuestionsGamePanels
{
    /// <summary>Builds the game list, hidden; the list builder shows it once its buttons exist.</summary>
    public static GameObject GameList(GameObject listCanvas, generateGames games, LanguageCaptions captions)
    {
        var panel = UiKit.Panel(listCanvas, "startPanel", Palette.Night, UiShape.Rect, 0);
        panel.Stretch();

        var title = Text(panel, "title", 40, Palette.Sun);
        captions.Add(new(title, Menu.arabic.questionGame.Trim(), Menu.english.questionGame.Trim()) { EnglishFont = FontId.Title });
        title.GameObject.Place(Placement.At(Anchor.Top, 500, 64).By(0, 70));
        var hint = Text(panel, "hint", 20, Palette.TextLight);
        hint.GameObject.Place(Placement.At(Anchor.Top, 500, 60).By(0, 130));
        captions.Add(new(hint, Captions.arabic.gameListHint, Captions.english.gameListHint) { WrapArabic = true });

        var grid = UiKit.Group(panel, "ParentPanel");
        // The offset goes to the box's centre, so 180 plus half the height of 620 puts the top
        // edge 180 below the panel's top, clear of the hint, which ends at 160.
        grid.Place(Placement.At(Anchor.Top, 504, 620).By(0, 180 + 310));
        var layout = grid.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Grid;
        // Four columns need 4 × 108 + 3 × 14 + 8 = 482 of the 504 units; a fifth would need 604.
        // Five rows need 564 of 620, so 20 games fit.
        layout.CellSize = new System.Numerics.Vector2(108, 100);
        layout.Spacing = 14;
        layout.Padding = new System.Numerics.Vector4(4, 4, 4, 4);
        grid.AddComponent<MirrorInArabic>();

        var back = UiKit.Button(panel, "returnBtn", "", games.onReturnButtonInStartPanelClick, Palette.Coral, 26, Palette.TextLight);
        captions.Add(LanguageCaption.Of(back, Captions.arabic.menuButton, Captions.english.menuButton));
        back.GameObject.Place(Placement.At(Anchor.Bottom, 220, 64).By(0, -64));
        back.IsBackButton = true;

        // The panel's component and generateGames must hold the same grid, since both work with
        // the one set of buttons.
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
        // No click handler is passed, so each button made from the template needs its own. The
        // last argument names the label that FindChild looks up below; this label is created
        // before the points, which keeps the points the second text.
        var b = UiKit.Button(parent, "gameButton", "", null, Color4.White, 40, Palette.Ink, FontId.Title, "number");
        var o = b.GameObject;
        b.Background!.CornerRadius = 22;
        b.Background.Outline = Palette.Sun;
        o.FindChild("number")!.Place(Placement.At(Anchor.Top, 100, 56).By(0, 36));
        // Measured from the bottom centre, the points span -10 to 50 and the coin -35 to -17, so
        // they stay apart and inside the 108-wide cell.
        UiKit.Label(o, "points", "0", 22, TextAnchor.MiddleLeft, Palette.Ink).GameObject.Place(Placement.At(Anchor.Bottom, 60, 30).By(20, -22));
        UiKit.Panel(o, "coin", Palette.Sun, UiShape.Circle).Place(Placement.At(Anchor.Bottom, 18, 18).By(-26, -22));
        return o;
    });

    /// <summary>Praise and the all-time total, over the game; hidden until a game ends.</summary>
    public static GameObject Finished(GameObject canvas, QuestionManeger manager, generateGames games, LanguageCaptions captions)
    {
        var shade = UiKit.Panel(canvas, "finishedPanel", Palette.Shade, UiShape.Rect, 0);
        shade.Stretch();
        // The card is a child of the shade, so switching the shade on or off takes everything on
        // the card with it.
        var card = UiKit.Panel(shade, "finishedCard", Palette.PanelLight, UiShape.RoundedRect, 28);
        card.Place(Placement.At(Anchor.Centre, 440, 470));

        UiKit.Panel(card, "coinLeft", Palette.Mint, UiShape.Circle).Place(Placement.At(Anchor.Top, 26, 26).By(-60, 60));
        UiKit.Panel(card, "coinMiddle", Palette.Sun, UiShape.Circle).Place(Placement.At(Anchor.Top, 40, 40).By(0, 54));
        UiKit.Panel(card, "coinRight", Palette.Sky, UiShape.Circle).Place(Placement.At(Anchor.Top, 26, 26).By(60, 60));
        var praise = Text(card, "praise", 42, Palette.Coral);
        praise.GameObject.Place(Placement.At(Anchor.Top, 400, 60).By(0, 126));
        captions.Add(new(praise, Captions.arabic.praise, Captions.english.praise) { EnglishFont = FontId.Title });
        var total = Text(card, "totalCaption", 24, Palette.Ink);
        total.GameObject.Place(Placement.At(Anchor.Top, 400, 40).By(0, 186));
        captions.Add(new(total, Captions.arabic.allPoints, Captions.english.allPoints));
        // Gets no caption entry because it shows a number, which the manager writes through this
        // reference.
        manager.ScoreTXT = UiKit.Label(card, "ScoreTXT", "0", 76, TextAnchor.MiddleCenter, Palette.Violet, FontId.Title);
        manager.ScoreTXT.GameObject.Place(Placement.At(Anchor.Top, 400, 96).By(0, 262));

        // Sits between the score, which ends at 310, and the button, which starts at 470 - 64 - 34
        // = 372; at 315 to 365 the note just fits, so a taller note needs a taller card.
        manager.saveNote = UiKit.Label(card, "saveNote", "", 16, TextAnchor.MiddleCenter, Palette.Ink);
        manager.saveNote.GameObject.Place(Placement.At(Anchor.Top, 400, 50).By(0, 340));
        // Has its own switch: showing the finished panel does not reveal the note until it is
        // activated too.
        manager.saveNote.GameObject.SetActive(false);

        // Shares its handler with the top bar's return button, so leaving from the card and
        // leaving from the bar run the same code.
        var back = UiKit.Button(card, "returnBtn", "", games.onReturnButtonClick, Palette.Mint, 26, Palette.Ink);
        captions.Add(LanguageCaption.Of(back, Captions.arabic.backToGames, Captions.english.backToGames));
        back.GameObject.Place(Placement.At(Anchor.Bottom, 300, 68).By(0, -64));
        back.IsBackButton = true;

        manager.finishedPanel = shade;
        shade.SetActive(false);
        return shade;
    }

    /// <summary>A centred caption; the scene's captions write it in the language of the visit.</summary>
    static TextBox Text(GameObject parent, string name, float size, Color4 color) =>
        UiKit.Label(parent, name, "", size, TextAnchor.MiddleCenter, color);
}
