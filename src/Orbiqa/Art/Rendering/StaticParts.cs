using System.Numerics;
using Orbiqa.Engine;
using Raylib_cs;

namespace Orbiqa.Art.Rendering;

/// <summary>
/// A model's fixed parts merged once at start, one draw per texture and finish instead of one per part. With sphere
/// parts it is built at every sphere level and drawn at the level its widest sphere needs on screen.
/// </summary>
internal sealed class StaticParts : IDisposable
{
    readonly (Mesh Mesh, string Texture, Finish Finish)[][] _levels;
    readonly Matrix4x4 _largestSphere;
    readonly bool _hasSpheres;

    public StaticParts(PrimitiveShapes shapes, Action<PartMerger> describe)
    {
        var first = new PartMerger(shapes, 0);
        describe(first);
        _hasSpheres = first.HasSpheres;
        _largestSphere = first.LargestSphere;
        _levels = new (Mesh, string, Finish)[_hasSpheres ? SphereDetail.Levels.Length : 1][];
        _levels[0] = Upload(first);
        for (int level = 1; level < _levels.Length; level++)
        {
            var merger = new PartMerger(shapes, level);
            describe(merger);
            _levels[level] = Upload(merger);
        }
    }

    /// <summary>Vertices in each group at a sphere level, in drawing order.</summary>
    public int[] VertexCounts(int level) => Array.ConvertAll(_levels[Math.Min(level, _levels.Length - 1)], p => p.Mesh.VertexCount);

    public void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint)
    {
        var parts = _levels[_hasSpheres ? SphereDetail.LevelFor(r.ScreenRadius(_largestSphere * world)) : 0];
        for (int i = 0; i < parts.Length; i++) r.Draw(parts[i].Mesh, parts[i].Texture, world, tint, parts[i].Finish);
    }

    static (Mesh, string, Finish)[] Upload(PartMerger merger)
    {
        var groups = merger.Groups;
        var parts = new (Mesh, string, Finish)[groups.Count];
        for (int i = 0; i < groups.Count; i++) parts[i] = (groups[i].Mesh.Upload(), groups[i].Texture, groups[i].Finish);
        return parts;
    }

    public void Dispose()
    {
        if (!Raylib.IsWindowReady()) return;
        foreach (var level in _levels)
            foreach (var p in level) Raylib.UnloadMesh(p.Mesh);
    }
}
