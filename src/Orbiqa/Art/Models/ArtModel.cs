using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// One model of the library: draws its parts for a world transform, a tint and a time. What it builds once (merged
/// fixed parts, particle buffers) depends on nothing else, so a frame is still a function of time alone.
/// </summary>
internal abstract class ArtModel
{
    /// <summary>Builds what the model reuses every frame; called once, before the first frame.</summary>
    public virtual void Prepare(ArtRenderer r) { }

    public abstract void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time);

    /// <summary>Draws with the motions of the object's animator; models without motions ignore it.</summary>
    public virtual void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time, Animator? motions) => Draw(r, world, tint, time);

    protected static Color4 C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    protected static Color4 Hex(uint rgb, float a = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, a);

    protected static Color4 Tint(Color4 colour, Color4 tint) => ArtRenderer.Mul(colour, tint);
}
