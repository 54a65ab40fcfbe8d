using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes.Topics;

/// <summary>The pictures on the three tabs, drawn from UI shapes and glyphs so they read without words.</summary>
public static class TopicTabIcons
{
    /// <summary>The first page: a big star.</summary>
    public static void Star(GameObject tab)
    {
        var star = UiKit.Label(tab, "icon", "★", 46, TextAnchor.MiddleCenter, Palette.Sun, FontId.Title);
        star.GameObject.Stretch(new Insets(0, 0, 0, 4));
    }

    /// <summary>The second page: a sheet with lines of text.</summary>
    public static void Page(GameObject tab)
    {
        var sheet = Shape(tab, "icon", Palette.PanelLight, UiShape.RoundedRect, 5);
        sheet.Place(Placement.At(Anchor.Centre, 34, 42));
        for (int i = 0; i < 4; i++)
            Shape(sheet, "line" + (i + 1), Palette.Ink, UiShape.Pill, 2)
                .Place(Placement.At(Anchor.Top, i == 3 ? 14 : 22, 4).By(i == 3 ? -4 : 0, 10 + i * 7.5f));
    }

    /// <summary>The video: a play triangle.</summary>
    public static void Video(GameObject tab)
    {
        var play = UiKit.Label(tab, "icon", "▶", 40, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Title);
        play.GameObject.Stretch(new Insets(6, 0, 0, 4));
    }

    /// <summary>The game: four answer tiles, one of them green.</summary>
    public static void Game(GameObject tab)
    {
        var grid = UiKit.Group(tab, "icon");
        grid.Place(Placement.At(Anchor.Centre, 40, 40));
        Color4[] colors = [Palette.Mint, Palette.PanelLight, Palette.PanelLight, Palette.Coral];
        for (int i = 0; i < 4; i++)
            Shape(grid, "tile" + (i + 1), colors[i], UiShape.RoundedRect, 4)
                .Place(Placement.At(new Anchor(i % 2, i / 2), 18, 18).By(i % 2 == 0 ? 9 : -9, i / 2 == 0 ? 9 : -9));
    }

    static GameObject Shape(GameObject parent, string name, Color4 color, UiShape shape, float radius)
    {
        var o = UiKit.Panel(parent, name, color, shape, radius);
        o.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }
}
