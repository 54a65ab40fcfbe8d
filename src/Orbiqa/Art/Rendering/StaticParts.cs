using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// A model's fixed parts merged once at start, one draw per texture and finish instead of one per part. With sphere
/// parts it is built at every sphere level and drawn at the level its widest sphere needs on screen.
/// </summary>
internal sealed class StaticParts
{
    readonly (MeshBuilder Mesh, string Texture, Finish Finish)[][] _levels;
    readonly Matrix4x4 _largestSphere;
    readonly bool _hasSpheres;

    public StaticParts(PrimitiveShapes shapes, Action<PartMerger> describe)
    {
        var first = new PartMerger(shapes, 0);
        describe(first);
        _hasSpheres = first.HasSpheres;
        _largestSphere = first.LargestSphere;
        _levels = new (MeshBuilder, string, Finish)[_hasSpheres ? SphereDetail.Levels.Length : 1][];
        _levels[0] = Groups(first);
        for (int level = 1; level < _levels.Length; level++)
        {
            var merger = new PartMerger(shapes, level);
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
        var parts = _levels[_hasSpheres ? SphereDetail.LevelFor(r.ScreenRadius(_largestSphere * world)) : 0];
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
