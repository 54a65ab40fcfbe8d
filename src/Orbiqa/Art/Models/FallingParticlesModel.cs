using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>Things drifting down through a season: blossom petals, autumn leaves or snowflakes. Each flake's path is a function of time alone.</summary>
internal sealed class FallingParticlesModel : ArtModel
{
    public enum Kind { Petals, Leaves, Snow }

    const float Top = 8f, Height = 12f, Radius = 9.5f;
    readonly Kind _kind;
    readonly int _count;
    readonly Color4[] _palette;

    public FallingParticlesModel(Kind kind)
    {
        _kind = kind;
        (_count, _palette) = kind switch
        {
            Kind.Petals => (36, new[] { Hex(0xFFB7D5), Hex(0xFF8FBF), Hex(0xFFE4EF) }),
            Kind.Leaves => (30, new[] { Hex(0xE8541E), Hex(0xF39C12), Hex(0xC0392B), Hex(0xD4A017) }),
            _ => (64, new[] { Hex(0xFFFFFF), Hex(0xEAF4FF) }),
        };
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        float fall = _kind == Kind.Snow ? 1.6f : 1.1f;
        for (int i = 0; i < _count; i++)
        {
            float h0 = Noise.Hash01(i, 1, 7, 501), h1 = Noise.Hash01(i, 2, 7, 501), h2 = Noise.Hash01(i, 3, 7, 501);
            float angle = h0 * MathF.Tau, dist = MathF.Sqrt(h1) * Radius;
            float speed = fall * (0.7f + 0.6f * h2);
            float y = Top - (time * speed + h2 * Height) % Height;
            float sway = MathF.Sin(time * 1.3f + h0 * 9f) * 1.2f;
            var p = new Vector3(MathF.Cos(angle) * dist + sway, y, MathF.Sin(angle) * dist);
            var colour = Tint(_palette[i % _palette.Length], tint);
            if (_kind == Kind.Snow)
            {
                r.Draw(r.Meshes.SmallSphere, TextureCatalog.White, Xf.S(0.22f + 0.12f * h1) * Xf.T(p) * world, colour, Finish.Glow);
                continue;
            }
            var size = _kind == Kind.Petals ? new Vector3(0.55f, 0.1f, 0.38f) : new Vector3(0.8f, 0.1f, 0.48f);
            var spin = Xf.RX(time * 2.1f + h0 * 6f) * Xf.RZ(time * 1.4f + h1 * 6f);
            r.Draw(r.Meshes.SmallSphere, TextureCatalog.Speckle, Xf.S(size.X, size.Y, size.Z) * spin * Xf.T(p) * world, colour, Finish.TwoSided);
        }
    }
}
