using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Engine;
using Orbiqa.Topics.Sky;

namespace Orbiqa.Scenes.Topics;

/// <summary>
/// The Earth scene's day-and-night view: a meadow with a house and trees under a sky whose day runs by
/// <see cref="DayNightController"/> (the Sun rising in front of the camera, the stars coming out at night, the
/// clouds drifting). It stands far from the stage, out of the stage camera's reach, with a camera of its own.
/// </summary>
public static class DayNightView
{
    public static readonly Vector3 Place = new(6000, 0, 0);
    /// <summary>Clock hours per second: a whole day in about a minute and a half, so a child sees it turn.</summary>
    public const float DaySpeed = 0.25f;
    public const float StartHour = 7f;

    public sealed record Built(GameObject Root, Camera Camera, DayNightController Clock, Light Sun);

    public static Built Build(Scene s, string cameraName)
    {
        var root = s.Create("dayAndNightView");
        root.Transform.Position = Place;
        var land = root.CreateChild("meadow");
        land.AddComponent<MeshRenderer>().Model = ModelIds.Meadow;
        (float x, float z, float scale)[] trees = { (-46, -70, 2.4f), (-30, -48, 1.6f), (34, -58, 2f), (58, -95, 2.6f), (8, -120, 2.2f) };
        for (int i = 0; i < trees.Length; i++)
            CardModels.Part(root, "tree" + (i + 1), ModelIds.SummerTree, new Vector3(trees[i].x, 0, trees[i].z), trees[i].scale);

        var camObject = root.CreateChild(cameraName);
        camObject.Transform.LocalPosition = new Vector3(0, 9, 32);
        SceneKit.LookAt(camObject.Transform, Place + new Vector3(0, 40, -60));
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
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

    // Each layer leans differently, so the two star fields and the two cloud layers do not turn as one.
    static MeshRenderer Layer(GameObject sky, string name, string model, float leanDegrees)
    {
        var o = sky.CreateChild(name);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2) *
                                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, leanDegrees * MathF.PI / 180f);
        var look = o.AddComponent<MeshRenderer>();
        look.Model = model;
        return look;
    }
}
