/*
 * Loads each season scene and checks that the tree stands on the ground disc and that the disc's
 * rim stays above the stage's bottom edge on screen. Ground and tree are found by the endings of
 * their model names.
 */
using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

public class SeasonGroundTests
{
    [Theory]
    [InlineData("spring")]
    [InlineData("summer")]
    [InlineData("autemn")]
    [InlineData("Winter")]
    public void The_tree_stands_on_its_ground_and_the_ground_keeps_clear_of_the_stage_bottom(string scene)
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load(scene);
        var cam = Camera.Rendering!;
        var plane = h.Object("stage").GetComponentsInChildren<MeshRenderer>().Single(m => m.Model.EndsWith("_plane", StringComparison.Ordinal)).GameObject;
        var tree = h.Object("stage").GetComponentsInChildren<MeshRenderer>().Single(m => m.Model.EndsWith("_tree", StringComparison.Ordinal)).GameObject;
        // The disc is 12 across its radius in its own units; the trunk must stand well inside it.
        var local = Vector3.Transform(tree.Transform.Position, Matrix4x4.Invert(plane.Transform.LocalToWorld, out var inv) ? inv : default);
        // In the disc's own units the distance from the middle is the length of (X, Z): a tree at
        // (3, 4) is 5 away and passes.
        Assert.True(new Vector2(local.X, local.Z).Length() < 9, $"the tree stands {new Vector2(local.X, local.Z).Length():0.0} from the disc's middle, off its ground");
        Assert.True(MathF.Abs(local.Y) < 0.5f, "the tree floats above or sinks under its ground");
        float lowest = 0;
        var world = plane.Transform.LocalToWorld;
        // Projects 64 points around the rim, at radius 12 and y -1. Screen y grows downwards, so
        // the largest y is the lowest point.
        for (int i = 0; i < 64; i++)
        {
            float a = i * MathF.Tau / 64;
            lowest = MathF.Max(lowest, cam.WorldToScreen(Vector3.Transform(new Vector3(12 * MathF.Cos(a), -1, 12 * MathF.Sin(a)), world)).Y);
        }
        Assert.True(lowest <= TopicLayout.Stage.Bottom - 12, $"the ground reaches down to y {lowest:0}, at the stage's bottom edge {TopicLayout.Stage.Bottom}");
    }
}
