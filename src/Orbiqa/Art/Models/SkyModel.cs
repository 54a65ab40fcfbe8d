using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// The starry background: a large sphere always centred on the camera and drawn without depth, so draw it first in
/// the frame and everything after lies in front of it. Only the rotation and scale of the world transform count.
/// </summary>
internal sealed class SkyModel : ArtModel
{
    public const float Radius = 450f;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var orientation = world with { M41 = 0, M42 = 0, M43 = 0 };
        var m = Xf.S(Radius) * Xf.RY(time * 0.004f) * orientation * Xf.T(r.CameraPosition);
        r.Draw(r.Shapes.SkySphere, TextureCatalog.Stars, m, tint, Finish.Glow | Finish.TwoSided | Finish.Backdrop);
    }
}
