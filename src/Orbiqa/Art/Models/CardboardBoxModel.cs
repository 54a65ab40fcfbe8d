using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A cardboard box with a tape strip over its lid, 6 across, standing on y = 0. Merged once.</summary>
internal sealed class CardboardBoxModel : MergedModel
{
    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        b.Add(s.Cube, TextureCatalog.Wood, Xf.S(6f, 5f, 6f) * Xf.T(0, 2.5f, 0), Hex(0xC89B63));
        b.Add(s.Cube, TextureCatalog.White, Xf.S(1.4f, 0.2f, 6.1f) * Xf.T(0, 5.05f, 0), Hex(0xE8D7A8), Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.White, Xf.S(1.4f, 2.2f, 0.2f) * Xf.T(0, 3.95f, 3.05f), Hex(0xE8D7A8), Finish.Shiny);
    }
}
