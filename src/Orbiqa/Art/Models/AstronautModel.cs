/*
 * Draws an astronaut from two sources: parts baked once through Describe, and an arm placed anew
 * every frame in Draw. Draw makes one swaying, bobbing transform and hangs both on it, so the arm
 * stays attached to the body. Matrices apply left to right, a piece's own scale first and the
 * world last. The waving arm repeats the proportions used by Limb, so the two must change together
 * to keep both arms alike.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A friendly astronaut floating gently and waving: round helmet with a golden visor, suit, backpack, arms and boots.
/// Everything but the waving arm is merged once.
/// </summary>
internal sealed class AstronautModel : MergedModel
{
    static readonly Color4 Suit = Hex(0xF3F5F8), Grey = Hex(0xA7B0BD);
    /// <summary>
    /// Mirrors the joint of the merged arm at x = -5.1. Describe adds no limb at this joint, since
    /// a merged one could not wave.
    /// </summary>
    static readonly Vector3 WavingShoulder = new(5.1f, 3.6f, 0);
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var w = Xf.RZ(MathF.Sin(time * 0.8f) * 0.05f) * Xf.T(0, MathF.Sin(time * 1.2f) * 0.7f, 0) * world;
        DrawParts(r, w, tint);
        // The angle runs from -2.75 to -1.85 radians, past a quarter turn throughout, so an arm
        // modelled hanging down points above the shoulder.
        var swing = Xf.RZ(-2.3f - 0.45f * MathF.Sin(time * 3f)) * Xf.T(WavingShoulder) * w;
        const float length = 7f, thickness = 1.5f;
        var suit = Tint(Suit, tint);
        // Lowering the cylinder by half its length, 3.5, puts its top at the origin, so the swing
        // pivots on the shoulder and not on the arm's middle.
        r.Draw(r.Shapes.Cylinder, TextureCatalog.Speckle, Xf.S(thickness, length, thickness) * Xf.T(0, -length / 2, 0) * swing, suit, Finish.Shiny);
        r.Draw(r.Shapes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.1f) * swing, suit, Finish.Shiny);
        r.Draw(r.Shapes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.25f, thickness * 1.05f, thickness * 1.4f) * Xf.T(0, -length - 0.4f, 0.3f) * swing, Tint(Grey, tint), Finish.Shiny);
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        b.AddSphere(TextureCatalog.Speckle, Xf.S(5.2f) * Xf.T(0, 9f, 0), Suit, Finish.Shiny | Finish.Rim);
        b.AddSphere(TextureCatalog.White, Xf.S(3.9f, 3.2f, 2.6f) * Xf.T(0, 9.1f, 3.1f), Hex(0xF2B233), Finish.Shiny);
        b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.9f, 0.6f, 0.3f) * Xf.T(-1.4f, 10.3f, 5.55f), C(1, 1, 1, 0.85f), Finish.Glow);
        b.Add(s.Capsule, TextureCatalog.Speckle, Xf.S(4.8f, 9.5f, 3.9f) * Xf.T(0, -4.2f, 0), Suit, Finish.Shiny | Finish.Rim);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(7.6f, 9.5f, 3.4f) * Xf.T(0, 0.6f, -4.6f), Grey, Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(3.6f, 2.6f, 0.6f) * Xf.T(0, 0.8f, 3.8f), Grey, Finish.Shiny);
        // The chest panel's front face lies at z = 3.8 + 0.3 = 4.1, so buttons centred at 4.15
        // with radius 0.35 stand about half out of it.
        Button(b, new Vector3(-0.9f, 1.1f, 4.15f), Hex(0xE53935));
        Button(b, new Vector3(0f, 1.1f, 4.15f), Hex(0x43A047));
        Button(b, new Vector3(0.9f, 1.1f, 4.15f), Hex(0x1E88E5));
        Limb(b, new Vector3(-5.1f, 3.6f, 0), 0.45f, 7f, 1.5f);
        Limb(b, new Vector3(-2.2f, -3.6f, 0), -0.08f, 7.5f, 1.8f);
        Limb(b, new Vector3(2.2f, -3.6f, 0), 0.08f, 7.5f, 1.8f);
    }

    static void Button(PartMerger b, Vector3 at, Color4 colour) =>
        b.Add(b.Shapes.SmallSphere, TextureCatalog.White, Xf.S(0.35f) * Xf.T(at), colour, Finish.Glow);

    // A limb hanging from a joint, swung by angle about Z, ending in a glove or boot.
    static void Limb(PartMerger b, Vector3 joint, float angle, float length, float thickness)
    {
        var swing = Xf.RZ(angle) * Xf.T(joint);
        b.Add(b.Shapes.Cylinder, TextureCatalog.Speckle, Xf.S(thickness, length, thickness) * Xf.T(0, -length / 2, 0) * swing, Suit, Finish.Shiny);
        b.Add(b.Shapes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.1f) * swing, Suit, Finish.Shiny);
        b.Add(b.Shapes.SmallSphere, TextureCatalog.Speckle, Xf.S(thickness * 1.25f, thickness * 1.05f, thickness * 1.4f) * Xf.T(0, -length - 0.4f, 0.3f) * swing, Grey, Finish.Shiny);
    }
}
