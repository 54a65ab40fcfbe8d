using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>The Moon scene's phases picture on its game panel, left of the label tray: four moons, one per phase label.</summary>
public static class MoonPhasesBoard
{
    const float Side = 250;

    public static void Build(TopicSceneParts p)
    {
        var picture = UiKit.Panel(p.GamePanel, "phases", Color4.White, UiShape.Rect, 0);
        var image = picture.GetComponent<Image>()!;
        image.Texture = "art:" + TextureCatalog.MoonPhases;
        image.RaycastTarget = false;
        TopicLayout.At(picture, new UiBounds(16, (TopicLayout.Game.Height - Side) / 2, Side, Side));
    }
}
