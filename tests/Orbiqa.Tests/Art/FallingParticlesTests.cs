/*
 * Checks the falling particle model through the vertices it writes. Each kind is filled at several
 * times, and the buffer must depend on the time alone and stay inside a bounded column. Filled
 * builds a fresh model and buffer for each call, while the one sphere mesh is shared by all of
 * them.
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
        // This buffer first holds the particles of a time 1.5 s later, so anything Fill left
        // standing from an earlier call would make the comparison fail.
        var again = Filled(kind, time + 1.5f);
        new FallingParticlesModel((FallingParticlesModel.Kind)kind).Fill(again, time);
        Assert.True(first.Positions.SequenceEqual(again.Positions));
        Assert.True(first.Normals.SequenceEqual(again.Normals));
        Assert.False(first.Positions.SequenceEqual(Filled(kind, time + 0.25f).Positions));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_particle_stays_in_the_falling_column(int kind, float time)
    {
        const float largestHalfSize = 0.8f;
        var buffer = Filled(kind, time);
        Assert.Equal(buffer.Count * buffer.VerticesPerParticle, buffer.Positions.Length);
        foreach (var p in buffer.Positions)
        {
            // Positions holds vertices, not particle centres, so both limits are widened by the
            // half size. Sideways the sway is added to the radius as well.
            Assert.InRange(p.Y, FallingParticlesModel.Top - FallingParticlesModel.Height - largestHalfSize, FallingParticlesModel.Top + largestHalfSize);
            Assert.True(new Vector2(p.X, p.Z).Length() <= FallingParticlesModel.Radius + FallingParticlesModel.Sway + largestHalfSize, $"{p} is outside the column");
        }
        foreach (var n in buffer.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }
}
