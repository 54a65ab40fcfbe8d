/*
 * Checks that the solar and lunar eclipse scenes show their three bodies in the right order, large
 * enough and spread across the stage. The test loads a scene, lets it run for twelve seconds, and
 * has Disc turn each body into a screen circle to compare with TopicLayout.Stage.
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
        // The line-up is recognised by its umbra; Single fails the test if no child of the stage
        // has one, or several do.
        var group = h.Object("stage").Children.Single(c => c.FindDescendant("umbra") != null);
        var bodies = order.Split(' ').Select(name => Disc(cam, group.FindDescendant(name)!)).ToArray();
        var stage = TopicLayout.Stage;

        for (int i = 1; i < bodies.Length; i++) Assert.True(bodies[i - 1].Centre.X < bodies[i].Centre.X, order);
        Assert.All(bodies, b => Assert.InRange(b.Radius, 14, stage.Height / 2));
        Assert.InRange(bodies.First(b => b.Name == "Sun").Radius, 40, stage.Height / 2);
        float left = bodies.Min(b => b.Centre.X - b.Radius), right = bodies.Max(b => b.Centre.X + b.Radius);
        // The outermost discs must end within the outer tenth of the stage on each side without
        // crossing its edge.
        Assert.InRange(left, stage.X, stage.X + 0.1f * stage.Width);
        Assert.InRange(right, stage.Right - 0.1f * stage.Width, stage.Right);
    }

    static (string Name, Vector2 Centre, float Radius) Disc(Camera cam, GameObject body)
    {
        var world = body.Transform.Position;
        var centre = cam.WorldToScreen(world);
        // Projects a point one scaled radius above the centre; the vertical gap on screen is the
        // radius. Only the X scale is read, so the body must be scaled evenly.
        var edge = cam.WorldToScreen(world + Vector3.UnitY * ModelSize.BodyRadius * body.Transform.LossyScale.X);
        return (body.Name, new Vector2(centre.X, centre.Y), MathF.Abs(centre.Y - edge.Y));
    }
}
