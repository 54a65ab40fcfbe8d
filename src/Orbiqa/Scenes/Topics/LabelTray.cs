using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The labelling game's tray "choices" on the game panel: one answer label per entry, each a pill whose text box is
/// the manager's <c>choise</c><i>i</i>. Label objects carry the names the game's restart looks them up by, and the same
/// string as their tag, so a slot with that tag takes exactly that label.
/// </summary>
public static class LabelTray
{
    public static readonly IReadOnlyList<string> Five = ["earth", "moon", "sun", "per", "umb"];
    public static readonly IReadOnlyList<string> MoonPhases = ["earth", "moon", "sun", "umb"];
    public static readonly IReadOnlyList<string> FourLayers = ["earth", "moon", "per", "umb"];
    public static readonly IReadOnlyList<string> ThreeLayers = ["earth", "moon", "umb"];

    const float LabelWidth = 250, LabelHeight = 58;

    /// <returns>The answer labels' text boxes, in the order of the label names.</returns>
    public static TextBox[] Build(GameObject gamePanel, IReadOnlyList<string> labelObjects)
    {
        // A column along the panel's right edge; the rest of the panel is left for the picture with the slots.
        var tray = UiKit.Group(gamePanel, "choices");
        var rect = UiKit.Rect(tray);
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = new Vector2(1, 1);
        rect.OffsetMin = new Vector2(-LabelWidth - 24, 16);
        rect.OffsetMax = new Vector2(-16, -16);
        var layout = tray.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Vertical;
        layout.CellSize = new Vector2(LabelWidth, LabelHeight);
        layout.Spacing = 12;

        var boxes = new TextBox[labelObjects.Count];
        for (int i = 0; i < labelObjects.Count; i++)
        {
            var label = UiKit.Panel(tray, labelObjects[i], Palette.PanelLight, UiShape.Pill, LabelHeight / 2);
            label.Tag = labelObjects[i];
            label.GetComponent<Image>()!.Outline = Palette.Sun;
            label.AddComponent<CanvasGroup>();
            boxes[i] = UiKit.Label(label, "choise" + (i + 1), "", TopicLayout.LabelSize, TextAnchor.MiddleCenter, Palette.Ink, FontId.Arabic);
            UiKit.Rect(boxes[i].GameObject).Stretch(14, 4, 14, 4);
        }
        return boxes;
    }
}
