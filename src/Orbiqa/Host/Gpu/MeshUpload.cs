using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>Sends CPU shapes to the GPU as meshes; each mesh belongs to the caller.</summary>
internal static class MeshUpload
{
    public static Mesh Static(MeshBuilder shape, bool upload = true)
    {
        if (shape.VertexCount > ushort.MaxValue) throw new InvalidOperationException($"mesh has {shape.VertexCount} vertices; the limit is {ushort.MaxValue}");
        var mesh = new Mesh(shape.VertexCount, shape.TriangleCount);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>(); var nrm = mesh.NormalsAs<Vector3>(); var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < shape.VertexCount; i++) { pos[i] = shape.Positions[i]; nrm[i] = shape.Normals[i]; uv[i] = shape.TexCoords[i]; }
        for (int i = 0; i < shape.Indices.Count; i++) idx[i] = (ushort)shape.Indices[i];
        if (shape.Colours is { } colours)
        {
            mesh.AllocColors();
            var col = mesh.ColorsAs<Rgba8>();
            for (int i = 0; i < shape.VertexCount; i++) col[i] = Rgba8.From(colours[i]);
        }
        if (upload)
        {
            Raylib.UploadMesh(ref mesh, false);
            ReleaseCpuCopy(ref mesh);
        }
        return mesh;
    }

    /// <summary>A dynamic mesh of every copy in the buffer, whose positions, normals and colours can be rewritten.</summary>
    public static Mesh Particles(ParticleBuffer buffer)
    {
        var shape = buffer.Shape;
        int perCopy = shape.VertexCount, count = buffer.Count;
        if (perCopy * count > ushort.MaxValue) throw new InvalidOperationException($"{count} particles of {perCopy} vertices are too many for one mesh");
        var indices = shape.Indices;
        var mesh = new Mesh(perCopy * count, shape.TriangleCount * count);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocColors(); mesh.AllocIndices();
        buffer.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        buffer.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        buffer.Colours.CopyTo(mesh.ColorsAs<Rgba8>());
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();
        for (int copy = 0; copy < count; copy++)
        {
            for (int i = 0; i < perCopy; i++) uv[copy * perCopy + i] = shape.TexCoords[i];
            for (int i = 0; i < indices.Count; i++) idx[copy * indices.Count + i] = (ushort)(copy * perCopy + indices[i]);
        }
        Raylib.UploadMesh(ref mesh, true);
        ReleaseCpuCopy(ref mesh);   // rewritten from the particle buffer, never from these
        return mesh;
    }

    /// <summary>
    /// Frees the mesh's arrays once the GPU has them: drawing goes through its vertex array alone, and the software
    /// GL keeps a copy of its own, so they would only sit in memory twice. Unloading the mesh still frees its buffers.
    /// </summary>
    static unsafe void ReleaseCpuCopy(ref Mesh mesh)
    {
        if (mesh.VaoId == 0) return;   // not on the GPU: the arrays are all there is
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.TexCoords); mesh.TexCoords = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        Raylib.MemFree(mesh.Tangents); mesh.Tangents = null;
        Raylib.MemFree(mesh.Indices); mesh.Indices = null;
    }

    /// <summary>
    /// A fixed mesh of every flake of a falling field: the unit shape once per flake with the flake's colour, and its
    /// three seeds in the tangent slot, from which the falling shader places it for any time.
    /// </summary>
    public static Mesh Falling(FallingParticlesModel field, MeshBuilder shape)
    {
        int perCopy = shape.VertexCount, count = field.Count;
        if (perCopy * count > ushort.MaxValue) throw new InvalidOperationException($"{count} flakes of {perCopy} vertices are too many for one mesh");
        var indices = shape.Indices;
        var mesh = new Mesh(perCopy * count, shape.TriangleCount * count);
        mesh.AllocVertices(); mesh.AllocNormals(); mesh.AllocTexCoords(); mesh.AllocColors(); mesh.AllocTangents(); mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>(); var nrm = mesh.NormalsAs<Vector3>(); var uv = mesh.TexCoordsAs<Vector2>();
        var col = mesh.ColorsAs<Rgba8>(); var seeds = mesh.TangentsAs<Vector4>(); var idx = mesh.IndicesAs<ushort>();
        for (int copy = 0; copy < count; copy++)
        {
            var seed = new Vector4(field.Seeds(copy), 0);
            var colour = Rgba8.From(field.ColourOf(copy));
            for (int i = 0; i < perCopy; i++)
            {
                int v = copy * perCopy + i;
                pos[v] = shape.Positions[i]; nrm[v] = shape.Normals[i]; uv[v] = shape.TexCoords[i];
                col[v] = colour; seeds[v] = seed;
            }
            for (int i = 0; i < indices.Count; i++) idx[copy * indices.Count + i] = (ushort)(copy * perCopy + indices[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>A merged group of swaying parts, each vertex with its part's foot and phase in the tangent slot.</summary>
    public static Mesh Swaying(SwayingParts.Group group)
    {
        var mesh = Static(group.Mesh, upload: false);
        mesh.AllocTangents();
        var feet = mesh.TangentsAs<Vector4>();
        for (int i = 0; i < group.Feet.Count; i++) feet[i] = group.Feet[i];
        Raylib.UploadMesh(ref mesh, false);
        ReleaseCpuCopy(ref mesh);
        return mesh;
    }

    /// <summary>Rewrites a particle mesh from its buffer: positions and normals always, colours when they changed.</summary>
    public static unsafe void Refresh(Mesh mesh, ParticleBuffer buffer, bool colours)
    {
        // The second argument is raylib's vertex buffer slot: 0 positions, 2 normals, 3 colours.
        // The buffer must still have the vertex count the mesh was built with, because the GPU
        // buffers are not resized here.
        fixed (Vector3* p = buffer.Positions) Raylib.UpdateMeshBuffer(mesh, 0, p, buffer.Positions.Length * sizeof(Vector3), 0);
        fixed (Vector3* n = buffer.Normals) Raylib.UpdateMeshBuffer(mesh, 2, n, buffer.Normals.Length * sizeof(Vector3), 0);
        if (colours)
            fixed (Rgba8* c = buffer.Colours) Raylib.UpdateMeshBuffer(mesh, 3, c, buffer.Colours.Length * sizeof(Rgba8), 0);
    }
}
