using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Art.Meshes;

/// <summary>
/// Collects triangles on the CPU, to be sent to the GPU as one mesh. Triangles are turned to face the way their vertex
/// normals point, so the shapes below never have to care about winding.
/// </summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();
    // Only merged parts carry colours; a mesh without them is drawn in its uniform colour alone.
    List<Color4>? _colours;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;
    public bool HasColours => _colours != null;
    /// <summary>One colour per vertex, or null when the mesh has none.</summary>
    public IReadOnlyList<Color4>? Colours => _colours;
    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<Vector2> TexCoords => _uvs;
    public IReadOnlyList<int> Indices => _indices;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position); _normals.Add(Vector3.Normalize(normal)); _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        _indices.Add(a); _indices.Add(b); _indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d) { Triangle(a, b, c); Triangle(a, c, d); }

    /// <summary>A unit sphere in the shared longitude/latitude mapping; <paramref name="radiusAt"/> may make it lumpy.</summary>
    public MeshBuilder Sphere(int rings, int slices, Func<Vector3, float>? radiusAt = null, bool inward = false)
    {
        int start = VertexCount;
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s <= slices; s++)
            {
                var uv = new Vector2((float)s / slices, (float)r / rings);
                var d = SphereMap.Direction(uv.X, uv.Y);
                float radius = radiusAt?.Invoke(d) ?? 1f;
                Vertex(d * radius, inward ? -d : d, uv);
            }
        if (radiusAt != null) SmoothNormalsFromShape(start, rings, slices);
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = start + r * (slices + 1) + s, b = a + 1, c = a + slices + 1, d = c + 1;
                if (r > 0) Triangle(a, c, b);
                if (r < rings - 1) Triangle(b, c, d);
            }
        return this;
    }

    // For lumpy spheres: normals from the neighbouring grid points, so light follows the bumps.
    void SmoothNormalsFromShape(int start, int rings, int slices)
    {
        for (int r = 1; r < rings; r++)
            for (int s = 0; s <= slices; s++)
            {
                int i = start + r * (slices + 1) + s;
                int left = start + r * (slices + 1) + (s == 0 ? slices - 1 : s - 1);
                int right = start + r * (slices + 1) + (s == slices ? 1 : s + 1);
                int up = i - (slices + 1), down = i + (slices + 1);
                var n = Vector3.Cross(_positions[right] - _positions[left], _positions[up] - _positions[down]);
                if (Vector3.Dot(n, _positions[i]) < 0) n = -n;
                _normals[i] = Vector3.Normalize(n);
            }
    }

    /// <summary>
    /// A surface of revolution about +Y from a profile of (radius, height) points, bottom first; u runs round it,
    /// v along the profile. Neighbouring segments share normals where the profile bends gently.
    /// </summary>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int slices, bool capBottom = false, bool capTop = false)
    {
        int n = profile.Count;
        var segNormals = new Vector2[n - 1];
        for (int i = 0; i < n - 1; i++)
        {
            var t = profile[i + 1] - profile[i];
            segNormals[i] = Vector2.Normalize(new Vector2(t.Y, -t.X));
        }
        float total = 0; var along = new float[n];
        for (int i = 1; i < n; i++) { total += Vector2.Distance(profile[i], profile[i - 1]); along[i] = total; }
        for (int seg = 0; seg < n - 1; seg++)
        {
            int start = VertexCount;
            for (int end = 0; end < 2; end++)
            {
                int pi = seg + end;
                var nrm = segNormals[seg];
                int other = end == 0 ? seg - 1 : seg + 1;
                if (other >= 0 && other < n - 1 && Vector2.Dot(segNormals[other], nrm) > 0.85f)
                    nrm = Vector2.Normalize(nrm + segNormals[other]);
                for (int s = 0; s <= slices; s++)
                {
                    float a = s * MathF.Tau / slices, ca = MathF.Cos(a), sa = MathF.Sin(a);
                    var p = new Vector3(profile[pi].X * ca, profile[pi].Y, -profile[pi].X * sa);
                    var nn = new Vector3(nrm.X * ca, nrm.Y, -nrm.X * sa);
                    if (nn.LengthSquared() < 1e-8f) nn = Vector3.UnitY;
                    Vertex(p, nn, new Vector2((float)s / slices, 1 - along[pi] / total));
                }
            }
            for (int s = 0; s < slices; s++)
            {
                int a = start + s, b = a + 1, c = start + slices + 1 + s, d = c + 1;
                if (profile[seg].X > 1e-5f || profile[seg + 1].X > 1e-5f) Quad(a, b, d, c);
            }
        }
        if (capBottom && profile[0].X > 0) Disc(profile[0].X, profile[0].Y, -1, slices);
        if (capTop && profile[n - 1].X > 0) Disc(profile[n - 1].X, profile[n - 1].Y, +1, slices);
        return this;
    }

    /// <summary>A flat round cap at height <paramref name="y"/> facing up (+1) or down (-1), with planar texture coordinates.</summary>
    public MeshBuilder Disc(float radius, float y, int facing, int slices)
    {
        var up = new Vector3(0, facing, 0);
        int centre = Vertex(new Vector3(0, y, 0), up, new Vector2(0.5f, 0.5f));
        int first = VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float a = s * MathF.Tau / slices;
            Vertex(new Vector3(MathF.Cos(a) * radius, y, -MathF.Sin(a) * radius), up,
                new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f - 0.5f * MathF.Sin(a)));
        }
        for (int s = 0; s < slices; s++) Triangle(centre, first + s, first + s + 1);
        return this;
    }

    /// <summary>A flat ring in the XZ plane facing +Y; u runs from the inner to the outer edge, as the ring pictures expect.</summary>
    public MeshBuilder Ring(float inner, float outer, int slices)
    {
        int start = VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float a = s * MathF.Tau / slices, ca = MathF.Cos(a), sa = -MathF.Sin(a);
            Vertex(new Vector3(ca * inner, 0, sa * inner), Vector3.UnitY, new Vector2(0, (float)s / slices));
            Vertex(new Vector3(ca * outer, 0, sa * outer), Vector3.UnitY, new Vector2(1, (float)s / slices));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = start + s * 2;
            Quad(a, a + 1, a + 3, a + 2);
        }
        return this;
    }

    /// <summary>An axis-aligned box centred at the origin, each face textured 0..1.</summary>
    public MeshBuilder Box(Vector3 size)
    {
        var h = size / 2;
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * h;
            var hu = u * Vector3.Dot(Vector3.Abs(u), h);
            var hv = v * Vector3.Dot(Vector3.Abs(v), h);
            int a = Vertex(c - hu - hv, n, new Vector2(0, 1)), b = Vertex(c + hu - hv, n, new Vector2(1, 1));
            int d = Vertex(c + hu + hv, n, new Vector2(1, 0)), e = Vertex(c - hu + hv, n, new Vector2(0, 0));
            Quad(a, b, d, e);
        }
        return this;
    }

    /// <summary>A flat square of side 1 in the XZ plane facing +Y; v = 0 at -Z, so a picture's top lies away from a viewer at +Z.</summary>
    public MeshBuilder Plane()
    {
        int a = Vertex(new Vector3(-0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        int b = Vertex(new Vector3(0.5f, 0, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        int c = Vertex(new Vector3(0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        int d = Vertex(new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        Quad(a, b, c, d);
        return this;
    }

    /// <summary>A doughnut about +Y with tube radius <paramref name="tube"/> round a circle of radius <paramref name="radius"/>.</summary>
    public MeshBuilder Torus(float radius, float tube, int segments, int sides)
    {
        int start = VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var centre = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = j * MathF.Tau / sides;
                var n = centre * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                Vertex(centre * radius + n * tube, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = start + i * (sides + 1) + j, b = a + sides + 1;
                Quad(a, b, b + 1, a + 1);
            }
        return this;
    }

    /// <summary>A star-shaped slab of thickness <paramref name="depth"/> in the XY plane, bevelled so its points catch light.</summary>
    public MeshBuilder StarPrism(int points, float outer, float inner, float depth)
    {
        var rim = ShapePainter.Star(Vector2.Zero, outer, inner, points, MathF.PI / 2);
        for (int side = -1; side <= 1; side += 2)
        {
            var tip = new Vector3(0, 0, side * depth);
            for (int i = 0; i < rim.Length; i++)
            {
                var p0 = new Vector3(rim[i], 0); var p1 = new Vector3(rim[(i + 1) % rim.Length], 0);
                var n = Vector3.Normalize(Vector3.Cross(p1 - p0, tip - p0));
                if (Vector3.Dot(n, tip) < 0) n = -n;
                int a = Vertex(tip, n, new Vector2(0.5f, 0.5f)), b = Vertex(p0, n, new Vector2(0.5f + p0.X / outer / 2, 0.5f - p0.Y / outer / 2));
                int c = Vertex(p1, n, new Vector2(0.5f + p1.X / outer / 2, 0.5f - p1.Y / outer / 2));
                Triangle(a, b, c);
            }
        }
        return this;
    }

    /// <summary>
    /// Adds a copy of <paramref name="shape"/> moved by <paramref name="transform"/> and painted <paramref name="colour"/>;
    /// normals go through the inverse transpose, so a squashed sphere lights as it did when drawn on its own.
    /// </summary>
    public MeshBuilder Append(MeshBuilder shape, in Matrix4x4 transform, Color4 colour)
    {
        _colours ??= new List<Color4>(Enumerable.Repeat(Color4.White, VertexCount));
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        int start = VertexCount;
        for (int i = 0; i < shape.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(shape._normals[i], normalMatrix);
            Vertex(Vector3.Transform(shape._positions[i], transform), n.LengthSquared() > 1e-12f ? n : shape._normals[i], shape._uvs[i]);
            _colours.Add(colour);
        }
        for (int i = 0; i < shape._indices.Count; i += 3)
            Triangle(start + shape._indices[i], start + shape._indices[i + 1], start + shape._indices[i + 2]);
        return this;
    }
}
