using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// A model's fixed parts merged once at start, one draw per texture and finish instead of one per part. With round
/// parts (spheres, tubes, cones, rings) it is built at every sphere level, the round shapes cut for that level, and
/// drawn at the level its widest round part needs on screen.
/// </summary>
internal sealed class StaticParts
{
    readonly (MeshBuilder Mesh, string Texture, Finish Finish)[][] _levels;
    readonly Matrix4x4 _largestRound;
    readonly bool _hasRoundParts;

    /// <param name="shapesAt">The shapes cut for a sphere level.</param>
    public StaticParts(Func<int, PrimitiveShapes> shapesAt, Action<PartMerger> describe)
    {
        var first = new PartMerger(shapesAt(0), 0);
        describe(first);
        _hasRoundParts = first.HasRoundParts;
        _largestRound = first.LargestRound;
        _levels = new (MeshBuilder, string, Finish)[_hasRoundParts ? SphereDetail.Levels.Length : 1][];
        _levels[0] = Groups(first);
        for (int level = 1; level < _levels.Length; level++)
        {
            var merger = new PartMerger(shapesAt(level), level, shapesAt, first.LargestRoundRadius);
            describe(merger);
            _levels[level] = Groups(merger);
        }
    }

    /// <summary>Every merged mesh at every level.</summary>
    public IEnumerable<MeshBuilder> Meshes => _levels.SelectMany(level => level.Select(p => p.Mesh));

    /// <summary>Vertices in each group at a sphere level, in drawing order.</summary>
    public int[] VertexCounts(int level) => Array.ConvertAll(_levels[Math.Min(level, _levels.Length - 1)], p => p.Mesh.VertexCount);

    public void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint)
    {
        var parts = _levels[_hasRoundParts ? SphereDetail.LevelFor(r.ScreenRadius(_largestRound * world)) : 0];
        for (int i = 0; i < parts.Length; i++) r.Draw(parts[i].Mesh, parts[i].Texture, world, tint, parts[i].Finish);
    }

    static (MeshBuilder, string, Finish)[] Groups(PartMerger merger)
    {
        var groups = merger.Groups;
        var parts = new (MeshBuilder, string, Finish)[groups.Count];
        for (int i = 0; i < groups.Count; i++) parts[i] = (groups[i].Mesh, groups[i].Texture, groups[i].Finish);
        return parts;
    }
}
