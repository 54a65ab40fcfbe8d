using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rigs;

/// <summary>
/// A model made of pieces that move against each other. Each piece's parts are described once, in the piece's own
/// space; a pose places every piece for a moment of time and the motions its animator drives.
/// </summary>
internal interface IRig
{
    int PieceCount { get; }

    void Describe(int piece, PartMerger parts);

    /// <summary>Fills one transform per piece (piece space to model space); must not allocate.</summary>
    void Pose(Span<Matrix4x4> pieces, float time, Animator? motions);
}
