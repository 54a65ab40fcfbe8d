using Orbiqa.App;
using Orbiqa.Art.Sounds;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The tab bar of a topic scene, across the top of the landscape view: the close button at the left, the three
/// tabs (first page, second page, game) at the right, the other way round in Arabic. Panels belong to the scene;
/// the bar only switches them.
/// </summary>
public static class TopicTabBar
{
    /// <summary>Height of the bar; a scene keeps its panels below it.</summary>
    public const float Height = 84;
    const float Tile = 66, Gap = 14, Margin = 16;
    static readonly Color4 TileOff = Palette.PanelDark;
    static readonly Color4 TileOn = Palette.Sky;

    /// <param name="sides">Mirrors the close button and the tabs when the scene starts in Arabic.</param>
    /// <param name="infoTab">Whether the topic has a second page; without one its tab is left out.</param>
    /// <param name="gameTab">Whether the topic has a game; without one its tab is left out.</param>
    public static tabBar Build(GameObject canvas, RightToLeftPlacements sides, GameObject starPanel, GameObject infoPanel, GameObject gamePanel,
        bool infoTab = true, bool gameTab = true)
    {
        var bar = UiKit.Group(canvas, "tabBar");
        bar.Place(Strip.Along(Edge.Top, Height));
        var tabs = bar.AddComponent<tabBar>();
        tabs.starPanel = starPanel;
        tabs.infoPanel = infoPanel;
        tabs.gamePanel = gamePanel;

        var click = bar.CreateChild("closeBtnAudio").AddComponent<AudioSource>();
        click.Clip = SoundLibrary.Get(SoundNames.Click);
        tabs.closeBtnAudio = click;

        var close = UiKit.Button(bar, "closeBtn", "✕", tabs.CloseButton, Palette.Coral, 36, Palette.TextLight, FontId.Title);
        sides.Add(close.GameObject, Placement.At(Anchor.Left, Tile, Tile).By(Margin + Tile / 2, 0));
        close.Background!.Shape = UiShape.Circle;
        close.IsBackButton = true;

        // Counted from the corner, so the tabs a topic has stay together in it.
        int slot = 0;
        if (gameTab) Tab(bar, sides, "gameTab", slot++, tabs.onGameTabClick, gamePanel, TopicTabIcons.Game);
        if (infoTab) Tab(bar, sides, "infoTab", slot++, tabs.onInfoTabClick, infoPanel, TopicTabIcons.Page);
        Tab(bar, sides, "starTab", slot, tabs.onStarTabClick, starPanel, TopicTabIcons.Star);
        return tabs;
    }

    /// <summary>One tab tile, counted from the right edge (the left in Arabic), lit while its panel shows.</summary>
    public static void Tab(GameObject bar, RightToLeftPlacements sides, string name, int fromRight, Action onClick, GameObject panel, Action<GameObject> drawIcon)
    {
        // No caption: the icon says what the tab opens, in either language.
        var tile = UiKit.Panel(bar, name, TileOff, UiShape.RoundedRect, 18);
        sides.Add(tile, Placement.At(Anchor.Right, Tile, Tile).By(-(Margin + Tile / 2 + fromRight * (Tile + Gap)), 0));
        tile.AddComponent<Button>().OnClick.AddListener(onClick, name);
        var image = tile.GetComponent<Image>()!;
        image.Outline = Palette.TextLight;
        drawIcon(tile);

        var light = tile.AddComponent<TabHighlight>();
        light.panel = panel;
        light.tile = image;
        light.onColor = TileOn;
        light.offColor = TileOff;
    }
}
