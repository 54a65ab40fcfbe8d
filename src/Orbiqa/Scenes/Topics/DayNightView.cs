using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Engine;
using Orbiqa.Topics.Sky;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Earth scene's day-and-night view: a meadow with a house and trees under a sky whose day runs by
/// <see cref="DayNightController"/> (the Sun rising in front of the camera, the stars coming out at night, the
/// clouds drifting). It stands far from the stage, out of the stage camera's reach, with a camera and a light of
/// its own that win over the stage's while it is shown. In the Earth scene a tap on the Earth in the day-and-night
/// view goes down to it, a tap on it comes back.
/// </summary>
public static class DayNightView
{
    public static readonly Vector3 Place = new(6000, 0, 0);
    /// <summary>Clock hours per second: a whole day in about a minute and a half, so a child sees it turn.</summary>
    public const float DaySpeed = 0.25f;
    public const float StartHour = 7f;
    public const string RootName = "groundView", CameraName = "groundCam";

    public sealed record Built(GameObject Root, Camera Camera, DayNightController Clock, Light Sun);

    /// <summary>Adds the ground view to the Earth scene: hidden until the Earth is tapped in the day-and-night view.</summary>
    public static Built AddToEarthScene(Scene s, GameObject earth, GameObject sun)
    {
        var built = Build(s);
        var look = earth.AddComponent<LookFromTheGround>();
        (look.sun, look.ground) = (sun, built.Root);
        built.Root.SetActive(false);
        return built;
    }

    public static Built Build(Scene s)
    {
        var root = s.Create(RootName);
        root.Transform.Position = Place;
        var hit = root.AddComponent<BoxCollider>();
        (hit.Center, hit.Size) = (new Vector3(0, 150, -150), new Vector3(1600, 400, 300));
        root.AddComponent<BackUpFromTheGround>();
        var land = root.CreateChild("meadow");
        land.AddComponent<MeshRenderer>().Model = ModelIds.Meadow;
        (float x, float z, float scale)[] trees = { (-26, -62, 2.2f), (-12, -46, 1.5f), (24, -52, 1.8f), (40, -95, 2.6f), (-4, -120, 2.2f) };
        for (int i = 0; i < trees.Length; i++)
            CardModels.Part(root, "tree" + (i + 1), ModelIds.SummerTree, new Vector3(trees[i].x, 0, trees[i].z), trees[i].scale);

        var camObject = root.CreateChild(CameraName);
        camObject.Transform.LocalPosition = new Vector3(0, 9, 32);
        // Turned right of the Sun's path, so the path shows on the stage beside the page rather than behind it.
        SceneKit.LookAt(camObject.Transform, Place + new Vector3(40, 40, -60));
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Depth = 2;
        camera.Background = Palette.Night;

        var sky = root.CreateChild("sky");
        var clock = sky.AddComponent<DayNightController>();
        clock.daySpeedMultiplier = DaySpeed;
        clock.startTime = StartHour;
        clock.cameraToFollow = camera;
        var dome = Layer(sky, "skyDome", ModelIds.SkyDome, 0);
        for (int i = 0; i < 2; i++) clock.starSpheres.Add(Layer(sky, "stars" + (i + 1), ModelIds.StarShell, 70 * i).GameObject);
        var clouds = new Renderer[2];
        for (int i = 0; i < clouds.Length; i++)
        {
            clouds[i] = Layer(sky, "clouds" + (i + 1), ModelIds.CloudShell, 90 + 120 * i);
            clock.cloudSpheres.Add(clouds[i].GameObject);
        }
        // Faster than the stars, so the drift of the clouds shows within a day.
        clock.cloudRotationSpeed = 12f;

        var sunObject = sky.CreateChild("sunLight");
        var sun = sunObject.AddComponent<Light>();
        sun.Depth = 2;
        clock.sunLight = sun;
        var disc = sunObject.CreateChild("sunDisc");
        disc.Transform.LocalPosition = new Vector3(0, 0, 300);
        disc.Transform.SetUniformScale(46f);
        var discLook = disc.AddComponent<MeshRenderer>();
        discLook.Model = ModelIds.SunDisc;

        var tint = sky.AddComponent<DaylightSky>();
        (tint.sunLight, tint.dome, tint.clouds, tint.sunDisc) = (sun, dome, clouds, discLook);
        return new Built(root, camera, clock, sun);
    }

    // Each layer leans differently, so the two star fields and the two cloud layers do not turn as one; the poles of
    // their sphere maps, where the pictures pinch, stay overhead and underfoot, out of the camera's view.
    static MeshRenderer Layer(GameObject sky, string name, string model, float leanDegrees)
    {
        var o = sky.CreateChild(name);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, leanDegrees * MathF.PI / 180f);
        var look = o.AddComponent<MeshRenderer>();
        look.Model = model;
        return look;
    }
}
