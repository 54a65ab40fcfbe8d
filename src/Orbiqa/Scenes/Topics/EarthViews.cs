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
        // Beside the Earth rather than behind it, so it is never hidden, and lighting it from the side: the Earth
        // shows its day half facing the Sun and its night half away from it.
        var sunAt = new Vector3(-46, 8, 0);
        var sun = TopicStages.PlaceBody(stage.Root, CardCatalogue.Sun, 9f, sunAt);
        var sunlight = sun.CreateChild("sunlight");
        sunlight.Transform.Position = sunAt;
        SceneKit.LookAt(sunlight.Transform, earth.FindChild("body")?.Transform.Position ?? earth.Transform.Position);
        var light = sunlight.AddComponent<Light>();
        (light.Intensity, light.Depth) = (1.3f, 1);
        sun.SetActive(false);
        var astro = stage.Root.CreateChild("astro");
        astro.Transform.LocalPosition = new Vector3(21, -9, 14);
        astro.Transform.SetUniformScale(0.55f);
        astro.Transform.LocalRotation = Transform.AxisAngle(Vector3.UnitY, -25f);
        astro.AddComponent<MeshRenderer>().Model = ModelIds.Nauta;

        // Framed on the stage like the Earth view, but around the Sun and the Earth together, from further back.
        var between = (sun.Transform.Position + new Vector3(0, 9, 0) + earth.Transform.Position) / 2;
        var dayAndNight = TopicView.Frame(stage.Scene, "dayAndNightCam", between);
        var eye = dayAndNight.Transform.Position;
        dayAndNight.Transform.Position = between + (eye - between) * 1.5f;
        dayAndNight.Enabled = false;

        var built = LayersViewKit.AddEarth(earth, canvas, camera, sun, gamePanel);
        DayNightView.AddToEarthScene(stage.Scene, earth, sun);
        var views = stage.Scene.Create(ViewsObject).AddComponent<changeCamPosEarthScene>();
        (views.dayAndNightCam, views.EarthCam, views.astro, views.sun, views.earthLayers, views.earth) =
            (dayAndNight, camera, astro, sun, built.CutAway, earth);
    }

    /// <summary>The view switch the day-and-night button calls.</summary>
    public static changeCamPosEarthScene Switch(Scene scene) =>
        scene.Find(ViewsObject, activeOnly: false)?.GetComponent<changeCamPosEarthScene>()
        ?? throw new InvalidOperationException("The Earth scene has no views to switch.");
}
