using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The Sun as seen from the ground: a bright disc in a soft glow, always facing the camera; hidden by the land when it is down.</summary>
internal sealed class SunDiscModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var at = world.Translation;
        float size = world.M11 == 0 ? 1f : new Vector3(world.M11, world.M12, world.M13).Length();
        r.Billboard(at, size * 3.2f, TextureCatalog.Glow, Tint(C(1f, 0.78f, 0.35f, 0.75f), tint));
        r.Billboard(at, size, TextureCatalog.Glow, Tint(C(1f, 0.97f, 0.8f, 1f), tint));
        r.DrawSphere(TextureCatalog.White, Xf.S(size * 0.32f) * Xf.T(at), Tint(C(1f, 0.96f, 0.75f, 1f), tint), Finish.Glow);
    }
}
