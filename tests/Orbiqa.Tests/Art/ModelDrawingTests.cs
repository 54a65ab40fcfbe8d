/*
 * Runs the drawing code of the registered models against a renderer that only takes notes. A model
 * comes from the registry, is prepared, and is then drawn; the tests look at what the recorder
 * gathered. Draw calls end up in Parts and merged geometry handed over by Prepare in Adopted.
 */
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine.Core;

namespace Orbiqa.Tests.Art;

/// <summary>The models drawn with no window at all: what they send is recorded instead of put on screen.</summary>
public class ModelDrawingTests
{
    sealed class RecordingRenderer : ArtRenderer
    {
        public readonly List<(int Vertices, string Texture, Matrix4x4 Model, Finish Finish)> Parts = new();
        public readonly List<StaticParts> Adopted = new();

        public RecordingRenderer() : base(new PrimitiveShapes()) { }

        /// <summary>
        /// Colour and texture offset are dropped here, so a mistake in either goes unseen by these
        /// tests.
        /// </summary>
        public override void Draw(MeshBuilder shape, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte, Vector2 uvOffset = default) =>
            Parts.Add((shape.VertexCount, texture, model, finish));

        public override void Draw(ParticleBuffer particles, string texture, in Matrix4x4 model, Color4 colour, Finish finish = Finish.Matte)
        {
            // The 1.75 is the time the test below passes to Draw. The two must change together,
            // since particles placed for another time fail here.
            Assert.True(particles.IsWrittenFor(1.75f), "particles drawn before they were placed for this time");
            Parts.Add((particles.Positions.Length, texture, model, finish));
        }

        /// <summary>
        /// A fixed scale replaces the projection of a real window: a sphere of radius 1 at distance
        /// 10 counts as 50 pixels.
        /// </summary>
        protected override float ToScreenPixels(float radiusOverDistance) => radiusOverDistance * 500f;

        protected override void Adopt(StaticParts parts) => Adopted.Add(parts);
    }

    public static TheoryData<string> Models() => new(ModelIds.All);

    static bool IsFinite(Matrix4x4 m) =>
        new[] { m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44 }.All(float.IsFinite);

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_draws_real_parts_in_textures_the_catalogue_paints(string id)
    {
        var r = new RecordingRenderer();
        var model = ModelRegistry.Create()[id];
        model.Prepare(r);

        // Matrices apply from left to right, so the scale leaves the translation alone and the
        // model stands at (5, 0, -10).
        model.Draw(r, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(5, 0, -10), Color4.White, 1.75f);

        Assert.NotEmpty(r.Parts);
        Assert.All(r.Parts, p =>
        {
            Assert.True(p.Vertices > 0, $"{id} draws an empty mesh in '{p.Texture}'");
            Assert.True(TextureCatalog.Has(p.Texture) || p.Texture == LogoModel.PlaqueTexture, $"{id} asks for a texture '{p.Texture}' nobody paints");
            Assert.True(IsFinite(p.Model), $"{id} places a part at {p.Model}");
        });
    }

    [Fact]
    public void Merged_parts_are_handed_over_once_when_prepared_not_on_every_draw()
    {
        var r = new RecordingRenderer();
        var tree = ModelRegistry.Create()[ModelIds.SpringTree];
        tree.Prepare(r);
        for (int frame = 0; frame < 3; frame++) tree.Draw(r, Matrix4x4.Identity, Color4.White, frame / 60f);

        // The count is taken after three draws, so a model that merged its parts again while
        // drawing would show more than one entry.
        Assert.Single(r.Adopted);
        Assert.True(r.Adopted[0].Meshes.Any());
    }
}
