using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Many copies of one small shape, drawn in a single call. The owner places every copy for a time and commits it; the
/// renderer sends the copies to the GPU once per commit, so asked again for the same time (the same effect drawn twice
/// in a frame), nothing is rewritten. The arrays are made once and reused.
/// </summary>
internal sealed class ParticleBuffer
{
    readonly MeshBuilder _shape;
    readonly Vector3[] _positions, _normals;
    readonly Rgba8[] _colours;
    bool _committed;
    float _writtenAt = float.NaN;

    public ParticleBuffer(MeshBuilder shape, int count)
    {
        _shape = shape;
        Count = count;
        _positions = new Vector3[shape.VertexCount * count];
        _normals = new Vector3[shape.VertexCount * count];
        _colours = new Rgba8[shape.VertexCount * count];
        Array.Fill(_colours, Rgba8.White);
    }

    public int Count { get; }
    public MeshBuilder Shape => _shape;
    public int VerticesPerParticle => _shape.VertexCount;
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Rgba8> Colours => _colours;
    /// <summary>Goes up with every commit.</summary>
    public int Version { get; private set; }
    /// <summary>The <see cref="Version"/> the colours last changed in.</summary>
    public int ColourVersion { get; private set; }

    /// <summary>True when the buffer already holds the copies placed for <paramref name="time"/>.</summary>
    public bool IsWrittenFor(float time) => _committed && time == _writtenAt;

    /// <summary>Puts copy <paramref name="index"/> where <paramref name="transform"/> takes the shape, lit as if drawn on its own.</summary>
    public void Place(int index, in Matrix4x4 transform)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var positions = _shape.Positions;
        var normals = _shape.Normals;
        int at = index * _shape.VertexCount;
        for (int i = 0; i < positions.Count; i++)
        {
            _positions[at + i] = Vector3.Transform(positions[i], transform);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = n.Length();
            _normals[at + i] = length > 1e-6f ? n / length : normals[i];
        }
    }

    public void Colour(int index, Color4 colour)
    {
        var c = Rgba8.From(colour);
        int at = index * _shape.VertexCount;
        if (_colours[at] == c) return;
        Array.Fill(_colours, c, at, _shape.VertexCount);
        ColourVersion = Version + 1;
    }

    /// <summary>Marks the copies placed so far as the ones for <paramref name="time"/>.</summary>
    public void Commit(float time)
    {
        _writtenAt = time;
        _committed = true;
        Version++;
    }
}
