using Orbiqa.Art.Meshes;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rendering;
using Raylib_cs;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// The GPU copies of the art's shapes, kept for the life of one renderer: the unit shapes are sent at start, merged
/// model parts and swaying parts when they are built, anything else on first draw; particle meshes are rewritten once per commit.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    readonly Dictionary<MeshBuilder, Mesh> _static = new();
    readonly Dictionary<ParticleBuffer, (Mesh Mesh, int Version, int ColourVersion)> _particles = new();
    readonly Dictionary<(FallingParticlesModel, MeshBuilder), Mesh> _falling = new();
    readonly Dictionary<SwayingParts.Group, Mesh> _swaying = new();
    readonly PrimitiveShapes _shapes;

    public GpuMeshes(PrimitiveShapes s)
    {
        _shapes = s;
        foreach (var sphere in s.Spheres) Get(sphere);
        foreach (var shape in new[] { s.SmallSphere, s.Rock, s.SkySphere, s.Cube, s.Cylinder, s.ThinCylinder, s.Cone, s.Plume, s.Flare,
                     s.Plane, s.WideRing, s.ThinRing, s.Torus, s.Dish, s.Star, s.Capsule })
            Get(shape);
    }

    public Mesh Get(MeshBuilder shape)
    {
        if (_static.TryGetValue(shape, out var mesh)) return mesh;
        mesh = MeshUpload.Static(shape);
        _static[shape] = mesh;
        return mesh;
    }

    /// <summary>A falling field's flakes, sent once: the falling shader moves them.</summary>
    /// <param name="flake">The shape each flake is, cut for the size the flakes show.</param>
    public Mesh Get(FallingParticlesModel field, MeshBuilder flake)
    {
        if (_falling.TryGetValue((field, flake), out var mesh)) return mesh;
        mesh = MeshUpload.Falling(field, flake);
        _falling[(field, flake)] = mesh;
        return mesh;
    }

    /// <summary>A group of swaying parts, sent once: the sway shader turns them.</summary>
    public Mesh Get(SwayingParts.Group group)
    {
        if (_swaying.TryGetValue(group, out var mesh)) return mesh;
        mesh = MeshUpload.Swaying(group);
        _swaying[group] = mesh;
        return mesh;
    }

    public Mesh Get(ParticleBuffer buffer)
    {
        if (!_particles.TryGetValue(buffer, out var sent))
        {
            var mesh = MeshUpload.Particles(buffer);
            _particles[buffer] = (mesh, buffer.Version, buffer.ColourVersion);
            return mesh;
        }
        if (sent.Version != buffer.Version)
        {
            MeshUpload.Refresh(sent.Mesh, buffer, colours: sent.ColourVersion != buffer.ColourVersion);
            _particles[buffer] = (sent.Mesh, buffer.Version, buffer.ColourVersion);
        }
        return sent.Mesh;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            foreach (var m in _static.Values) Raylib.UnloadMesh(m);
            foreach (var p in _particles.Values) Raylib.UnloadMesh(p.Mesh);
            foreach (var m in _falling.Values) Raylib.UnloadMesh(m);
            foreach (var m in _swaying.Values) Raylib.UnloadMesh(m);
        }
        _falling.Clear();
        _swaying.Clear();
        _static.Clear();
        _particles.Clear();
    }
}
