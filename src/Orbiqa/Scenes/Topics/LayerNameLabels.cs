using Orbiqa.Engine;
using Orbiqa.Topics.Texts;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The object "names" over the stage's upper left: the four layer-name labels of a cut-away planet, empty until the
/// layers view has them filled. It is shown when the scene starts, as the text manager gathers its labels then.
/// </summary>
public static class LayerNameLabels
{
    const float Width = 250, Line = 32;

    public static GameObject Build(GameObject canvas)
    {
        var names = UiKit.Group(canvas, "names");
        TopicLayout.At(names, new UiBounds(14, TopicLayout.BarHeight + 10, Width, LayerNames.Filled * Line));
        for (int i = 0; i < LayerNames.Filled; i++)
        {
            var label = UiKit.Label(names, "name" + (i + 1), "", 20, TextAnchor.UpperLeft, Palette.TextLight, FontId.Arabic);
            TopicLayout.At(label.GameObject, new UiBounds(0, i * Line, Width, Line));
        }
        return names;
    }
}
