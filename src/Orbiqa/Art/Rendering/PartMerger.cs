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
    float _largestRound = -1;
    readonly Func<int, PrimitiveShapes>? _shapesAt;
    readonly float _widest;

    /// <param name="shapes">The shapes to describe the model with, their round ones cut at <paramref name="sphereLevel"/>.</param>
    /// <param name="shapesAt">With <paramref name="widest"/>, lets each round part smaller than the widest take the coarser cut its own size allows.</param>
    /// <param name="widest">The radius of the model's widest round part, as measured at the finest level.</param>
    public PartMerger(PrimitiveShapes shapes, int sphereLevel, Func<int, PrimitiveShapes>? shapesAt = null, float widest = 0)
    {
        Shapes = shapes;
        SphereLevel = sphereLevel;
        _shapesAt = shapesAt;
        _widest = widest;
    }

    public PrimitiveShapes Shapes { get; }
    /// <summary>The <see cref="SphereDetail"/> level spheres are cut at in this build.</summary>
    public int SphereLevel { get; }
    /// <summary>Whether any part is a sphere or another shape cut coarser at coarser levels.</summary>
    public bool HasRoundParts => _largestRound >= 0;
    /// <summary>
    /// A unit sphere's transform as wide as the widest round part added, at that part's place, which picks the level
    /// when the model is drawn: every other round part is smaller on screen, so needs no finer cut.
    /// </summary>
    public Matrix4x4 LargestRound { get; private set; }
    /// <summary>The radius of the widest round part added.</summary>
    public float LargestRoundRadius => _largestRound;
    public IReadOnlyList<(string Texture, Finish Finish, MeshBuilder Mesh)> Groups => _groups;

    public void Add(MeshBuilder shape, string texture, in Matrix4x4 local, Color4 colour, Finish finish = Finish.Matte)
    {
        // Shapes turned about their Y axis are round across X and Z; their length takes no more slices.
        if (Shapes.IsRound(shape, out float reach))
        {
            float radius = reach * MathF.Max(new Vector3(local.M11, local.M12, local.M13).Length(), new Vector3(local.M31, local.M32, local.M33).Length());
            Measure(local, radius);
            int level = LevelOf(radius);
            if (level != SphereLevel) shape = Shapes.Counterpart(shape, _shapesAt!(level));
        }
        Group(texture, finish).Append(shape, local, colour);
    }

    /// <summary>A sphere part, cut at this build's level.</summary>
    public void AddSphere(string texture, in Matrix4x4 local, Color4 colour, Finish finish = Finish.Matte)
    {
        float radius = Xf.LargestScale(local);
        Measure(local, radius);
        Group(texture, finish).Append(Shapes.Spheres[LevelOf(radius)], local, colour);
    }

    // When this build is drawn the widest part covers at most the level's largest radius on screen, so a part that
    // much smaller covers proportionally less and can take the cut for that.
    int LevelOf(float radius)
    {
        if (_shapesAt == null || _widest <= 0 || SphereLevel == 0) return SphereLevel;
        return Math.Max(SphereLevel, SphereDetail.LevelFor(SphereDetail.LargestFor(SphereLevel) * radius / _widest));
    }

    void Measure(in Matrix4x4 local, float radius)
    {
        if (radius <= _largestRound) return;
        _largestRound = radius;
        LargestRound = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(local.Translation);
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
