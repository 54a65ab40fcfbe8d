using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>The 3D side every topic scene shares: the starry sky, a light from the upper left, and a camera that frames the stage.</summary>
public static class TopicView
{
    public const float FieldOfView = 40f;

    public static Camera Build(Scene s, string cameraName)
    {
        s.Create("sky").AddComponent<MeshRenderer>().Model = "sky";
        SceneKit.Light(s, new Vector3(-60, 50, 90), 1.15f);
        return Frame(s, cameraName, Vector3.Zero);
    }

    /// <summary>How far a framing camera stands from the point it shows in the middle of the stage.</summary>
    public static float FramingDistance =>
        TopicStage.Height / (2 * MathF.Tan(FieldOfView * MathF.PI / 360f) * TopicLayout.Stage.Height / Screen.ShortSide);

    /// <summary>
    /// How far a framing camera steps along its right to show the stage's models at the stage's mirror image across
    /// the screen (the right side, where the pages are): negative, since the camera moves left for them to move right.
    /// </summary>
    public static float MirrorStep
    {
        get
        {
            float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
            float ndcX = TopicLayout.Stage.Center.X / (Screen.LongSide / 2) - 1;
            return 2 * ndcX * FramingDistance * tan * Screen.LongSide / Screen.ShortSide;
        }
    }

    /// <summary>
    /// A camera looking straight down -Z that shows <paramref name="centre"/> in the middle of the stage part of the
    /// screen, with <see cref="TopicStage.Height"/> world units of it across the stage's height.
    /// </summary>
    public static Camera Frame(Scene s, string name, Vector3 centre)
    {
        var stage = TopicLayout.Stage;
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = Screen.LongSide / Screen.ShortSide;
        float distance = FramingDistance;
        float ndcX = stage.Center.X / (Screen.LongSide / 2) - 1, ndcY = 1 - stage.Center.Y / (Screen.ShortSide / 2);
        var eye = centre + new Vector3(-ndcX * distance * tan * aspect, -ndcY * distance * tan, distance);
        var cam = SceneKit.Camera(s, name, eye, eye - Vector3.UnitZ, FieldOfView);
        cam.Background = Palette.Night;
        return cam;
    }
}
