using Orbiqa.App;
using Orbiqa.Content;
using Orbiqa.Engine;
using Orbiqa.Media;
using Orbiqa.Scenes.Layout;
using Orbiqa.Topics;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The video panel of a topic whose content has a video address: a "▶" tab on the bar, a screen in the game panel's
/// place with play and pause below it, and a line for when there is nothing to see. Topics without an address get none.
/// </summary>
public static class TopicVideoPanel
{
    const float Margin = 16, ControlSize = 68, ControlGap = 28;
    public const string TabName = "videoTab";

    /// <param name="sides">The bar's placements, mirrored when the scene starts in Arabic.</param>
    public static void AddIfSet(string scene, GameObject canvas, RightToLeftPlacements sides, tabBar tabs, LanguageCaptions captions)
    {
        var url = TopicMedia.VideoUrl(scene);
        if (url.Length == 0) return;

        var panel = UiKit.Panel(canvas, "videoPanel", Palette.PanelDark, UiShape.RoundedRect, 22);
        TopicLayout.At(panel, TopicLayout.Game);
        panel.GetComponent<Image>()!.Outline = Palette.Sky.WithAlpha(0.6f);

        float screenWidth = TopicLayout.Game.Width - 2 * Margin;
        float screenHeight = screenWidth * 9 / 16;
        var screen = UiKit.Panel(panel, "screen", Color4.Black, UiShape.Rect, 0);
        screen.Place(Placement.At(Anchor.Top, screenWidth, screenHeight).By(0, Margin + screenHeight / 2));
        screen.GetComponent<Image>()!.RaycastTarget = false;
        var video = screen.AddComponent<StreamVideo>();
        video.image = screen.GetComponent<Image>()!;

        var message = UiKit.Label(screen, "message", "", 26, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
        message.GameObject.Stretch(Insets.Sides(28, 16));
        message.GameObject.SetActive(false);
        video.messageBox = message;
        captions.Add(new LanguageCaption(message) { ArabicAlignment = TextAnchor.MiddleCenter, EnglishAlignment = TextAnchor.MiddleCenter });

        float controlsY = Margin + screenHeight + (TopicLayout.Game.Height - Margin - screenHeight) / 2;
        Control(panel, "playBtn", "▶", video.PlayButton, Palette.Mint, -(ControlSize + ControlGap) / 2, controlsY);
        var pause = Control(panel, "pauseBtn", "", video.pauseButton, Palette.Sun, (ControlSize + ControlGap) / 2, controlsY);
        // Two bars: the pause sign has no glyph in the app's fonts.
        for (int i = 0; i < 2; i++)
        {
            var sign = UiKit.Panel(pause.GameObject, "bar" + (i + 1), Palette.Ink, UiShape.RoundedRect, 3);
            sign.Place(Placement.At(Anchor.Centre, 9, 28).By(i == 0 ? -8 : 8, 0));
            sign.GetComponent<Image>()!.RaycastTarget = false;
        }
        panel.SetActive(false);

        // On the bar, which stays shown while the panel is hidden.
        var bar = tabs.GameObject;
        var opener = bar.AddComponent<VideoTab>();
        opener.panel = panel;
        opener.video = video;
        opener.url = url;
        opener.otherPanels = new[] { tabs.starPanel, tabs.infoPanel, tabs.gamePanel };

        int fromRight = new[] { "starTab", "infoTab", "gameTab" }.Count(t => bar.FindChild(t) != null);
        if (fromRight == 3 && canvas.FindChild("title") is { } title) sides.Add(title, TopicLayout.PlacementOf(TopicLayout.TitleBesideFourTabs));
        TopicTabBar.Tab(bar, sides, TabName, fromRight, () => { tabs.openVideoPanel(); opener.Open(); }, panel, TopicTabIcons.Video);
        foreach (var name in new[] { "starTab", "infoTab", "gameTab" })
            bar.FindChild(name)?.GetComponent<Button>()?.OnClick.AddListener(() => { tabs.CloseVideoPanel(); opener.Close(); }, name + "/video");
    }

    static Button Control(GameObject panel, string name, string glyph, Action onClick, Color4 color, float dx, float y)
    {
        var b = UiKit.Button(panel, name, glyph, onClick, color, 30, Palette.Ink, FontId.Title);
        b.GameObject.Place(Placement.At(Anchor.Top, ControlSize, ControlSize).By(dx, y));
        b.Background!.Shape = UiShape.Circle;
        return b;
    }
}
