using System.Numerics;
using Orbiqa.Art.Interiors;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Rigs;

/// <summary>
/// A planet with a quarter slice facing the viewer (+Z). Opening, the slice pulls out towards the viewer and swings
/// round to the planet's left, so both the planet's cut faces and the slice's own show the layers. Closed, it looks
/// like the whole planet.
/// </summary>
internal sealed class CutAwayPlanetRig : IRig
{
    const float R = ModelIds.BodyRadius;
    const float SliceFrom = CutAwayGeometry.SliceFrom, SliceTo = CutAwayGeometry.SliceTo;
    const float PullOut = 1.12f * R, SwingDegrees = 100f, PullShare = 0.35f;

    readonly PlanetInterior _interior;

    public CutAwayPlanetRig(PlanetInterior interior) => _interior = interior;

    public int PieceCount => 2;

    public void Describe(int piece, PartMerger parts)
    {
        bool slice = piece == 1;
        var surface = slice
            ? CutAwayShapes.SphereSegment(SliceFrom, SliceTo, 32, 14)
            : CutAwayShapes.SphereSegment(SliceTo, SliceFrom + MathF.Tau, 32, 40);
        parts.Add(surface, _interior.SurfaceTexture, Xf.S(R), Color4.White, Finish.Rim);
        Faces(parts, SliceFrom, slice);
        Faces(parts, SliceTo, slice);
        if (slice) return;
        if (_interior.Ring == PlanetRing.Wide)
            parts.Add(parts.Shapes.WideRing, TextureCatalog.SaturnRing, Xf.S(R) * Xf.RX(0.12f), Color4.White, Finish.Translucent | Finish.TwoSided);
        else if (_interior.Ring == PlanetRing.Thin)
            parts.Add(parts.Shapes.ThinRing, TextureCatalog.UranusRing, Xf.S(R), Color4.White, Finish.Translucent | Finish.TwoSided | Finish.Glow);
    }

    // The layers on one cut face: the planet's faces look into the gap, the slice's faces look out of it.
    void Faces(PartMerger parts, float longitude, bool slice)
    {
        var h = SphereMap.Direction(longitude / MathF.Tau, 0.5f);
        var gap = Vector3.UnitZ;
        var facing = Vector3.Normalize(gap - Vector3.Dot(gap, h) * h);
        if (slice) facing = -facing;
        for (int i = 0; i < _interior.Layers.Count; i++)
        {
            var layer = _interior.Layers[i];
            var face = CutAwayShapes.CutFace(longitude, _interior.Inner(i), layer.Outer, facing, 24);
            parts.Add(face, TextureCatalog.Speckle, Xf.S(R), Hex(layer.Colour));
        }
    }

    public void Pose(Span<Matrix4x4> pieces, float time, Animator? motions)
    {
        pieces[0] = Matrix4x4.Identity;
        float open = motions?.Sample(ModelMotions.Open).Phase ?? 0f;
        float pull = Ease(Math.Clamp(open / PullShare, 0f, 1f));
        float swing = Ease(Math.Clamp((open - PullShare) / (1 - PullShare), 0f, 1f));
        pieces[1] = Xf.T(0, 0, pull * PullOut) * Xf.RY(-swing * SwingDegrees * MathF.PI / 180f);
    }

    static float Ease(float t)
    {
        float u = 1 - t;
        return 1 - u * u * u;
    }

    static Color4 Hex(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
}
