using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// The maker's mark: a quill inside a golden orbit ring with a little planet going round, over a plaque with the name.
/// The plaque, quill and ring are merged once; the planet and the star move on their own.
/// </summary>
internal sealed class LogoModel : MergedModel
{
    public const string PlaqueTexture = "logoPlaque";
    static readonly Matrix4x4 Emblem = Xf.T(0, 5f, -1.5f);
    static readonly Matrix4x4 Ring = Xf.S(10.5f) * Xf.RX(1.3f) * Xf.RZ(0.35f) * Emblem;
    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Shapes;
        var w = Xf.RY(MathF.Sin(time * 0.5f) * 0.35f) * world;
        DrawParts(r, w, tint);
        float a = time * 1.3f;
        var planet = Vector3.Transform(new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)), Ring * w);
        r.Draw(m.SmallSphere, TextureCatalog.White, Xf.S(1.5f) * Xf.T(planet), Tint(Hex(0x29B6F6), tint), Finish.Shiny | Finish.Rim);
        r.Draw(m.Star, TextureCatalog.White, Xf.S(1.6f) * Xf.RZ(time) * Xf.T(-8.5f, 12f, 0) * w, Tint(Hex(0xFFE36E), tint), Finish.Glow);
    }

    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        var plaque = Xf.T(0, -11.5f, 2.5f);
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(27f, 8.4f, 2.2f) * plaque, Hex(0x5E35B1), Finish.Shiny | Finish.Rim);
        b.Add(s.Plane, PlaqueTexture, Xf.S(25.6f, 1, 7.2f) * Xf.RX(MathF.PI / 2) * Xf.T(0, 0, 1.12f) * plaque, Color4.White, Finish.Glow);
        var feather = Xf.RZ(-0.55f) * Emblem;
        b.AddSphere(TextureCatalog.Speckle, Xf.S(2.4f, 8.5f, 0.7f) * Xf.T(0.4f, 1.2f, 0) * feather, Hex(0xFFF8E7), Finish.Shiny | Finish.Rim);
        b.Add(s.ThinCylinder, TextureCatalog.White, Xf.S(0.22f, 11f, 0.22f) * Xf.T(0, -1.5f, 0.5f) * feather, Hex(0xD7B56D));
        b.Add(s.ThinCone, TextureCatalog.White, Xf.S(0.8f, 2.6f, 0.8f) * Xf.RX(MathF.PI) * Xf.T(0, -7.9f, 0) * feather, Hex(0xF2B233), Finish.Shiny);
        b.Add(s.Torus, TextureCatalog.White, Xf.S(1f, 3.5f, 1f) * Ring, Hex(0xFFC83D), Finish.Shiny | Finish.Glow);
    }
}
