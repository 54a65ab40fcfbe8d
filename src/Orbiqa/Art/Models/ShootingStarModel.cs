/*
 * Places everything from one head point and the unit direction Behind: two nested plumes, seven
 * sparks strung along the trail, then the spinning star and its halo. No state is kept between
 * frames.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A bright five-pointed star with a long tapering glowing trail and twinkling sparks along it.</summary>
internal sealed class ShootingStarModel : ArtModel
{
    static readonly Vector3 Behind = Vector3.Normalize(new Vector3(1f, 0.45f, 0f));

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Shapes;
        var head = new Vector3(-8f, -3.5f, 0);
        // A billboard takes a world position and a size instead of a matrix, so the scale is read
        // from the transformed X axis; this assumes a uniform scale.
        float scale = new Vector3(world.M11, world.M12, world.M13).Length();
        var trail = Xf.AlongY(-Behind);
        r.Draw(m.Plume, TextureCatalog.Flame, Xf.S(3.6f, 26f, 3.6f) * trail * Xf.T(head + Behind * 12.5f) * world, Tint(C(1f, 0.6f, 0.8f, 0.8f), tint), Finish.Additive);
        r.Draw(m.Plume, TextureCatalog.Flame, Xf.S(2.2f, 22f, 2.2f) * trail * Xf.T(head + Behind * 10.5f) * world, Tint(C(1f, 0.95f, 0.7f, 1f), tint), Finish.Additive);
        for (int i = 0; i < 7; i++)
        {
            // From first to last spark the distance grows from 4 to 22.6 while the base size
            // shrinks from 2.8 to 1.3.
            float along = 4f + i * 3.1f;
            float twinkle = 0.5f + 0.5f * MathF.Sin(time * 6f + i * 1.7f);
            var p = head + Behind * along + new Vector3(0, MathF.Sin(i * 2.3f) * 1.3f, MathF.Cos(i * 1.9f) * 1.3f);
            r.Billboard(Vector3.Transform(p, world), (2.8f - i * 0.25f) * scale * (0.6f + twinkle * 0.6f), TextureCatalog.Glow, Tint(C(1f, 1f, 0.85f, 0.9f), tint));
        }
        // Spin and rocking come before the move to head, so the star turns about its own centre.
        var star = Xf.S(4.6f) * Xf.RZ(time * 0.9f) * Xf.RY(MathF.Sin(time * 1.3f) * 0.5f) * Xf.T(head) * world;
        r.Draw(m.Star, TextureCatalog.White, star, Tint(Hex(0xFFE36E), tint), Finish.Glow | Finish.Shiny);
        float pulse = 1f + 0.1f * MathF.Sin(time * 5f);
        r.Billboard(Vector3.Transform(head, world), 17f * scale * pulse, TextureCatalog.Glow, Tint(C(1f, 0.9f, 0.5f, 0.85f), tint));
    }
}
