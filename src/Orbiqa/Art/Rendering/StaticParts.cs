using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// A model's fixed parts merged once at start, one draw per texture and finish instead of one per part. With round
/// parts (spheres, tubes, cones, rings) it is built at every sphere level, the round shapes cut for that level, and
/// drawn at the level its widest round part needs on screen. The finest level is merged at once; a coarser one when
/// first drawn, since most models are only ever seen at one or two sizes and merging every level of every model
/// would lengthen each start.
/// </summary>
internal sealed class StaticParts
{
    readonly (MeshBuilder Mesh, string Texture, Finish Finish)[]?[] _levels;
    readonly Func<int, PrimitiveShapes> _shapesAt;
    readonly Action<PartMerger> _describe;
    readonly Matrix4x4 _largestRound;
    readonly float _widest;
    readonly bool _hasRoundParts;

    /// <param name="shapesAt">The shapes cut for a sphere level.</param>
    public StaticParts(Func<int, PrimitiveShapes> shapesAt, Action<PartMerger> describe)
    {
        _shapesAt = shapesAt;
        _describe = describe;
        var first = new PartMerger(shapesAt(0), 0);
        describe(first);
        _hasRoundParts = first.HasRoundParts;
        _largestRound = first.LargestRound;
        _widest = first.LargestRoundRadius;
        _levels = new (MeshBuilder, string, Finish)[]?[_hasRoundParts ? SphereDetail.Levels.Length : 1];
        _levels[0] = Groups(first);
    }

    /// <summary>The merged meshes at the finest level, the one merged at once.</summary>
    public IEnumerable<MeshBuilder> Meshes => _levels[0]!.Select(p => p.Mesh);

    public void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint)
    {
        var parts = Level(_hasRoundParts ? SphereDetail.LevelFor(r.ScreenRadius(_largestRound * world)) : 0);
        for (int i = 0; i < parts.Length; i++) r.Draw(parts[i].Mesh, parts[i].Texture, world, tint, parts[i].Finish);
    }

    (MeshBuilder Mesh, string Texture, Finish Finish)[] Level(int level)
    {
        if (_levels[level] is { } made) return made;
        var merger = new PartMerger(_shapesAt(level), level, _shapesAt, _widest);
        _describe(merger);
        return _levels[level] = Groups(merger);
    }

    static (MeshBuilder, string, Finish)[] Groups(PartMerger merger)
    {
        var groups = merger.Groups;
        var parts = new (MeshBuilder, string, Finish)[groups.Count];
        for (int i = 0; i < groups.Count; i++) parts[i] = (groups[i].Mesh, groups[i].Texture, groups[i].Finish);
        return parts;
    }
}
