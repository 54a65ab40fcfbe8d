using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// Summer's warm sun: a small glowing disc with a slowly turning ring of rays and soft beams down to the ground. The
/// ring turns as one piece, so its rays are one mesh; each beam is one fixed shape whose colour alone shimmers, so
/// nothing is rewritten from frame to frame.
/// </summary>
internal sealed class SunRaysModel : ArtModel
{
    const int Rays = 12, Beams = 3;
    static readonly Vector3 Centre = new(3.5f, 6f, 0);
    static readonly Color4 RayColour = Hex(0xFFC933);

    static readonly Matrix4x4[] BeamPlaces = Enumerable.Range(0, Beams).Select(BeamPlace).ToArray();
    StaticParts? _rays;

    public override void Prepare(ArtRenderer r) => _rays ??= r.Merge(RingOfRays);

    static Vector3 Foot(int i) => new(-4f + i * 4.5f, -4f, 2f - i * 1.5f);

    static Matrix4x4 BeamPlace(int i)
    {
        var beam = Foot(i) - Centre;
        return Xf.S(1.8f, beam.Length(), 1.8f) * Xf.AlongY(beam) * Xf.T(Centre + beam / 2);
    }

    // The rays at turn 0, about the sun's centre; the drawn ring is turned about Z.
    static void RingOfRays(PartMerger b)
    {
        for (int i = 0; i < Rays; i++)
        {
            float a = i * MathF.Tau / Rays;
            float len = i % 2 == 0 ? 2.6f : 1.8f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            b.Add(b.Shapes.ThinCone, TextureCatalog.White, Xf.S(0.45f, len, 0.45f) * Xf.AlongY(dir) * Xf.T(dir * (3.1f + len / 2)), RayColour, Finish.Glow);
        }
    }

    static Color4 BeamColour(int i, float time) => new(1f, 0.9f, 0.55f, 0.1f + 0.05f * MathF.Sin(time * 1.5f + i * 2f));

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        Prepare(r);
        var sun = Xf.T(Centre) * world;
        r.DrawSphere(ModelIds.Sun, Xf.S(2.2f) * Xf.RY(time * 0.3f) * sun, tint, Finish.Glow);
        _rays!.Draw(r, Xf.RZ(time * 0.45f) * sun, tint);
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        r.Billboard(Vector3.Transform(Centre, world), 11f * scale * (1f + 0.05f * MathF.Sin(time * 2f)), TextureCatalog.Glow, Tint(C(1f, 0.8f, 0.3f, 0.8f), tint));
        for (int i = 0; i < Beams; i++)
            r.Draw(r.Shapes.Flare, TextureCatalog.White, BeamPlaces[i] * world, Tint(BeamColour(i, time), tint), Finish.Additive);
    }
}
