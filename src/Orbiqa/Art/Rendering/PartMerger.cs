using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// Collects the parts of a model that never move against each other into one mesh per texture and finish, each part
/// keeping its colour per vertex. Groups are drawn in the order their first part was added, so a see-through part
/// still comes after what it lies on.
/// </summary>
internal sealed class PartMerger
{
    readonly List<(string Texture, Finish Finish, MeshBuilder Mesh)> _groups = new();
    float _largestSphere = -1;

    public PartMerger(PrimitiveShapes shapes, int sphereLevel)
    {
        Shapes = shapes;
        SphereLevel = sphereLevel;
    }

    public PrimitiveShapes Shapes { get; }
    /// <summary>The <see cref="SphereDetail"/> level spheres are cut at in this build.</summary>
    public int SphereLevel { get; }
    public bool HasSpheres => _largestSphere >= 0;
    /// <summary>The transform of the widest sphere added, which picks the sphere level when the model is drawn.</summary>
    public Matrix4x4 LargestSphere { get; private set; }
    public IReadOnlyList<(string Texture, Finish Finish, MeshBuilder Mesh)> Groups => _groups;

    public void Add(MeshBuilder shape, string texture, in Matrix4x4 local, Color4 colour, Finish finish = Finish.Matte) =>
        Group(texture, finish).Append(shape, local, colour);

    /// <summary>A sphere part, cut at this build's level.</summary>
    public void AddSphere(string texture, in Matrix4x4 local, Color4 colour, Finish finish = Finish.Matte)
    {
        float radius = MathF.Max(new Vector3(local.M11, local.M12, local.M13).Length(),
            MathF.Max(new Vector3(local.M21, local.M22, local.M23).Length(), new Vector3(local.M31, local.M32, local.M33).Length()));
        if (radius > _largestSphere) { _largestSphere = radius; LargestSphere = local; }
        Add(Shapes.Spheres[SphereLevel], texture, local, colour, finish);
    }

    MeshBuilder Group(string texture, Finish finish)
    {
        foreach (var g in _groups)
            if (g.Finish == finish && g.Texture == texture) return g.Mesh;
        var mesh = new MeshBuilder();
        _groups.Add((texture, finish, mesh));
        return mesh;
    }
}
