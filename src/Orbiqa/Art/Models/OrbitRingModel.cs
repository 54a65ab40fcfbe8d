using System.Numerics;
using Orbiqa.Art.Meshes;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A planet's path: a faint ring of radius one lying flat, its line about two pixels wide however large the ring
/// is drawn, so the small inner orbits show as plainly as the wide outer ones.
/// </summary>
internal sealed class OrbitRingModel : ArtModel
{
    /// <summary>Tube radius over ring radius, halving from one ring to the next.</summary>
    static readonly float[] TubeShares = { 0.04f, 0.02f, 0.01f, 0.005f, 0.0025f };
    const float TubePixels = 1f;
    static readonly Color4 Line = new(0.55f, 0.68f, 1f, 0.22f);

    readonly MeshBuilder[] _rings = Array.ConvertAll(TubeShares, share => new MeshBuilder().Torus(1, share, 160, 6));

    /// <summary>The ring whose tube comes closest to <see cref="TubePixels"/> for a ring this many pixels across its radius.</summary>
    public static int LevelFor(float ringPixels)
    {
        float wanted = ringPixels > 0 ? TubePixels / ringPixels : TubeShares[0];
        int best = 0;
        for (int i = 1; i < TubeShares.Length; i++)
            if (MathF.Abs(MathF.Log(TubeShares[i] / wanted)) < MathF.Abs(MathF.Log(TubeShares[best] / wanted))) best = i;
        return best;
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time) =>
        r.Draw(_rings[LevelFor(r.ScreenRadius(world))], TextureCatalog.White, world, Tint(Line, tint), Finish.Additive);
}
