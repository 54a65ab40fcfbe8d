/*
 * Draws a flat cylinder as the ground and then nine decorations, with textures, shapes and colours
 * chosen by the season fixed in the constructor. Nothing is cached: Draw works out each spot from
 * a hash of its index and hands it to Decoration, so things stay put from frame to frame. Only the
 * flowers of spring and summer use the time.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>A round patch of season ground, radius 12 with its top at y = 0, dotted with that season's small things.</summary>
internal sealed class SeasonGroundModel : ArtModel
{
    public enum Season { Spring, Summer, Autumn, Winter }

    readonly Season _season;

    public SeasonGroundModel(Season season) => _season = season;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        string texture = _season switch
        {
            Season.Spring => TextureCatalog.SpringMeadow, Season.Summer => TextureCatalog.SummerField,
            Season.Autumn => TextureCatalog.AutumnGround, _ => TextureCatalog.Snow,
        };
        r.Draw(r.Shapes.Cylinder, texture, Xf.S(12f, 1f, 12f) * Xf.T(0, -0.5f, 0) * world, tint, _season == Season.Winter ? Finish.Shiny : Finish.Matte);
        for (int i = 0; i < 9; i++)
        {
            // For a hash from 0 to 1 the distance runs from 3 to 10.5, clear of the middle and
            // inside the rim at 12. The season takes no part, so the spots are the same in all
            // four.
            float a = Noise.Hash01(i, 0, 3, 601) * MathF.Tau, d = 3f + Noise.Hash01(i, 1, 3, 601) * 7.5f;
            var at = new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d);
            Decoration(r, at, i, world, tint, time);
        }
    }

    void Decoration(ArtRenderer r, Vector3 at, int i, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Shapes;
        var spot = Xf.T(at) * world;
        switch (_season)
        {
            case Season.Spring:
            case Season.Summer:
                float sway = MathF.Sin(time * 1.5f + i) * 0.08f;
                // The sway comes before the move to the spot, so a flower leans about its foot;
                // adding i to the phase keeps neighbours out of step.
                var stem = Xf.RZ(sway) * spot;
                float h = _season == Season.Summer ? 2.6f : 1.6f;
                r.Draw(m.ThinCylinder, TextureCatalog.White, Xf.S(0.09f, h, 0.09f) * Xf.T(0, h / 2, 0) * stem, Tint(Hex(0x2E7D32), tint));
                // Spring repeats white, pink and lilac: i = 4 leaves remainder 1 and is pink.
                var bloom = _season == Season.Spring
                    ? (i % 3 == 0 ? Hex(0xFFFFFF) : i % 3 == 1 ? Hex(0xFF8FBF) : Hex(0xB39DDB))
                    : Hex(0xFFC107);
                float s = _season == Season.Summer ? 0.75f : 0.5f;
                r.Draw(m.SmallSphere, TextureCatalog.Speckle, Xf.S(s, s * 0.45f, s) * Xf.T(0, h, 0) * stem, Tint(bloom, tint));
                r.Draw(m.SmallSphere, TextureCatalog.White, Xf.S(s * 0.4f) * Xf.T(0, h + 0.1f, 0) * stem, Tint(_season == Season.Summer ? Hex(0x6D4C41) : Hex(0xFFD54F), tint));
                break;
            case Season.Autumn:
                var leaf = i % 2 == 0 ? Hex(0xE8541E) : Hex(0xF39C12);
                r.Draw(m.SmallSphere, TextureCatalog.Speckle, Xf.S(0.9f, 0.12f, 0.55f) * Xf.RY(i * 1.1f) * Xf.T(0, 0.08f, 0) * spot, Tint(leaf, tint), Finish.TwoSided);
                // Indexes 0, 3 and 6 get a low brown mound as well as their leaf.
                if (i % 3 == 0)
                    r.Draw(m.SmallSphere, TextureCatalog.Speckle, Xf.S(1.3f, 0.5f, 1.1f) * spot, Tint(Hex(0xB5651D), tint));
                break;
            default:
                r.Draw(m.SmallSphere, TextureCatalog.Snow, Xf.S(1.4f, 0.6f, 1.2f) * Xf.RY(i) * spot, tint, Finish.Shiny);
                break;
        }
    }
}
