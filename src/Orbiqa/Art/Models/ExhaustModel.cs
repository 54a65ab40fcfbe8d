using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A launch flame one unit long hanging down from its origin: a hot white core inside an orange plume, flickering.
/// Its object's scale sets its size; the renderer's colour alpha how strongly it burns.
/// </summary>
internal sealed class ExhaustModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var plume = r.Shapes.Plume;
        float flicker = 1f + 0.1f * MathF.Sin(time * 29f) + 0.07f * MathF.Sin(time * 47f + 2f);
        float len = flicker;
        r.Draw(plume, TextureCatalog.Flame, Xf.S(0.55f, len, 0.55f) * Xf.T(0, -len / 2, 0) * world, Tint(C(1f, 0.55f, 0.2f, 1f), tint), Finish.Additive);
        r.Draw(plume, TextureCatalog.Flame, Xf.S(0.3f, len * 0.6f, 0.3f) * Xf.T(0, -len * 0.3f, 0) * world, Tint(C(1f, 0.95f, 0.75f, 1f), tint), Finish.Additive);
    }
}
