using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A tumbling lumpy rock with a fiery glow on its leading side and a long glowing streak behind it that thins and
/// fades away (a short solid cone read as a red horn stuck on the rock).
/// </summary>
internal sealed class MeteorModel : ArtModel
{
    const int StreakGlows = 6;
    /// <summary>
    /// Unit direction from the rock along its trail; its negative points to the leading side.
    /// </summary>
    static readonly Vector3 Behind = Vector3.Normalize(new Vector3(1f, 0.55f, 0f));

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Shapes;
        var centre = new Vector3(-4f, -2.2f, 0);
        r.Draw(m.Rock, TextureCatalog.Rock, Xf.S(7.2f) * Xf.RX(time * 0.7f) * Xf.RY(time * 0.45f) * Xf.T(centre) * world, tint, Finish.Rim);
        float flicker = 1f + 0.1f * MathF.Sin(time * 19f) + 0.06f * MathF.Sin(time * 31f);
        Trail(r, centre, 30f * flicker, 3.6f, Tint(C(1f, 0.55f, 0.2f, 0.55f), tint), world);
        Trail(r, centre, 20f * flicker, 2.2f, Tint(C(1f, 0.9f, 0.6f, 0.8f), tint), world);
        var front = Vector3.Transform(centre - Behind * 4.5f, world);
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        // Soft puffs of glow along the streak, smaller and fainter the further behind.
        for (int i = 0; i < StreakGlows; i++)
        {
            float t = (i + 1f) / StreakGlows;
            var at = Vector3.Transform(centre + Behind * (5f + 30f * t * flicker), world);
            r.Billboard(at, (13f - 9f * t) * scale, TextureCatalog.Glow, Tint(C(1f, 0.6f - 0.25f * t, 0.25f, 0.55f * (1 - t) + 0.05f), tint));
        }
        r.Billboard(front, 15f * scale * flicker, TextureCatalog.Glow, Tint(C(1f, 0.5f, 0.15f, 0.8f), tint));
        r.Billboard(Vector3.Transform(centre, world), 22f * scale, TextureCatalog.Glow, Tint(C(1f, 0.35f, 0.1f, 0.45f), tint));
    }

    /// <summary>
    /// Keeps the near end 1.5 ahead of the rock's centre whatever the flicker does: a length of 18
    /// centres the plume at 7.5, spanning -1.5 to 16.5 along Behind.
    /// </summary>
    static void Trail(ArtRenderer r, Vector3 from, float length, float width, Color4 colour, in Matrix4x4 world) =>
        r.Draw(r.Shapes.Plume, TextureCatalog.Flame,
            Xf.S(width, length, width) * Xf.AlongY(-Behind) * Xf.T(from + Behind * (length / 2 - 1.5f)) * world, colour, Finish.Additive);
}
