using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>Summer's warm sun: a small glowing disc with a slowly turning ring of rays and soft beams down to the ground.</summary>
internal sealed class SunRaysModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var centre = new Vector3(3.5f, 6f, 0);
        var sun = Xf.T(centre) * world;
        r.DrawSphere(ModelIds.Sun, Xf.S(2.2f) * Xf.RY(time * 0.3f) * sun, tint, Finish.Glow);
        float turn = time * 0.45f;
        for (int i = 0; i < 12; i++)
        {
            float a = turn + i * MathF.Tau / 12;
            float len = i % 2 == 0 ? 2.6f : 1.8f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var ray = Xf.S(0.45f, len, 0.45f) * Xf.AlongY(dir) * Xf.T(dir * (3.1f + len / 2)) * sun;
            r.Draw(r.Meshes.Cone, TextureCatalog.White, ray, Tint(Hex(0xFFC933), tint), Finish.Glow);
        }
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        r.Billboard(Vector3.Transform(centre, world), 11f * scale * (1f + 0.05f * MathF.Sin(time * 2f)), TextureCatalog.Glow, Tint(C(1f, 0.8f, 0.3f, 0.8f), tint));
        for (int i = 0; i < 3; i++)
        {
            var foot = new Vector3(-4f + i * 4.5f, -4f, 2f - i * 1.5f);
            var beam = foot - centre;
            float shimmer = 0.1f + 0.05f * MathF.Sin(time * 1.5f + i * 2f);
            r.Draw(r.Meshes.Flare, TextureCatalog.White, Xf.S(1.8f, beam.Length(), 1.8f) * Xf.AlongY(beam) * Xf.T(centre + beam / 2) * world,
                Tint(C(1f, 0.9f, 0.55f, shimmer), tint), Finish.Additive);
        }
    }
}
