using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// Where things sit on a topic screen (landscape, 960 x 540 UI units): the tab bar across the top, the 3D stage on
/// the left, the pages on the right, the game panel a little wider than the pages.
/// </summary>
public static class TopicLayout
{
    public const float BarHeight = TopicTabBar.Height;
    public static readonly UiBounds Title = new(104, 18, 560, 50);
    /// <summary>The title when a fourth tab (the video) stands on the bar.</summary>
    public static readonly UiBounds TitleBesideFourTabs = new(104, 18, 500, 50);
    public static readonly UiBounds Pages = new(420, 96, 524, 432);
    public static readonly UiBounds Game = new(384, 96, 560, 432);
    /// <summary>A labelling game's board: the whole width below the bar, for its picture, tray and astronaut.</summary>
    public static readonly UiBounds LabelBoard = new(0, BarHeight, 960, 540 - BarHeight);
    /// <summary>The 3D stage's part of the screen: everything left of the pages, below the bar.</summary>
    public static readonly UiBounds Stage = new(0, BarHeight, 420, 540 - BarHeight);

    /// <summary>A scene's view-switch button (the Sun's road, the solar system from above), at the stage's top left.</summary>
    public static readonly UiBounds ViewButton = new(14, BarHeight + 10, 220, 48);
    /// <summary>
    /// The solar-system scene's row of body cards (the Sun and the eight planets) along the stage's bottom, left of
    /// where the quiz panel stands, so its last card stays clear of it.
    /// </summary>
    public static readonly UiBounds SolarCardRow = CentredRow(new UiBounds(Stage.X, Stage.Y, Game.X - 8 - Stage.X, Stage.Height), 9, 37, 52, SolarCardGap, 10);
    public const float SolarCardGap = 4;
    /// <summary>The name of the body a card chose, beside the view button, big enough to read.</summary>
    public static readonly UiBounds SolarBodyName = new(ViewButton.Right + 8, ViewButton.Y, Game.X - 8 - (ViewButton.Right + 8), ViewButton.Height);
    /// <summary>What the solar system's orbits may fill: the stage between the view button and the card row.</summary>
    public static readonly UiBounds SolarOrbits = new(Stage.X + 6, ViewButton.Bottom + 6, Stage.Width - 12,
        SolarCardRow.Y - 6 - (ViewButton.Bottom + 6));

    public const float TitleSize = 34, PageSize = 24, LabelSize = 22, ButtonSize = 22;
    /// <summary>Padding between a page's edge and its text.</summary>
    public const float PagePadding = 20;
    public const float ScrollBarWidth = 10;

    /// <summary>A row of <paramref name="count"/> cells centred along the bottom of <paramref name="area"/>.</summary>
    static UiBounds CentredRow(UiBounds area, int count, float cellWidth, float cellHeight, float gap, float margin)
    {
        float width = count * cellWidth + (count - 1) * gap;
        return new UiBounds(area.Center.X - width / 2, area.Bottom - cellHeight - margin, width, cellHeight);
    }

    /// <summary>Puts a UI element at a fixed rectangle of its parent, given in the parent's own units.</summary>
    public static UIRect At(GameObject o, UiBounds r) => o.Place(PlacementOf(r));

    /// <summary>A fixed rectangle as a placement from the top-left corner, whose mirror is the same rectangle from the top-right.</summary>
    public static Placement PlacementOf(UiBounds r) =>
        Placement.At(Anchor.TopLeft, r.Width, r.Height).By(r.X + r.Width / 2, r.Y + r.Height / 2);
}
