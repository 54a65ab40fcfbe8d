using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>The Earth scene's day-and-night view button under the stage; its caption box is the manager's <c>btn</c>; it switches the scene's two views.</summary>
public static class DayAndNightButton
{
    const float Width = 220;

    public static void Build(TopicSceneParts p)
    {
        var views = EarthViews.Switch(p.Scene);
        var button = UiKit.Button(p.Canvas, "dayAndNightBtn", "", views.onChangCamClicked, Palette.Sun, TopicLayout.ButtonSize, Palette.Ink,
            FontId.Arabic, "btn");
        var stage = TopicLayout.Stage;
        TopicLayout.At(button.GameObject, new UiBounds(stage.Center.X - Width / 2, stage.Bottom - 66, Width, 52));
        var caption = button.GetComponentInChildren<TextBox>(includeInactive: true)!;
        UiKit.Rect(caption.GameObject).Stretch(18, 4, 18, 4);
        // The manager aligns the caption to the right; it should still read in the middle of the button.
        var middle = button.GameObject.AddComponent<CaptionInMiddle>();
        (middle.caption, middle.width) = (caption, Width);
        TopicSceneBuilder.Wire(p.Manager, "btn", caption);
        // The labelling board spreads over the stage; the button would lie on it.
        p.GamePanel.AddComponent<Orbiqa.Topics.LabelGame.HideAlongside>().targets = [button.GameObject];
    }
}
