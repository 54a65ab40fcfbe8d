using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A model whose parts never move against each other: described once, merged into one mesh per texture and finish,
/// and drawn under one transform (which a model may sway or turn, and draw its moving pieces beside).
/// </summary>
internal abstract class MergedModel : ArtModel
{
    StaticParts? _parts;

    protected abstract void Describe(PartMerger b);

    public override void Prepare(ArtRenderer r) => _parts ??= r.Merge(Describe);

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time) => DrawParts(r, world, tint);

    /// <summary>The merged parts under <paramref name="world"/>.</summary>
    protected void DrawParts(ArtRenderer r, in Matrix4x4 world, Color4 tint)
    {
        Prepare(r);
        _parts!.Draw(r, world, tint);
    }
}
