using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A friendly astronaut floating gently and waving: round helmet with a golden visor, suit, backpack, arms and boots.</summary>
internal sealed class AstronautModel : ArtModel
{
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Meshes;
        var suit = Tint(Hex(0xF3F5F8), tint);
        var grey = Tint(Hex(0xA7B0BD), tint);
        var w = Xf.RZ(MathF.Sin(time * 0.8f) * 0.05f) * Xf.T(0, MathF.Sin(time * 1.2f) * 0.7f, 0) * world;
        r.DrawSphere(TextureCatalog.Speckle, Xf.S(5.2f) * Xf.T(0, 9f, 0) * w, suit, Finish.Shiny | Finish.Rim);
        r.DrawSphere(TextureCatalog.White, Xf.S(3.9f, 3.2f, 2.6f) * Xf.T(0, 9.1f, 3.1f) * w, Tint(Hex(0xF2B233), tint), Finish.Shiny);
        r.Draw(m.SmallSphere, TextureCatalog.White, Xf.S(0.9f, 0.6f, 0.3f) * Xf.T(-1.4f, 10.3f, 5.55f) * w, Tint(C(1, 1, 1, 0.85f), tint), Finish.Glow);
        r.Draw(m.Capsule, TextureCatalog.Speckle, Xf.S(4.8f, 9.5f, 3.9f) * Xf.T(0, -4.2f, 0) * w, suit, Finish.Shiny | Finish.Rim);
        r.Draw(m.Cube, TextureCatalog.Speckle, Xf.S(7.6f, 9.5f, 3.4f) * Xf.T(0, 0.6f, -4.6f) * w, grey, Finish.Shiny);
        r.Draw(m.Cube, TextureCatalog.Speckle, Xf.S(3.6f, 2.6f, 0.6f) * Xf.T(0, 0.8f, 3.8f) * w, grey, Finish.Shiny);
        Button(r, new Vector3(-0.9f, 1.1f, 4.15f), Hex(0xE53935), w, tint);
        Button(r, new Vector3(0f, 1.1f, 4.15f), Hex(0x43A047), w, tint);
        Button(r, new Vector3(0.9f, 1.1f, 4.15f), Hex(0x1E88E5), w, tint);
        Limb(r, new Vector3(-5.1f, 3.6f, 0), 0.45f, 7f, 1.5f, suit, grey, w);
        Limb(r, new Vector3(5.1f, 3.6f, 0), -2.3f - 0.45f * MathF.Sin(time * 3f), 7f, 1.5f, suit, grey, w);
        Limb(r, new Vector3(-2.2f, -3.6f, 0), -0.08f, 7.5f, 1.8f, suit, grey, w);
        Limb(r, new Vector3(2.2f, -3.6f, 0), 0.08f, 7.5f, 1.8f, suit, grey, w);
    }

    static void Button(ArtRenderer r, Vector3 at, Color4 colour, in Matrix4x4 w, Color4 tint) =>
        r.Draw(r.Meshes.SmallSphere, TextureCatalog.White, Xf.S(0.35f) * Xf.T(at) * w, Tint(colour, tint), Finish.Glow);

    // A limb hanging from a joint, swung by angle about Z, ending in a glove or boot.
    static void Limb(ArtRenderer r, Vector3 joint, float angle, float length, float thickness, Color4 suit, Color4 end, in Matrix4x4 w)
    {
        var swing = Xf.RZ(angle) * Xf.T(joint) * w;
        r.Draw(r.Meshes.Cylinder, TextureCatalog.Speckle, Xf.S(thickness, length, thickness) * Xf.T(0, -length / 2, 0) * swing, suit, Finish.Shiny);
        r.Draw(r.Meshes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.1f) * swing, suit, Finish.Shiny);
        r.Draw(r.Meshes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.25f, thickness * 1.05f, thickness * 1.4f) * Xf.T(0, -length - 0.4f, 0.3f) * swing, end, Finish.Shiny);
    }
}
