/*
 * Compares two ways of swaying the same parts: drawn singly through DrawEach, and merged by
 * texture into meshes whose vertices Swayed moves about the foot stored for each. A recording
 * renderer keeps the shape and model matrix of each single draw, which give the expected
 * positions. The merged vertices are then checked against them index by index.
 */
using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine.Core;

namespace Orbiqa.Tests.Art;

/// <summary>Swaying parts merged into one mesh must lean exactly as the parts drawn one by one do.</summary>
public class SwayingPartsTests
{
    sealed class RecordingRenderer : ArtRenderer
    {
        public readonly List<(MeshBuilder Shape, string Texture, Matrix4x4 Model, Color4 Colour)> Parts = new();

        public RecordingRenderer() : base(new PrimitiveShapes()) { }

        /// <summary>
        /// Finish and texture offset are dropped because neither moves a vertex.
        /// </summary>
        public override void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
            Parts.Add((shape, texture, model, colour));

        public override void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte) { }

        protected override float ToScreenPixels(float radiusOverDistance) => radiusOverDistance * 500f;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.3f)]
    [InlineData(47.9f)]
    public void The_merged_mesh_swayed_for_a_time_lies_where_each_part_drawn_alone_lies(float time)
    {
        var r = new RecordingRenderer();
        var s = r.Shapes;
        // Two feet off the origin and off the ground, different phases, one part tilted: a wrong foot or turn shows.
        var parts = r.Sway(b =>
        {
            b.Add(s.ThinCylinder, "white", Matrix4x4.CreateScale(0.1f, 2f, 0.1f) * Matrix4x4.CreateTranslation(0, 1, 0), new Vector3(3, 0.5f, -2), 0f, new Color4(0.2f, 0.5f, 0.2f, 1f));
            b.Add(s.SmallSphere, "speckle", Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(0, 2, 0), new Vector3(-4, 0, 5), 2.5f, new Color4(1f, 0.6f, 0.8f, 1f));
            b.Add(s.SmallSphere, "white", Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0, 2.1f, 0), new Vector3(-4, 0, 5), 2.5f, new Color4(1f, 0.9f, 0.3f, 1f));
        });
        // The identity matrix leaves only each part's own placement and sway in the recorded
        // models, so they compare directly with the merged vertices.
        parts.DrawEach(r, Matrix4x4.Identity, new Color4(1, 1, 1, 1), time);

        // The recorded draws are grouped by texture as the merged meshes are: the cylinder and the
        // small sphere that share "white" form one list, cylinder first. The comparison by index
        // relies on the merge appending vertices in this same order.
        var expected = r.Parts.GroupBy(p => p.Texture)
            .ToDictionary(g => g.Key, g => g.SelectMany(p => p.Shape.Positions.Select(v => Vector3.Transform(v, p.Model))).ToList());
        Assert.Equal(2, parts.Groups.Count);
        foreach (var group in parts.Groups)
        {
            var want = expected[group.Texture];
            Assert.Equal(want.Count, group.Mesh.VertexCount);
            for (int i = 0; i < want.Count; i++)
            {
                var got = SwayingParts.Swayed(group.Mesh.Positions[i], group.Feet[i], time);
                Assert.True(Vector3.Distance(want[i], got) < 1e-4f, $"vertex {i} of '{group.Texture}' at {got}, drawn alone at {want[i]}");
            }
        }
    }
}
