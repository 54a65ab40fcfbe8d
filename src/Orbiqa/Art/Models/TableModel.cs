using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The wooden table the cards lie on: a 140 x 70 top whose surface is at y = 0, on four legs, merged once.</summary>
internal sealed class TableModel : MergedModel
{
    protected override void Describe(PartMerger b)
    {
        b.Add(b.Shapes.Cube, TextureCatalog.Wood, Xf.S(140f, 3f, 70f) * Xf.T(0, -1.5f, 0), Color4.White, Finish.Shiny);
        var leg = Hex(0x8D5A32);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                b.Add(b.Shapes.Cube, TextureCatalog.Wood, Xf.S(4f, 55f, 4f) * Xf.T(x * 64f, -30.5f, z * 29f), leg);
    }
}
