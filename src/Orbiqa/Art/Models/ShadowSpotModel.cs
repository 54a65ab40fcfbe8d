using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;
using System.Numerics;

namespace Orbiqa.Art.Models;

/// <summary>
/// The umbra where it meets the ground: a near-black lens, flat along X, that half sinks into the body it lies on,
/// so the darkened patch reads at a glance; unlit, since it is the very absence of sunlight.
/// </summary>
internal sealed class ShadowSpotModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time) =>
        r.Draw(r.Shapes.Sphere, TextureCatalog.White, Xf.S(0.3f * ModelIds.BodyRadius, ModelIds.BodyRadius, ModelIds.BodyRadius) * world,
            Tint(C(0.02f, 0.02f, 0.05f, 0.9f), tint), Finish.Glow | Finish.Translucent);
}
