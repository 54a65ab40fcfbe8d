using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The wooden table the cards lie on: a 140 x 70 top whose surface is at y = 0, on four legs.</summary>
internal sealed class TableModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Meshes;
        r.Draw(m.Cube, TextureCatalog.Wood, Xf.S(140f, 3f, 70f) * Xf.T(0, -1.5f, 0) * world, tint, Finish.Shiny);
        var leg = Tint(Hex(0x8D5A32), tint);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                r.Draw(m.Cube, TextureCatalog.Wood, Xf.S(4f, 55f, 4f) * Xf.T(x * 64f, -30.5f, z * 29f) * world, leg);
    }
}
