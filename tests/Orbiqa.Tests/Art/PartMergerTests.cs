/*
 * Tests how PartMerger bakes many placed shapes into one mesh per texture and finish, and how
 * round shapes are cut to suit their size on screen. Parts go in through Add or AddSphere, and
 * Groups, LargestRound and LargestRoundRadius are then read back. Detail levels count from 0, the
 * finest, upwards to coarser cuts. The roundness tests measure outlines in pixels with
 * RoundOutline, at the sizes for which SphereDetail.LevelFor would choose a level.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

using Orbiqa.Tests.Support;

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
            // The normal of an ellipsoid follows the gradient of x²/a² + y²/b² + z²/c², hence the
            // division by squared radii. Merely scaling the sphere's normals like its positions
            // would tilt them the wrong way.
            var expected = Vector3.Normalize(new Vector3(p.X / (a * a), p.Y / (b * b), p.Z / (c * c)));
            // A dot product of 0.999 allows about 2.6 degrees between the two directions.
            Assert.True(Vector3.Dot(expected, mesh.Normals[i]) > 0.999f, $"vertex {i}: {mesh.Normals[i]} instead of {expected}");
        }
    }

    [Fact]
    public void Parts_share_a_mesh_per_texture_and_finish_in_the_order_first_added()
    {
        // The second part leaves out its finish and lands in the Matte group. The third repeats
        // the first one's texture and finish, so it joins that group although another was begun in
        // between.
        var merger = new PartMerger(Shapes, 0);
        merger.Add(Shapes.Cube, "wood", Matrix4x4.Identity, Color4.White, Finish.Shiny);
        merger.Add(Shapes.Cylinder, "wood", Matrix4x4.CreateTranslation(5, 0, 0), new Color4(1, 0, 0));
        merger.Add(Shapes.Cube, "wood", Matrix4x4.CreateTranslation(0, 5, 0), new Color4(0, 1, 0), Finish.Shiny);
        merger.Add(Shapes.ThinCone, "white", Matrix4x4.Identity, Color4.White, Finish.Glow);

        Assert.Equal(new[] { ("wood", Finish.Shiny), ("wood", Finish.Matte), ("white", Finish.Glow) },
            merger.Groups.Select(g => (g.Texture, g.Finish)));
        Assert.Equal(new[] { 2 * Shapes.Cube.VertexCount, Shapes.Cylinder.VertexCount, Shapes.ThinCone.VertexCount },
            merger.Groups.Select(g => g.Mesh.VertexCount));
        Assert.Equal(2 * Shapes.Cube.TriangleCount, merger.Groups[0].Mesh.TriangleCount);
        // Parts of different colours share a mesh, so the colour has to travel with the vertices.
        Assert.All(merger.Groups, g => Assert.True(g.Mesh.HasColours));
    }

    /// <summary>
    /// Takes the longest of the three axis rows and leaves out the translation row, so where a part
    /// stands does not affect its size.
    /// </summary>
    static float LargestAxis(Matrix4x4 m) => MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));

    [Fact]
    public void The_widest_round_part_picks_the_detail_of_a_merged_model()
    {
        var shapes = Shapes.AtDetail(1);
        var merger = new PartMerger(shapes, 1);
        merger.Add(shapes.Cube, "a", Matrix4x4.CreateScale(50f), Color4.White);
        // The cube is far larger than anything added later, yet it must not count, since flat
        // faces gain nothing from a finer cut.
        Assert.False(merger.HasRoundParts);
        // A tube's length is not round: only its width counts.
        merger.Add(shapes.ThinCylinder, "a", Matrix4x4.CreateScale(0.2f, 40f, 0.2f), Color4.White);
        Assert.Equal(0.2f, merger.LargestRoundRadius, 4);

        merger.AddSphere("b", Matrix4x4.CreateScale(2f), Color4.White);
        merger.AddSphere("b", Matrix4x4.CreateScale(5.2f, 1f, 1f), Color4.White);
        // A stretched sphere counts by its longest axis, so 5.2 beats the uniform 2.
        Assert.Equal(5.2f, LargestAxis(merger.LargestRound), 4);
        // A ring reaches 2.3 of its scale from its middle.
        merger.Add(shapes.WideRing, "c", Matrix4x4.CreateScale(2.5f) * Matrix4x4.CreateTranslation(0, 3, 0), Color4.White);
        merger.Add(shapes.Cylinder, "c", Matrix4x4.CreateScale(1f, 40f, 1f), Color4.White);

        Assert.True(merger.HasRoundParts);
        // The ring reaches 2.5 × 2.3 = 5.75 and overtakes the 5.2 sphere. The cylinder added after
        // it counts only as 1 wide, despite its height of 40.
        Assert.Equal(5.75f, LargestAxis(merger.LargestRound), 4);
        // The recorded matrix keeps the part's place as well as its size, so a caller can judge
        // distance to that very part.
        Assert.Equal(new Vector3(0, 3, 0), merger.LargestRound.Translation);
        var (rings, slices) = SphereDetail.Levels[1];
        // Group 1 holds the two "b" spheres, and each is a grid with one extra row and one extra
        // column of vertices.
        Assert.Equal(2 * (rings + 1) * (slices + 1), merger.Groups[1].Mesh.VertexCount);
    }

    [Fact]
    public void A_part_much_smaller_than_the_widest_takes_the_cut_its_own_size_needs()
    {
        // One set per level, indexed by level, so the merger's callback can fetch a coarser set
        // for small parts.
        var sets = Enumerable.Range(0, SphereDetail.Levels.Length).Select(Shapes.AtDetail).ToArray();
        const float widest = 8f;
        // Drawn at level 2, the widest part covers at most 40 px: a part a tenth as wide covers 4 px at most.
        var merger = new PartMerger(sets[2], 2, level => sets[level], widest);
        merger.AddSphere("big", Matrix4x4.CreateScale(widest), Color4.White);
        merger.AddSphere("small", Matrix4x4.CreateScale(widest / 10), Color4.White);
        merger.Add(sets[2].Cylinder, "tube", Matrix4x4.CreateScale(widest, 1, widest), Color4.White);
        merger.Add(sets[2].Cylinder, "rod", Matrix4x4.CreateScale(widest / 10, 30, widest / 10), Color4.White);

        int small = SphereDetail.LevelFor(40f / 10);
        // Makes sure the small part really falls to a coarser level than 2; otherwise the counts
        // below could match without any choice being made.
        Assert.True(small > 2);
        // The rod is 30 long but a tenth as wide as the tube, and it takes the small cut: width
        // decides, not length.
        Assert.Equal(new[] { Shapes.Spheres[2].VertexCount, Shapes.Spheres[small].VertexCount, sets[2].Cylinder.VertexCount, sets[small].Cylinder.VertexCount },
            merger.Groups.Select(g => g.Mesh.VertexCount));
        Assert.True(sets[small].Cylinder.VertexCount < sets[2].Cylinder.VertexCount);
        // At the finest level every part keeps the finest cut.
        var finest = new PartMerger(sets[0], 0, level => sets[level], widest);
        finest.AddSphere("small", Matrix4x4.CreateScale(widest / 10), Color4.White);
        Assert.Equal(Shapes.Spheres[0].VertexCount, finest.Groups[0].Mesh.VertexCount);
    }

    public static TheoryData<int> CoarserLevels() => new(Enumerable.Range(1, SphereDetail.Levels.Length - 1));

    [Theory]
    [MemberData(nameof(CoarserLevels))]
    public void Round_shapes_cut_for_a_level_look_as_round_as_the_finest_at_the_largest_size_it_is_chosen_for(int level)
    {
        float largest = 0;
        // Finds the largest pixel radius that still maps to this level by trying quarter-pixel
        // steps, so the test follows SphereDetail if its limits move.
        for (float r = 0; r < 5000; r += 0.25f) if (SphereDetail.LevelFor(r) == level) largest = r;
        static (string, Orbiqa.Art.Meshes.MeshBuilder)[] Round(PrimitiveShapes s) =>
        [
            ("small sphere", s.SmallSphere), ("thin cylinder", s.ThinCylinder), ("thin cone", s.ThinCone), ("cylinder", s.Cylinder), ("cone", s.Cone), ("plume", s.Plume), ("flare", s.Flare), ("wide ring", s.WideRing),
            ("thin ring", s.ThinRing), ("dish", s.Dish), ("capsule", s.Capsule),
        ];
        var set = Shapes.AtDetail(level);
        var coarse = Round(set);
        var finest = Round(Shapes);
        // Without this, a set that simply reused the finest shapes would pass every roundness
        // check.
        Assert.True(coarse.Sum(r => r.Item2.VertexCount) < finest.Sum(r => r.Item2.VertexCount), "nothing is cut coarser");
        for (int i = 0; i < coarse.Length; i++)
        {
            var (name, shape) = coarse[i];
            // IsRound also gives the shape's reach, the farthest distance from its Y axis at unit
            // scale, which must agree with the real vertices.
            Assert.True(set.IsRound(shape, out float reach), name);
            Assert.InRange(shape.Positions.Max(p => new Vector2(p.X, p.Z).Length()), reach - 0.01f, reach + 0.01f);
            // Within a pixel of round, or no further off than the finest cut of it.
            float error = RoundOutline.AroundAxis(shape, largest), allowed = MathF.Max(1f, RoundOutline.AroundAxis(finest[i].Item2, largest));
            Assert.True(error <= allowed + 1e-4f, $"{name} at level {level}: {error:0.00} px off round at {largest} px, the finest {allowed:0.00}");
        }
    }

    [Fact]
    public void The_finest_rings_stay_smooth_at_the_size_of_a_close_up()
    {
        // Saturn's ring fills much of its topic scene: nearly 200 px across its radius, 400 on a large window.
        foreach (var (name, ring) in new[] { ("wide ring", Shapes.WideRing), ("thin ring", Shapes.ThinRing), ("torus", Shapes.Torus) })
            Assert.True(RoundOutline.AroundAxis(ring, 400f) <= 0.5f, $"{name}: {RoundOutline.AroundAxis(ring, 400f):0.00} px off round at 400 px");
    }

    [Fact]
    public void Thin_rods_are_cut_coarser_than_wide_ones_but_stay_round_to_a_pixel_at_twenty_pixels()
    {
        Assert.True(Shapes.ThinCylinder.VertexCount < Shapes.Cylinder.VertexCount);
        // A polygon of n sides falls short of its circle by r(1 - cos(π/n)) at the middle of a
        // side. At 20 px, 10 slices give 0.98 px and pass, while 9 give 1.21 px.
        Assert.True(20f * (1 - MathF.Cos(MathF.PI / PrimitiveShapes.ThinSlices)) <= 1f);
    }
}
