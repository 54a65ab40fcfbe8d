using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// A round patch of season ground, radius 12 with its top at y = 0, dotted with that season's small things. The
/// ground and what lies still on it are merged once; spring's and summer's flowers sway, each about its own foot.
/// </summary>
internal sealed class SeasonGroundModel : ArtModel
{
    public enum Season { Spring, Summer, Autumn, Winter }

    const int Decorations = 9;
    readonly Season _season;
    StaticParts? _still;
    /// <summary>The flowers at each <see cref="SphereDetail"/> level, drawn at the level their nearest head needs.</summary>
    SwayingParts?[]? _flowers;

    public SeasonGroundModel(Season season) => _season = season;

    bool HasFlowers => _season is Season.Spring or Season.Summer;

    public override void Prepare(ArtRenderer r)
    {
        _still ??= r.Merge(Still);
        // The finest flowers at once, coarser ones when first drawn.
        if (HasFlowers && _flowers == null) (_flowers = new SwayingParts?[SphereDetail.Levels.Length])[0] = r.Sway(Flowers);
    }

    // The flowers stand within the patch, no higher than a summer flower's head.
    static readonly Vector3 FlowerCentre = new(0, 1.5f, 0);
    const float FlowerReach = 11.5f;

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        Prepare(r);
        _still!.Draw(r, world, tint);
        if (_flowers == null) return;
        int level = SphereDetail.LevelFor(r.NearestScreenRadius(world, FlowerCentre, FlowerReach, HeadSize));
        r.DrawSwaying(_flowers[level] ??= r.Sway(Flowers, level), world, tint, time);
    }

    float HeadSize => _season == Season.Summer ? 0.75f : 0.5f;

    static Vector3 Spot(int i)
    {
        float a = Noise.Hash01(i, 0, 3, 601) * MathF.Tau, d = 3f + Noise.Hash01(i, 1, 3, 601) * 7.5f;
        return new Vector3(MathF.Cos(a) * d, 0, MathF.Sin(a) * d);
    }

    void Still(PartMerger b)
    {
        var m = b.Shapes;
        string texture = _season switch
        {
            Season.Spring => TextureCatalog.SpringMeadow, Season.Summer => TextureCatalog.SummerField,
            Season.Autumn => TextureCatalog.AutumnGround, _ => TextureCatalog.Snow,
        };
        b.Add(m.Cylinder, texture, Xf.S(12f, 1f, 12f) * Xf.T(0, -0.5f, 0), Color4.White, _season == Season.Winter ? Finish.Shiny : Finish.Matte);
        if (HasFlowers) return;
        for (int i = 0; i < Decorations; i++)
        {
            var spot = Xf.T(Spot(i));
            if (_season == Season.Autumn)
            {
                var leaf = i % 2 == 0 ? Hex(0xE8541E) : Hex(0xF39C12);
                b.Add(m.SmallSphere, TextureCatalog.Speckle, Xf.S(0.9f, 0.12f, 0.55f) * Xf.RY(i * 1.1f) * Xf.T(0, 0.08f, 0) * spot, leaf, Finish.TwoSided);
                if (i % 3 == 0) b.Add(m.SmallSphere, TextureCatalog.Speckle, Xf.S(1.3f, 0.5f, 1.1f) * spot, Hex(0xB5651D));
            }
            else b.Add(m.SmallSphere, TextureCatalog.Snow, Xf.S(1.4f, 0.6f, 1.2f) * Xf.RY(i) * spot, Color4.White, Finish.Shiny);
        }
    }

    void Flowers(SwayingParts b)
    {
        var m = b.Shapes;
        bool summer = _season == Season.Summer;
        float h = summer ? 2.6f : 1.6f, s = HeadSize;
        for (int i = 0; i < Decorations; i++)
        {
            var foot = Spot(i);
            b.Add(m.ThinCylinder, TextureCatalog.White, Xf.S(0.09f, h, 0.09f) * Xf.T(0, h / 2, 0), foot, i, Hex(0x2E7D32));
            var bloom = summer ? Hex(0xFFC107) : i % 3 == 0 ? Hex(0xFFFFFF) : i % 3 == 1 ? Hex(0xFF8FBF) : Hex(0xB39DDB);
            b.Add(m.SmallSphere, TextureCatalog.Speckle, Xf.S(s, s * 0.45f, s) * Xf.T(0, h, 0), foot, i, bloom);
            b.Add(m.SmallSphere, TextureCatalog.White, Xf.S(s * 0.4f) * Xf.T(0, h + 0.1f, 0), foot, i, summer ? Hex(0x6D4C41) : Hex(0xFFD54F));
        }
    }
}
