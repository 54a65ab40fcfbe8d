using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A small magenta cube standing in for a model id nobody knows, so the slip is visible but harmless.</summary>
internal sealed class MissingModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time) =>
        r.Draw(r.Shapes.Cube, TextureCatalog.White, Xf.S(4f) * world, new Color4(1f, 0f, 1f, 1f), Finish.Glow);
}
