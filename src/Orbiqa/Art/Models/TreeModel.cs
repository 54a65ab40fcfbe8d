/*
 * Picks leaf colours from the look in the constructor, then Describe builds one of two shapes from
 * them: a fir of stacked cones, or a trunk with two branches and round leaf clumps. Draw adds only
 * a small tilt to the merged result, so nothing in Describe may depend on time.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A season's tree, about 12 tall standing on y = 0: pink blossom, lush green, orange-red, or a snowy fir. It only
/// sways as a whole, so all its parts are merged once.
/// </summary>
internal sealed class TreeModel : MergedModel
{
    public enum Look { Blossom, Lush, Autumn, SnowyFir }

    static readonly Color4 Bark = Hex(0xB08968);
    readonly Look _look;
    /// <summary>
    /// Leaf clumps cycle through these colours by index modulo the length, so the array must not be
    /// empty; the fir uses only the first.
    /// </summary>
    readonly Color4[] _leaves;
    public TreeModel(Look look)
    {
        _look = look;
        _leaves = look switch
        {
            Look.Blossom => new[] { Hex(0xFFB7D5), Hex(0xFF9CC8), Hex(0xFFD6E8) },
            Look.Lush => new[] { Hex(0x43A047), Hex(0x2E7D32), Hex(0x66BB6A) },
            Look.Autumn => new[] { Hex(0xE8541E), Hex(0xF39C12), Hex(0xC0392B) },
            _ => new[] { Hex(0x1B5E20) },
        };
    }

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        // The tilt comes before world, so it pivots on the foot at y = 0; at most 0.015 radians,
        // it moves a top 12 high by about 0.18.
        DrawParts(r, Xf.RZ(MathF.Sin(time * 0.9f) * 0.015f) * world, tint);
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        if (_look == Look.SnowyFir)
        {
            b.Add(s.Cylinder, TextureCatalog.Bark, Xf.S(0.8f, 3f, 0.8f) * Xf.T(0, 1.5f, 0), Bark);
            for (int i = 0; i < 4; i++)
            {
                // Tiers overlap: the lowest spans 3.2 to 7.4 and the next starts at 5.4. The last
                // ends at 12.8.
                float radius = 4.6f - i * 1.0f, y = 3.2f + i * 2.2f, height = 4.2f - i * 0.4f;
                b.Add(s.Cone, TextureCatalog.Foliage, Xf.S(radius, height, radius) * Xf.T(0, y + height / 2, 0), _leaves[0]);
                // The snow covers the top 42% of the tier and shares its tip, but is wider than
                // the cone there, so it shows outside the green.
                b.Add(s.Cone, TextureCatalog.Snow, Xf.S(radius * 0.62f, height * 0.42f, radius * 0.62f) * Xf.T(0, y + height * 0.79f, 0), Color4.White, Finish.Shiny);
            }
            return;
        }
        b.Add(s.Cylinder, TextureCatalog.Bark, Xf.S(0.85f, 6.5f, 0.85f) * Xf.T(0, 3.25f, 0), Bark);
        b.Add(s.ThinCylinder, TextureCatalog.Bark, Xf.S(0.4f, 3.5f, 0.4f) * Xf.RZ(0.8f) * Xf.T(-1.3f, 6.2f, 0), Bark);
        b.Add(s.ThinCylinder, TextureCatalog.Bark, Xf.S(0.4f, 3.5f, 0.4f) * Xf.RZ(-0.75f) * Xf.T(1.3f, 6.6f, 0.3f), Bark);
        int clumps = _look == Look.Lush ? 9 : 7;
        for (int i = 0; i < clumps; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, keep successive clumps apart round the
            // ring; clump 0 sits on the axis.
            float a = i * 2.4f, ring = i == 0 ? 0 : 2.6f;
            // Subtracting -0.8 raises clump 0 to 9.4; the others cycle through 8.6, 9.5 and 10.4.
            var at = new Vector3(MathF.Cos(a) * ring, 8.6f + (i % 3) * 0.9f - (i == 0 ? -0.8f : 0), MathF.Sin(a) * ring);
            float size = i == 0 ? 3.4f : 2.4f + (i % 2) * 0.5f;
            b.AddSphere(TextureCatalog.Foliage, Xf.S(size) * Xf.T(at), _leaves[i % _leaves.Length], Finish.Rim);
        }
        if (_look == Look.Blossom)
            for (int i = 0; i < 14; i++)
            {
                float a = i * 2.1f, e = (i % 5) * 0.5f - 1f;
                var at = new Vector3(MathF.Cos(a) * 4.3f, 9.4f + e * 1.9f, MathF.Sin(a) * 4.3f);
                b.Add(s.SmallSphere, TextureCatalog.White, Xf.S(0.45f) * Xf.T(at), Color4.White, Finish.Glow);
            }
    }
}
