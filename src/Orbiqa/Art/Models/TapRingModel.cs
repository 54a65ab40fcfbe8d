using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>"Tap me": two glowing rings of radius one, lying flat, that swell and fade outwards one after the other.</summary>
internal sealed class TapRingModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        for (int i = 0; i < 2; i++)
        {
            float phase = (time * 0.8f + i * 0.5f) % 1f;
            float size = 0.7f + 0.5f * phase;
            var colour = Tint(C(1f, 0.85f, 0.3f, (1f - phase) * 0.9f), tint);
            r.Draw(r.Shapes.Torus, TextureCatalog.White, Xf.S(size, size * 2.5f, size) * world, colour, Finish.Additive);
        }
    }
}
