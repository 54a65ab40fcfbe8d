/*
 * Layers two spheres and two camera-facing billboards about one centre, deriving spin, drift and
 * pulse from the time alone.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The Sun: a glowing turning surface, bright streaks drifting over it, and a soft corona that always faces the camera.</summary>
internal sealed class SunModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        const float R = ModelIds.BodyRadius;
        float spin = time * MathF.Tau / 60f;
        r.DrawSphere(ModelIds.Sun, Xf.S(R) * Xf.RY(spin) * world, tint, Finish.Glow);
        var flares = new Vector2(time * 0.012f, MathF.Sin(time * 0.3f) * 0.01f);
        // Sitting 0.8% outside the surface keeps the two spheres from fighting for depth. At time
        // 60 the surface has made one full turn and this layer half a turn the other way.
        r.DrawSphere(TextureCatalog.SunFlares, Xf.S(R * 1.008f) * Xf.RY(-spin * 0.5f) * world,
            Tint(C(1f, 0.9f, 0.6f, 0.9f), tint), Finish.Additive, flares);
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        var centre = world.Translation;
        // Together the two sines keep the corona between 0.94 and 1.06 of its size.
        float pulse = 1f + 0.04f * MathF.Sin(time * 1.7f) + 0.02f * MathF.Sin(time * 4.1f);
        r.Billboard(centre, R * 3.3f * scale * pulse, TextureCatalog.Corona, Tint(C(1f, 0.7f, 0.3f, 0.75f), tint));
        r.Billboard(centre, R * 5.5f * scale, TextureCatalog.Glow, Tint(C(1f, 0.55f, 0.15f, 0.35f), tint));
    }
}
