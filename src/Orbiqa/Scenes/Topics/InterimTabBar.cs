/*
 * Builds a bar whose close button loads the card scene and whose three tabs switch between the
 * panels passed in; the panels keep their current state until a tab is tapped.
 */
using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>Until the topic tab bar is in: a close button and three tabs that switch the panels.</summary>
public static class InterimTabBar
{
    public static GameObject Build(GameObject canvas, GameObject starPanel, GameObject infoPanel, GameObject gamePanel)
    {
        var bar = UiKit.Group(canvas, "tabBar");
        UiKit.Rect(bar).Band(0, 0, 0).OffsetMax = new System.Numerics.Vector2(0, TopicLayout.BarHeight);
        var close = UiKit.Button(bar, "closeBtn", "✕", () => SceneManager.LoadScene(SceneNames.CardScene), Palette.Coral, 36, Palette.TextLight);
        UiKit.Rect(close.GameObject).Place(new(0, 0.5f), new(66, 66), new(49, 0));
        close.IsBackButton = true;
        void Tab(string name, string icon, int fromRight, GameObject show)
        {
            var b = UiKit.Button(bar, name, icon, () =>
            {
                // Comparing each panel with the tab's own hides the other two in the same tap, and
                // tapping the open tab again leaves it open.
                starPanel.SetActive(show == starPanel);
                infoPanel.SetActive(show == infoPanel);
                gamePanel.SetActive(show == gamePanel);
            }, Palette.PanelDark, 36, Palette.Sun);
            // Steps of 80 leave 14 between buttons 66 wide: fromRight 0, 1 and 2 give -49, -129
            // and -209.
            UiKit.Rect(b.GameObject).Place(new(1, 0.5f), new(66, 66), new(-49 - fromRight * 80, 0));
        }
        Tab("gameTab", "?", 0, gamePanel);
        Tab("infoTab", "≡", 1, infoPanel);
        Tab("starTab", "★", 2, starPanel);
        return bar;
    }
}
