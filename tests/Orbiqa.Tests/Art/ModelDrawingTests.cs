/*
 * Draws models from the registry into a RecordingArtRenderer and inspects the parts it collected:
 * their mesh, texture, finish and placement. Tests that depend on size first set the camera with
 * LookFrom, because the models choose their detail from what the renderer would show. Prepare
 * comes before Draw where merged meshes or prepared resources matter.
 */
using System.Numerics;
using Orbiqa.Art;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine.Core;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Art;

/// <summary>The models drawn with no window at all: what they send is recorded instead of put on screen.</summary>
public class ModelDrawingTests
{
    public static TheoryData<string> Models() => new(ModelIds.All);

    /// <summary>
    /// One NaN or infinite element is enough to fail, such as from normalising a zero vector.
    /// </summary>
    static bool IsFinite(Matrix4x4 m) =>
        new[] { m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44 }.All(float.IsFinite);

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_model_draws_real_parts_in_textures_the_catalogue_paints(string id)
    {
        var r = new RecordingArtRenderer();
        var model = ModelRegistry.Create()[id];
        model.Prepare(r);

        // Scale and offset are not the identity, so a model that combines its own matrices with
        // the caller's is exercised as in a scene.
        model.Draw(r, Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(5, 0, -10), Color4.White, 1.75f);

        Assert.NotEmpty(r.Parts);
        Assert.All(r.Parts, p =>
        {
            Assert.True(p.Vertices > 0, $"{id} draws an empty mesh in '{p.Texture}'");
            // The logo's plaque is the one texture name accepted without being in the catalogue.
            Assert.True(TextureCatalog.Has(p.Texture) || p.Texture == LogoModel.PlaqueTexture, $"{id} asks for a texture '{p.Texture}' nobody paints");
            Assert.True(IsFinite(p.Model), $"{id} places a part at {p.Model}");
        });
    }

    [Fact]
    public void Merged_parts_are_handed_over_once_when_prepared_not_on_every_draw()
    {
        var r = new RecordingArtRenderer();
        var tree = ModelRegistry.Create()[ModelIds.SpringTree];
        tree.Prepare(r);
        // Three frames at different times would add more adopted sets if Draw merged its parts
        // again.
        for (int frame = 0; frame < 3; frame++) tree.Draw(r, Matrix4x4.Identity, Color4.White, frame / 60f);

        Assert.Single(r.Adopted);
        Assert.True(r.Adopted[0].Meshes.Any());
    }

    [Theory]
    [InlineData(ModelIds.Rocket, true)]
    [InlineData(ModelIds.RocketOnPad, false)]
    public void Only_a_flying_rocket_burns_a_flame(string id, bool flame)
    {
        var r = new RecordingArtRenderer();
        ModelRegistry.Create()[id].Draw(r, Matrix4x4.Identity, Color4.White, 1.75f);

        // Equal works in both directions: the flying rocket must have a flame part and the one on
        // the pad must have none.
        Assert.Equal(flame, r.Parts.Any(p => p.Texture == TextureCatalog.Flame));
        Assert.Contains(r.Parts, p => p.Texture == TextureCatalog.RocketSkin);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    [InlineData(250f)]
    [InlineData(400f)]
    public void An_orbit_ring_keeps_a_thin_line_whatever_its_size(float pixelsAcross)
    {
        // Seen from ten radii away, the ring is a tenth of the renderer's scale across its radius.
        var r = new RecordingArtRenderer { PixelsPerRadian = pixelsAcross * 10 };
        // One unit at distance 10 covers PixelsPerRadian / 10 pixels, which is pixelsAcross.
        r.LookFrom(new Vector3(0, 0, 10));
        ModelRegistry.Create()[ModelIds.OrbitRing].Draw(r, Matrix4x4.Identity, Color4.White, 0f);

        var ring = Assert.Single(r.Parts).Shape!;
        // The ring lies flat in the XZ plane, so its highest Y is half the line's thickness. At 20
        // px across, that must lie between 0.025 and 0.1 units to show as 0.5 to 2 px.
        float tube = ring.Positions.Max(p => p.Y);
        Assert.InRange(tube * pixelsAcross, 0.5f, 2f);
        Assert.Equal(Finish.Additive, r.Parts[0].Finish);
    }

    [Theory]
    [InlineData(ModelIds.SpringPlane)]
    [InlineData(ModelIds.SummerPlane)]
    public void Season_flowers_are_cut_for_the_size_their_nearest_head_shows(string id)
    {
        int VerticesFrom(float distance)
        {
            var r = new RecordingArtRenderer();
            r.LookFrom(new Vector3(0, 4, distance));
            ModelRegistry.Create()[id].Draw(r, Matrix4x4.Identity, Color4.White, 1.75f);
            return r.Parts.Sum(p => p.Vertices);
        }

        // The far view must be strictly cheaper than the middle one, while middle and near may tie
        // once the finest cut is reached.
        int near = VerticesFrom(14f), middle = VerticesFrom(150f), far = VerticesFrom(2000f);
        Assert.True(far < middle && middle <= near, $"{far}, {middle}, {near} vertices from far to near");
    }
}
