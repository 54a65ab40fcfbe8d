/*
 * Checks the falling petals, leaves and snow in two ways. Filled runs a model's Fill into a
 * particle buffer, whose raw positions and normals are then compared or bounded for each kind at
 * several times. The remaining tests look at the sphere used for a flake: how round it is at a
 * given pixel radius, and how many vertices Draw sends as the camera approaches. The static Shapes
 * set is shared and holds the finest cut that the others are measured against.
 */
using System.Numerics;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;

namespace Orbiqa.Tests.Art;

public class FallingParticlesTests
{
    static readonly PrimitiveShapes Shapes = new();

    static ParticleBuffer Filled(int kind, float time)
    {
        var model = new FallingParticlesModel((FallingParticlesModel.Kind)kind);
        var buffer = new ParticleBuffer(Shapes.SmallSphere, model.Count);
        model.Fill(buffer, time);
        return buffer;
    }

    // Kinds by number: petals, leaves, snow.
    public static TheoryData<int, float> Cases()
    {
        // Each kind is paired with four times, the last more than ten minutes in, so drift or lost
        // precision late in a run would show too.
        var data = new TheoryData<int, float>();
        foreach (var kind in Enum.GetValues<FallingParticlesModel.Kind>())
            foreach (var t in new[] { 0f, 2.5f, 7.3f, 613.25f })
                data.Add((int)kind, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_buffer_is_a_function_of_time_alone(int kind, float time)
    {
        var first = Filled(kind, time);
        // This buffer first holds another moment and is then refilled by a new model, so state
        // kept in either the buffer or the model would make the exact comparison fail.
        var again = Filled(kind, time + 1.5f);
        new FallingParticlesModel((FallingParticlesModel.Kind)kind).Fill(again, time);
        Assert.True(first.Positions.SequenceEqual(again.Positions));
        Assert.True(first.Normals.SequenceEqual(again.Normals));
        // Guards against a Fill that ignores time, which would pass the two checks above.
        Assert.False(first.Positions.SequenceEqual(Filled(kind, time + 0.25f).Positions));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_particle_stays_in_the_falling_column(int kind, float time)
    {
        // Bounds apply to vertices rather than particle centres, so each limit is widened by this
        // much.
        const float largestHalfSize = 0.8f;
        var buffer = Filled(kind, time);
        Assert.Equal(buffer.Count * buffer.VerticesPerParticle, buffer.Positions.Length);
        foreach (var p in buffer.Positions)
        {
            Assert.InRange(p.Y, FallingParticlesModel.Top - FallingParticlesModel.Height - largestHalfSize, FallingParticlesModel.Top + largestHalfSize);
            Assert.True(new Vector2(p.X, p.Z).Length() <= FallingParticlesModel.Radius + FallingParticlesModel.Sway + largestHalfSize, $"{p} is outside the column");
        }
        foreach (var n in buffer.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4.9f)]
    [InlineData(5.1f)]
    [InlineData(9.9f)]
    [InlineData(10.1f)]
    [InlineData(19f)]
    public void The_chosen_flake_stays_within_a_pixel_of_round(float pixelRadius)
    {
        // The radii include pairs just either side of 5 and 10 px, so a switch of level near those
        // sizes is tried from both sides.
        var flake = Shapes.AtDetail(SphereDetail.LevelFor(pixelRadius)).SmallSphere;
        Assert.True(Support.RoundOutline.AroundAxis(flake, pixelRadius) <= 1f, $"round its axis at {pixelRadius} px");
        Assert.True(Support.RoundOutline.PoleToPole(flake, pixelRadius) <= 1f, $"pole to pole at {pixelRadius} px");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Flakes_are_cut_finer_as_the_field_comes_closer_and_finest_from_inside_it(int kind)
    {
        var field = new FallingParticlesModel((FallingParticlesModel.Kind)kind);
        int VerticesPerFlake(Vector3 camera)
        {
            var r = new Support.RecordingArtRenderer();
            r.LookFrom(camera);
            field.Draw(r, Matrix4x4.Identity, Orbiqa.Engine.Core.Color4.White, 1.75f);
            // Draw must send the whole field as one part, or Single fails; dividing by the count
            // gives the vertices of one flake.
            return Assert.Single(r.Parts).Vertices / field.Count;
        }

        var seen = new[] { 3000f, 1200f, 600f, 300f, 120f, 20f }.Select(d => VerticesPerFlake(new Vector3(0, 2, d))).ToArray();
        for (int i = 1; i < seen.Length; i++) Assert.True(seen[i] >= seen[i - 1], $"{seen[i]} vertices a flake after {seen[i - 1]} as the camera came closer");
        // Level 0 is the finest and the last level the coarsest, so the farthest camera must get
        // the last one.
        Assert.Equal(Shapes.AtDetail(SphereDetail.Levels.Length - 1).SmallSphere.VertexCount, seen[0]);
        Assert.Equal(Shapes.SmallSphere.VertexCount, seen[^1]);
        // A camera beside the nearest flakes but far from the field's middle still sees them whole.
        Assert.Equal(Shapes.SmallSphere.VertexCount, VerticesPerFlake(new Vector3(0, 2, FallingParticlesModel.Radius + 3)));
    }
}
