using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Many copies of one small shape in one dynamic mesh, drawn in a single call. The owner places every copy for a
/// time and the buffer goes to the GPU once; asked again for the same time (the same effect drawn twice in a frame),
/// nothing is rewritten. The arrays are made once and reused.
/// </summary>
internal sealed unsafe class ParticleBuffer : IDisposable
{
    readonly MeshBuilder _shape;
    readonly Vector3[] _positions, _normals;
    readonly Color[] _colours;
    Mesh _mesh;
    bool _uploaded, _coloursChanged;
    float _writtenAt = float.NaN;

    public ParticleBuffer(MeshBuilder shape, int count)
    {
        _shape = shape;
        Count = count;
        _positions = new Vector3[shape.VertexCount * count];
        _normals = new Vector3[shape.VertexCount * count];
        _colours = new Color[shape.VertexCount * count];
        Array.Fill(_colours, Color.White);
    }

    public int Count { get; }
    public int VerticesPerParticle => _shape.VertexCount;
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Color> Colours => _colours;
    public Mesh Mesh => _mesh;

    /// <summary>True when the buffer already holds the copies placed for <paramref name="time"/>.</summary>
    public bool IsWrittenFor(float time) => _uploaded && time == _writtenAt;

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
        var c = ArtRenderer.ToColor(colour);
        int at = index * _shape.VertexCount;
        var old = _colours[at];
        if (old.R == c.R && old.G == c.G && old.B == c.B && old.A == c.A) return;
        Array.Fill(_colours, c, at, _shape.VertexCount);
        _coloursChanged = true;
    }

    /// <summary>Sends the placed copies to the GPU, the first time as a new dynamic mesh.</summary>
    public void Send(float time)
    {
        _writtenAt = time;
        if (!_uploaded)
        {
            _mesh = Upload();
            _uploaded = true;
            _coloursChanged = false;
            return;
        }
        fixed (Vector3* p = _positions) Raylib.UpdateMeshBuffer(_mesh, 0, p, _positions.Length * sizeof(Vector3), 0);
        fixed (Vector3* n = _normals) Raylib.UpdateMeshBuffer(_mesh, 2, n, _normals.Length * sizeof(Vector3), 0);
        if (_coloursChanged)
            fixed (Color* c = _colours) Raylib.UpdateMeshBuffer(_mesh, 3, c, _colours.Length * sizeof(Color), 0);
        _coloursChanged = false;
    }

    Mesh Upload()
    {
        int perCopy = _shape.VertexCount;
        if (perCopy * Count > ushort.MaxValue) throw new InvalidOperationException($"{Count} particles of {perCopy} vertices are too many for one mesh");
        var indices = _shape.Indices;
        var mesh = new Mesh(perCopy * Count, _shape.TriangleCount * Count);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocColors(); mesh.AllocIndices();
        _positions.CopyTo(mesh.VerticesAs<Vector3>());
        _normals.CopyTo(mesh.NormalsAs<Vector3>());
        _colours.CopyTo(mesh.ColorsAs<Color>());
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (int copy = 0; copy < Count; copy++)
        {
            for (int i = 0; i < perCopy; i++) uv[copy * perCopy + i] = _shape.TexCoords[i];
            for (int i = 0; i < indices.Count; i++) idx[copy * indices.Count + i] = (ushort)(copy * perCopy + indices[i]);
        }
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        if (_uploaded && Raylib.IsWindowReady()) Raylib.UnloadMesh(_mesh);
        _uploaded = false;
    }
}
