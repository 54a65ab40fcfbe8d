using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A small red toy car facing -Z: rounded body, pale cabin with windows, four black wheels that turn with time and
/// two headlights. About 12 long and 7 tall, standing on y = 0; all but the wheels merged once.
/// </summary>
internal sealed class CarModel : MergedModel
{
    static readonly Color4 Tyre = Hex(0x22252B), Hub = Hex(0xC7CED8);
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        DrawParts(r, world, tint);
        var spin = Xf.RX(-time * 6f);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
            {
                var at = Xf.RZ(MathF.PI / 2) * spin * Xf.T(x * 3.3f, 1.5f, z * 3.8f) * world;
                r.Draw(r.Shapes.Cylinder, TextureCatalog.White, Xf.S(1.5f, 1.1f, 1.5f) * at, Tint(Tyre, tint), Finish.Matte);
                r.Draw(r.Shapes.Cylinder, TextureCatalog.White, Xf.S(0.7f, 1.2f, 0.7f) * at, Tint(Hub, tint), Finish.Shiny);
            }
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        var red = Hex(0xE53935);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(6.4f, 2.6f, 11.5f) * Xf.T(0, 2.9f, 0), red, Finish.Shiny | Finish.Rim);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(5.4f, 2.4f, 6f) * Xf.T(0, 5.3f, 0.6f), Hex(0xF2F4F7), Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.White, Xf.S(5.6f, 1.6f, 5.2f) * Xf.T(0, 5.4f, 0.6f), Hex(0x5C9DFF), Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(6.6f, 0.8f, 0.8f) * Xf.T(0, 2f, -5.8f), Hub, Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(6.6f, 0.8f, 0.8f) * Xf.T(0, 2f, 5.8f), Hub, Finish.Shiny);
        for (int x = -1; x <= 1; x += 2)
            b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.7f) * Xf.T(x * 2.2f, 3.2f, -5.8f), Hex(0xFFF3B0), Finish.Glow);
    }
}
