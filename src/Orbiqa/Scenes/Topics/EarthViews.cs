using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Topics.Handling;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Earth scene's two views and its layers view: in the Earth view an astronaut stands by the Earth; the
/// day-and-night view swaps him for the Sun, seen with the Earth from further back. The view switch is the
/// day-and-night button's (<see cref="DayAndNightButton"/>); switching closes an open layers view.
/// </summary>
public static class EarthViews
{
    public const string ViewsObject = "views";

    public static void Build(TopicStage stage, GameObject canvas, Camera camera, GameObject earth, GameObject gamePanel)
    {
        var sun = TopicStages.PlaceBody(stage.Root, CardCatalogue.Sun, 9f, new Vector3(-40, 10, -36));
        sun.SetActive(false);
        var astro = stage.Root.CreateChild("astro");
        astro.Transform.LocalPosition = new Vector3(20, -20, 12);
        astro.Transform.SetUniformScale(0.7f);
        astro.Transform.LocalRotation = Transform.AxisAngle(Vector3.UnitY, -25f);
        astro.AddComponent<MeshRenderer>().Model = ModelIds.Astronaut;

        var far = camera.Transform.Position + new Vector3(-22, 8, 55);
        var dayAndNight = SceneKit.Camera(stage.Scene, "dayAndNightCam", far, new Vector3(-18, 2, -12), TopicView.FieldOfView);
        dayAndNight.Background = Palette.Night;
        dayAndNight.Enabled = false;

        var built = LayersViewKit.AddEarth(earth, canvas, camera, sun, gamePanel);
        var views = stage.Scene.Create(ViewsObject).AddComponent<changeCamPosEarthScene>();
        (views.dayAndNightCam, views.EarthCam, views.astro, views.sun, views.earthLayers, views.earth) =
            (dayAndNight, camera, astro, sun, built.CutAway, earth);
    }

    /// <summary>The view switch the day-and-night button calls.</summary>
    public static changeCamPosEarthScene Switch(Scene scene) =>
        scene.Find(ViewsObject, activeOnly: false)?.GetComponent<changeCamPosEarthScene>()
        ?? throw new InvalidOperationException("The Earth scene has no views to switch.");
}
