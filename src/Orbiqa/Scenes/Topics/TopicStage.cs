using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The 3D stage of a topic scene: a root at the world origin that the camera frames in the stage part of the screen
/// (<see cref="TopicLayout.Stage"/>), about <see cref="Width"/> by <see cref="Height"/> world units around it.
/// </summary>
public sealed class TopicStage
{
    public const float Width = 56, Height = 60;
    /// <summary>A body this large fills the stage without touching its edges.</summary>
    public const float BodyRadius = 22;

    public TopicStage(Scene scene, GameObject root)
    {
        Scene = scene;
        Root = root;
    }

    public Scene Scene { get; }
    public GameObject Root { get; }

    /// <summary>Scale that gives a body model (radius <see cref="ModelSize.BodyRadius"/>) a radius of <paramref name="radius"/> world units.</summary>
    public static float ScaleFor(float radius) => radius / ModelSize.BodyRadius;

    /// <summary>The point of the stage's plane (z = 0) that shows at <paramref name="ui"/> on screen.</summary>
    public static Vector3 At(Vector2 ui)
    {
        var stage = TopicLayout.Stage;
        float unitsPerUi = Height / stage.Height;
        return new Vector3((ui.X - stage.Center.X) * unitsPerUi, (stage.Center.Y - ui.Y) * unitsPerUi, 0);
    }

    public GameObject Group(string name, Vector3 position)
    {
        var o = Root.CreateChild(name);
        o.Transform.LocalPosition = position;
        return o;
    }
}
