/*
 * Taps the moonAndEarth scene into its day-and-night view and checks what the camera then shows.
 * Disc turns a body into a circle on the screen, so the Sun and Earth can be tested for overlap,
 * and Lighting picks the lamp whose direction is compared with the line from Sun to Earth. A
 * second tap on the same button must bring back the very lamp found before the first.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class EarthSpaceViewTests
{
    /// <summary>The light the window lights the scene with: the deepest enabled one on a shown object.</summary>
    static Light? Lighting(AppHarness h) => h.Scene.FindComponents<Light>()
        .Where(l => l.Enabled && l.GameObject.ActiveInHierarchy).OrderByDescending(l => l.Depth).FirstOrDefault();

    [Fact]
    public void From_space_the_Sun_stands_clear_of_the_Earth_and_lights_it_from_its_side()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load("moonAndEarth");
        var stageLight = Lighting(h);
        h.Tap("Canvas/dayAndNightBtn");
        h.Frames(2);
        var cam = Camera.Rendering!;
        Assert.Equal("dayAndNightCam", cam.GameObject.Name);
        var sun = h.Object("stage/Sun/body");
        var earth = h.Object("stage/EarthPivot/Earth/body");
        var (sunAt, sunRadius) = Disc(cam, sun);
        var (earthAt, earthRadius) = Disc(cam, earth);
        // Two circles are apart once their centres lie further from each other than both radii
        // together: radii of 60 and 40 need more than 100.
        Assert.True(Vector2.Distance(sunAt, earthAt) > sunRadius + earthRadius, $"the Sun at {sunAt} hides behind the Earth at {earthAt}");

        var light = Lighting(h)!;
        var towardsEarth = Vector3.Normalize(earth.Transform.Position - sun.Transform.Position);
        // A dot product of 0.95 allows about 18 degrees between the light and the line from Sun to
        // Earth.
        Assert.True(Vector3.Dot(light.Transform.Forward, towardsEarth) > 0.95f, "the Earth is not lit from the Sun");
        // Lit from the side, half the Earth as seen is night.
        Assert.True(MathF.Abs(Vector3.Dot(light.Transform.Forward, cam.Transform.Forward)) < 0.5f);

        h.Tap("Canvas/dayAndNightBtn");
        h.Frames(2);
        Assert.Same(stageLight, Lighting(h));
    }

    static (Vector2 Centre, float Radius) Disc(Camera cam, GameObject body)
    {
        var world = body.Transform.Position;
        var c = cam.WorldToScreen(world);
        // The edge point is offset along the camera's own up, so a tilted camera does not shorten
        // the radius. The X scale stands for the whole body, which needs an even scale.
        var e = cam.WorldToScreen(world + cam.Transform.Up * ModelSize.BodyRadius * body.Transform.LossyScale.X);
        return (new Vector2(c.X, c.Y), Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(e.X, e.Y)));
    }
}
