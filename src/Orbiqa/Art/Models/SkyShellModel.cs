using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// One layer of a day-and-night sky, a sphere round the camera drawn behind everything: the plain sky colour, the
/// stars (shown by the renderer's alpha), or the clouds. Only the rotation of the world transform counts, so a layer
/// turns while staying on the camera.
/// </summary>
internal sealed class SkyShellModel : ArtModel
{
    public enum Layer { Dome, Stars, Clouds }

    readonly Layer _layer;

    public SkyShellModel(Layer layer) => _layer = layer;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        if (tint.A <= 0.004f) return;
        var orientation = world with { M41 = 0, M42 = 0, M43 = 0 };
        const Finish sky = Finish.Glow | Finish.TwoSided | Finish.Backdrop;
        switch (_layer)
        {
            case Layer.Dome:
                r.Draw(r.Shapes.SkySphere, TextureCatalog.White, Place(440f, orientation, r), tint, sky);
                break;
            case Layer.Stars:
                r.Draw(r.Shapes.SkySphere, TextureCatalog.Stars, Place(420f, orientation, r), tint, sky | Finish.Additive);
                break;
            default:
                // Flattened towards the horizon so the clouds hang over the land instead of overhead only.
                r.Draw(r.Shapes.SkySphere, TextureCatalog.EarthClouds, Xf.S(1f, 0.35f, 1f) * Place(400f, orientation, r), tint, sky | Finish.Translucent);
                break;
        }
    }

    static Matrix4x4 Place(float radius, in Matrix4x4 orientation, ArtRenderer r) => Xf.S(radius) * orientation * Xf.T(r.CameraPosition);
}
