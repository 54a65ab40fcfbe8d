/*
 * Merges each rig piece into its own meshes on the first Prepare or Draw. Each draw then asks the
 * rig for one matrix per piece, so motion changes only these matrices and leaves the merged
 * geometry alone.
 */
using System.Numerics;
using Orbiqa.Art.Models;
using Orbiqa.Art.Rigs;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rendering;

/// <summary>Draws a rig: each piece merged once, placed every frame by the rig's pose.</summary>
internal sealed class RiggedModel : ArtModel
{
    const int MaxPieces = 16;
    readonly IRig _rig;
    StaticParts[]? _pieces;

    public RiggedModel(IRig rig)
    {
        if (rig.PieceCount > MaxPieces) throw new ArgumentException($"A rig may have at most {MaxPieces} pieces.", nameof(rig));
        _rig = rig;
    }

    public override void Prepare(ArtRenderer r)
    {
        if (_pieces != null) return;
        _pieces = new StaticParts[_rig.PieceCount];
        for (int i = 0; i < _pieces.Length; i++)
        {
            int piece = i;
            // Merge runs this callback again for each sphere level when the piece has spheres, so
            // Describe must add the same parts every time.
            _pieces[i] = r.Merge(parts => _rig.Describe(piece, parts));
        }
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time) => Draw(r, world, tint, time, null);

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time, Animator? motions)
    {
        Prepare(r);
        Span<Matrix4x4> pose = stackalloc Matrix4x4[MaxPieces];
        _rig.Pose(pose[.._pieces!.Length], time, motions);
        // The pose applies first, within the model's own space, and then world places the whole
        // model.
        for (int i = 0; i < _pieces.Length; i++) _pieces[i].Draw(r, pose[i] * world, tint);
    }
}
