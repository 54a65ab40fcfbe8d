using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The eclipse shadows along +X: the umbra a dark cone narrowing to its tip, the penumbra a paler cone widening away.</summary>
internal sealed class ShadowConeModel : ArtModel
{
    readonly bool _umbra;

    public ShadowConeModel(bool umbra) => _umbra = umbra;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var toX = Xf.RZ(-MathF.PI / 2);
        if (_umbra)
            r.Draw(r.Shapes.Cone, TextureCatalog.White, Xf.S(7f, 2 * ModelIds.BodyRadius, 7f) * toX * world,
                Tint(C(0.03f, 0.03f, 0.08f, 0.82f), tint), Finish.Glow | Finish.Translucent);
        else
            r.Draw(r.Shapes.Flare, TextureCatalog.White, Xf.S(12.5f, 2 * ModelIds.BodyRadius, 12.5f) * toX * world,
                Tint(C(0.12f, 0.12f, 0.25f, 0.32f), tint), Finish.Glow | Finish.Translucent | Finish.TwoSided);
    }
}
