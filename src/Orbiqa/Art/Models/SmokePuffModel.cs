/*
 * Draws three overlapping spheres with one shared colour and look, keeping no state and ignoring
 * the time, so motion and fading must come from the caller's transform and tint.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A billow of launch smoke, radius one: three lumpy grey balls, see-through by the renderer's alpha.</summary>
internal sealed class SmokePuffModel : ArtModel
{
    static readonly Color4 Smoke = Hex(0xE8E6E1);

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var colour = Tint(Smoke, tint);
        const Finish look = Finish.Translucent | Finish.Rim;
        r.Draw(r.Shapes.Sphere, TextureCatalog.Speckle, Xf.S(1f, 0.85f, 1f) * world, colour, look);
        // The side balls reach x = 1.45 and x = -1.3, past the middle ball's radius of one.
        r.Draw(r.Shapes.Sphere, TextureCatalog.Speckle, Xf.S(0.7f) * Xf.T(0.75f, 0.25f, 0.2f) * world, colour, look);
        r.Draw(r.Shapes.Sphere, TextureCatalog.Speckle, Xf.S(0.6f) * Xf.T(-0.7f, 0.35f, -0.15f) * world, colour, look);
    }
}
