/*
 * Checks how parts are merged into few meshes: which parts end up together, what happens to the
 * normals of stretched spheres, and which sphere decides the detail. Each test fills its own
 * PartMerger from the shared shapes and reads back Groups. The merger's second argument is the
 * sphere detail level.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Art;

public class PartMergerTests
{
    static readonly PrimitiveShapes Shapes = new();

    [Theory]
    [InlineData(1f, 0.1f, 1f)]
    [InlineData(2.4f, 8.5f, 0.7f)]
    [InlineData(0.55f, 0.1f, 0.38f)]
    public void A_squashed_sphere_keeps_the_normals_of_the_ellipsoid_it_became(float a, float b, float c)
    {
        var merger = new PartMerger(Shapes, 2);
        merger.AddSphere("white", Matrix4x4.CreateScale(a, b, c) * Matrix4x4.CreateTranslation(3, -2, 1), Color4.White);
        var mesh = merger.Groups.Single().Mesh;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i] - new Vector3(3, -2, 1);
            // With the translation undone, the normal of an ellipsoid at p is p divided by the
            // squared half axes, then normalised. For a half height of 0.1, y is divided by 0.01,
            // which turns most of the surface steeply up or down. A dot product of 0.999 allows
            // about 2.6 degrees.
            var expected = Vector3.Normalize(new Vector3(p.X / (a * a), p.Y / (b * b), p.Z / (c * c)));
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"vertex {i}: {mesh.Normals[i]} instead of {expected}");
        }
    }

    [Fact]
    public void Parts_share_a_mesh_per_texture_and_finish_in_the_order_first_added()
    {
        var merger = new PartMerger(Shapes, 0);
        merger.Add(Shapes.Cube, "wood", Matrix4x4.Identity, Color4.White, Finish.Shiny);
        merger.Add(Shapes.Cylinder, "wood", Matrix4x4.CreateTranslation(5, 0, 0), new Color4(1, 0, 0));
        merger.Add(Shapes.Cube, "wood", Matrix4x4.CreateTranslation(0, 5, 0), new Color4(0, 1, 0), Finish.Shiny);
        merger.Add(Shapes.ThinCone, "white", Matrix4x4.Identity, Color4.White, Finish.Glow);

        // The cylinder names no finish and gets Matte, so it opens a second wood group. The second
        // cube still joins the first group, although another part came between.
        Assert.Equal(new[] { ("wood", Finish.Shiny), ("wood", Finish.Matte), ("white", Finish.Glow) },
            merger.Groups.Select(g => (g.Texture, g.Finish)));
        Assert.Equal(new[] { 2 * Shapes.Cube.VertexCount, Shapes.Cylinder.VertexCount, Shapes.ThinCone.VertexCount },
            merger.Groups.Select(g => g.Mesh.VertexCount));
        Assert.Equal(2 * Shapes.Cube.TriangleCount, merger.Groups[0].Mesh.TriangleCount);
        Assert.All(merger.Groups, g => Assert.True(g.Mesh.HasColours));
        Assert.False(merger.HasSpheres);
    }

    [Fact]
    public void The_widest_sphere_picks_the_detail_of_a_merged_model()
    {
        var merger = new PartMerger(Shapes, 1);
        merger.AddSphere("a", Matrix4x4.CreateScale(2f), Color4.White);
        merger.AddSphere("b", Matrix4x4.CreateScale(5.2f, 1f, 1f), Color4.White);
        merger.AddSphere("c", Matrix4x4.CreateScale(3.9f), Color4.White);

        // The second sphere is wide along x only, yet it beats the even 3.9, so the longest axis
        // decides, not the volume.
        Assert.Equal(5.2f, merger.LargestSphere.M11);
        var (rings, slices) = SphereDetail.Levels[1];
        Assert.Equal((rings + 1) * (slices + 1), merger.Groups[0].Mesh.VertexCount);
    }

    [Fact]
    public void Thin_rods_are_cut_coarser_than_wide_ones_but_stay_round_to_a_pixel_at_twenty_pixels()
    {
        Assert.True(Shapes.ThinCylinder.VertexCount < Shapes.Cylinder.VertexCount);
        // The middle of a polygon's side lies r(1 - cos(pi/n)) inside the circle. At 20 pixels, 10
        // slices give 0.98 and 9 give 1.21, so 10 is the fewest that passes.
        Assert.True(20f * (1 - MathF.Cos(MathF.PI / PrimitiveShapes.ThinSlices)) <= 1f);
    }
}
