using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A straight road 16 wide running from z = 0 to z = -1 (scale it along Z to its length): dark asphalt, white edges
/// and a dashed yellow middle line. Merged once.
/// </summary>
internal sealed class RoadModel : MergedModel
{
    const int Dashes = 24;
    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(16f, 0.4f, 1f) * Xf.T(0, -0.2f, -0.5f), Hex(0x3A3F4B));
        for (int x = -1; x <= 1; x += 2)
            b.Add(s.Cube, TextureCatalog.White, Xf.S(0.6f, 0.5f, 1f) * Xf.T(x * 7.3f, -0.1f, -0.5f), Hex(0xF2F4F7), Finish.Shiny);
        for (int i = 0; i < Dashes; i++)
            b.Add(s.Cube, TextureCatalog.White, Xf.S(0.7f, 0.5f, 0.5f / Dashes) * Xf.T(0, -0.1f, -(i + 0.25f) / Dashes), Hex(0xFFD54F), Finish.Glow);
    }
}
