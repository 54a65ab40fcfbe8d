/*
 * Plays the line-up of the two eclipse scenes and measures it on the screen. Both tests find the
 * moving group as the one child of the stage that holds an umbra, then use Disc to turn bodies
 * into a name, a centre and a radius. The first test checks order, size and spread once the show
 * has run; the second follows the patch of shadow from hidden, to shown, to hidden again after a
 * replay.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class EclipseStageTests
{
    [Theory]
    [InlineData("solarEclipes", "Sun Moon Earth")]
    [InlineData("lunerEclipes", "Sun Earth Moon")]
    public void The_line_up_fills_the_stage_in_its_order_with_bodies_large_enough_to_see(string scene, string order)
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load(scene);
        h.Seconds(12);
        var cam = h.Get<Camera>("Main Camera");
        // Single makes the test fail if no child of the stage, or more than one, holds an umbra.
        var group = h.Object("stage").Children.Single(c => c.FindDescendant("umbra") != null);
        var bodies = order.Split(' ').Select(name => Disc(cam, group.FindDescendant(name)!)).ToArray();
        var stage = TopicLayout.Stage;

        // Screen X grows to the right, so the names in the order string read from left to right.
        for (int i = 1; i < bodies.Length; i++) Assert.True(bodies[i - 1].Centre.X < bodies[i].Centre.X, order);
        Assert.All(bodies, b => Assert.InRange(b.Radius, 14, stage.Height / 2));
        Assert.InRange(bodies.First(b => b.Name == "Sun").Radius, 40, stage.Height / 2);
        float left = bodies.Min(b => b.Centre.X - b.Radius), right = bodies.Max(b => b.Centre.X + b.Radius);
        // The outermost edges must end inside the stage but within a tenth of its width from each
        // side. On a stage from 100 to 500 that means 100 to 140 on the left and 460 to 500 on the
        // right.
        Assert.InRange(left, stage.X, stage.X + 0.1f * stage.Width);
        Assert.InRange(right, stage.Right - 0.1f * stage.Width, stage.Right);
    }

    [Fact]
    public void The_umbra_darkens_a_patch_on_the_Earths_face_once_the_Moon_is_in_line_and_only_then()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load("solarEclipes");
        var cam = h.Get<Camera>("Main Camera");
        var group = h.Object("stage").Children.Single(c => c.FindDescendant("umbra") != null);
        var spot = group.FindDescendant("umbraSpot")!.GetComponent<MeshRenderer>()!;
        // The patch counts as hidden when its renderer is off or its alpha is at most 0.05, so
        // either way of hiding it passes.
        Assert.False(spot.Enabled && spot.Color.A > 0.05f, "the patch shows before the Moon is in line");
        h.Seconds(8);
        Assert.True(spot.Enabled && spot.Color.A > 0.9f, "no patch where the umbra meets the Earth");
        var earth = Disc(cam, group.FindDescendant("Earth")!);
        var patch = Disc(cam, spot.GameObject);
        // On the Earth's disc as seen, on its Moon side, and a good share of it.
        Assert.True(Vector2.Distance(patch.Centre, earth.Centre) < earth.Radius * 0.9f, $"the patch at {patch.Centre} is off the Earth at {earth.Centre}");
        Assert.True(patch.Centre.X < earth.Centre.X);
        Assert.True(patch.Radius > earth.Radius * 0.3f, $"the patch is {patch.Radius:0} across the Earth's {earth.Radius:0}");
        // A tap on the group starts the show again, and the short wait that follows ends well
        // before the Moon is back in line.
        h.Tap("stage/" + group.Name);
        h.Seconds(0.7f);
        Assert.False(spot.Enabled && spot.Color.A > 0.05f, "the patch stays while the show plays again");
    }

    static (string Name, Vector2 Centre, float Radius) Disc(Camera cam, GameObject body)
    {
        var world = body.Transform.Position;
        var centre = cam.WorldToScreen(world);
        // The edge is taken straight up in the world and only the vertical distance on the screen
        // is used, so the radius holds for a camera that is not rolled.
        var edge = cam.WorldToScreen(world + Vector3.UnitY * ModelSize.BodyRadius * body.Transform.LossyScale.X);
        return (body.Name, new Vector2(centre.X, centre.Y), MathF.Abs(centre.Y - edge.Y));
    }
}
