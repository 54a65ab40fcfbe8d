/*
 * Draws a rocket whose merged body comes from Describe and whose flame is two additive plumes
 * sized anew each frame. Draw shifts body and flame by the same wobble, so they stay joined. The
 * nozzle's lower end in Describe and the flame's top in Draw both sit at y = -7.2 and must move
 * together.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A toy-like rocket: white body, red nose and fins, round windows, and a flickering flame under the nozzle (not on a
/// rocket waiting on its pad). The body is merged once; only the flame changes shape.
/// </summary>
internal sealed class RocketModel : MergedModel
{
    /// <summary>
    /// Also controls the wobble: without a flame the rocket stands still.
    /// </summary>
    readonly bool _flame;
    public RocketModel(bool flame = true) => _flame = flame;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Shapes;
        float wobble = _flame ? MathF.Sin(time * 9f) * 0.08f : 0f;
        var w = Xf.T(wobble, 0, 0) * world;
        DrawParts(r, w, tint);
        if (!_flame) return;
        float flicker = 1f + 0.12f * MathF.Sin(time * 23f) + 0.08f * MathF.Sin(time * 37f + 1f);
        // Flicker stays within 0.8 to 1.2, so the flame is between 6.8 and 10.2 long.
        float len = 8.5f * flicker;
        // Shifting down by half the changing length pins the top at -7.2, so only the tip moves.
        // The inner plume does the same with 0.6 of the length.
        r.Draw(m.Plume, TextureCatalog.Flame, Xf.S(2.6f, len, 2.6f) * Xf.T(0, -7.2f - len / 2, 0) * w, Tint(C(1f, 0.75f, 0.4f, 1f), tint), Finish.Additive);
        r.Draw(m.Plume, TextureCatalog.Flame, Xf.S(1.5f, len * 0.6f, 1.5f) * Xf.T(0, -7.2f - len * 0.3f, 0) * w, Tint(C(1f, 1f, 0.85f, 1f), tint), Finish.Additive);
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        var red = Hex(0xE53935);
        b.Add(s.Cylinder, TextureCatalog.RocketSkin, Xf.S(3.6f, 14, 3.6f) * Xf.T(0, 4, 0), Hex(0xF5F7FB), Finish.Shiny | Finish.Rim);
        b.Add(s.Cone, TextureCatalog.Speckle, Xf.S(3.6f, 5.2f, 3.6f) * Xf.T(0, 13.6f, 0), red, Finish.Shiny);
        b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.5f) * Xf.T(0, 16.1f, 0), red, Finish.Shiny);
        b.Add(s.Cylinder, TextureCatalog.Speckle, Xf.S(3.9f, 1.6f, 3.9f) * Xf.T(0, -3.4f, 0), red, Finish.Shiny);
        b.Add(s.Cone, TextureCatalog.Speckle, Xf.S(2.7f, 3.2f, 2.7f) * Xf.T(0, -5.6f, 0), Hex(0x8C95A3), Finish.Shiny);
        // The fin is moved out to z = 4.6 before the turn about Y, which carries it round the body
        // to 45, 135, 225 and 315 degrees, clear of the windows facing +Z.
        for (int i = 0; i < 4; i++)
            b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(0.6f, 6.5f, 3.4f) * Xf.RX(-0.25f) * Xf.T(0, -1.6f, 4.6f) * Xf.RY(i * MathF.PI / 2 + MathF.PI / 4), red, Finish.Shiny);
        Window(b, new Vector3(0, 7.5f, 3.55f), 1.7f);
        Window(b, new Vector3(0, 2.8f, 3.55f), 1.15f);
    }

    static void Window(PartMerger b, Vector3 at, float size)
    {
        b.Add(b.Shapes.SmallSphere, TextureCatalog.White, Xf.S(size, size, size * 0.35f) * Xf.T(at), Hex(0x4FC3F7), Finish.Shiny);
        // The torus lies flat as modelled; the quarter turn about X stands it up to frame the
        // pane.
        b.Add(b.Shapes.Torus, TextureCatalog.White, Xf.S(size * 1.05f) * Xf.RX(MathF.PI / 2) * Xf.T(at), Hex(0x9AA3AF), Finish.Shiny);
    }
}
