/*
 * Merges the body, wings, dish and antenna rod as fixed parts in Describe, and draws them in Draw
 * through DrawParts under a slowly turning transform. The tip is a separate draw call with that
 * same transform, because its colour depends on time. Its offset therefore has to match the rod
 * placed in Describe.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A satellite in gold foil with two blue solar wings, a dish and an antenna whose tip blinks; it turns slowly. All but
/// the blinking tip are merged once.
/// </summary>
internal sealed class SatelliteModel : MergedModel
{
    static readonly Color4 Silver = Hex(0xC7CED8);
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var w = Xf.RY(time * 0.25f) * Xf.RZ(MathF.Sin(time * 0.6f) * 0.06f) * world;
        DrawParts(r, w, tint);
        // Only green and blue are scaled, so the tip goes from light red to deep red and never
        // goes dark; the bright state lasts about 40% of a cycle.
        float blink = MathF.Sin(time * 4f) > 0.3f ? 1f : 0.35f;
        r.Draw(r.Shapes.SmallSphere, TextureCatalog.White, Xf.S(0.55f) * Xf.T(1.5f, -9.9f, -1.5f) * w, Tint(C(1f, 0.25f * blink, 0.2f * blink), tint), Finish.Glow);
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        b.Add(s.Cube, TextureCatalog.GoldFoil, Xf.S(6.5f, 7.5f, 6.5f), Color4.White, Finish.Shiny | Finish.Rim);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(6.9f, 0.7f, 6.9f) * Xf.T(0, 3.9f, 0), Silver, Finish.Shiny);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(6.9f, 0.7f, 6.9f) * Xf.T(0, -3.9f, 0), Silver, Finish.Shiny);
        for (int side = -1; side <= 1; side += 2)
        {
            // Turned to lie along X, the strut spans 3.0 to 6.2, so it starts inside the body
            // (side at 3.25) and ends inside the wing (inner edge at 5.05).
            b.Add(s.ThinCylinder, TextureCatalog.White, Xf.S(0.35f, 3.2f, 0.35f) * Xf.RZ(MathF.PI / 2) * Xf.T(side * 4.6f, 0, 0), Silver, Finish.Shiny);
            var wing = Xf.RX(0.35f) * Xf.T(side * 10.8f, 0, 0);
            b.Add(s.Cube, TextureCatalog.SolarCells, Xf.S(11.5f, 0.35f, 5.6f) * wing, Color4.White, Finish.Shiny);
        }
        // The dish, its mast and the ball on the mast's end share this frame, so they tilt
        // together.
        var dish = Xf.RX(-0.5f) * Xf.T(0, 4.6f, 1.2f);
        b.Add(s.Dish, TextureCatalog.Speckle, Xf.S(4.2f, 5.5f, 4.2f) * dish, Hex(0xF2F4F7), Finish.Shiny | Finish.TwoSided);
        b.Add(s.ThinCylinder, TextureCatalog.White, Xf.S(0.18f, 3.2f, 0.18f) * Xf.T(0, 1.6f, 0) * dish, Silver);
        b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.45f) * Xf.T(0, 3.3f, 0) * dish, Silver, Finish.Shiny);
        b.Add(s.ThinCylinder, TextureCatalog.White, Xf.S(0.15f, 6f, 0.15f) * Xf.T(1.5f, -6.8f, -1.5f), Silver);
    }
}
