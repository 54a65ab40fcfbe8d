using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>The maker's mark: a quill inside a golden orbit ring with a little planet going round, over a plaque with the name.</summary>
internal sealed class LogoModel : ArtModel
{
    public const string PlaqueTexture = "logoPlaque";

    public override void Draw(ArtRenderer r, in Matrix4x4 world, Color4 tint, float time)
    {
        var m = r.Meshes;
        var w = Xf.RY(MathF.Sin(time * 0.5f) * 0.35f) * world;
        var plaque = Xf.T(0, -11.5f, 2.5f) * w;
        r.Draw(m.Cube, TextureCatalog.Speckle, Xf.S(27f, 8.4f, 2.2f) * plaque, Tint(Hex(0x5E35B1), tint), Finish.Shiny | Finish.Rim);
        r.Draw(m.Plane, PlaqueTexture, Xf.S(25.6f, 1, 7.2f) * Xf.RX(MathF.PI / 2) * Xf.T(0, 0, 1.12f) * plaque, tint, Finish.Glow);
        var emblem = Xf.T(0, 5f, -1.5f) * w;
        var feather = Xf.RZ(-0.55f) * emblem;
        r.DrawSphere(TextureCatalog.Speckle, Xf.S(2.4f, 8.5f, 0.7f) * Xf.T(0.4f, 1.2f, 0) * feather, Tint(Hex(0xFFF8E7), tint), Finish.Shiny | Finish.Rim);
        r.Draw(m.Cylinder, TextureCatalog.White, Xf.S(0.22f, 11f, 0.22f) * Xf.T(0, -1.5f, 0.5f) * feather, Tint(Hex(0xD7B56D), tint));
        r.Draw(m.Cone, TextureCatalog.White, Xf.S(0.8f, 2.6f, 0.8f) * Xf.RX(MathF.PI) * Xf.T(0, -7.9f, 0) * feather, Tint(Hex(0xF2B233), tint), Finish.Shiny);
        var ring = Xf.S(10.5f) * Xf.RX(1.3f) * Xf.RZ(0.35f) * emblem;
        r.Draw(m.Torus, TextureCatalog.White, Xf.S(1f, 3.5f, 1f) * ring, Tint(Hex(0xFFC83D), tint), Finish.Shiny | Finish.Glow);
        float a = time * 1.3f;
        var planet = Vector3.Transform(new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)), ring);
        r.Draw(m.SmallSphere, TextureCatalog.White, Xf.S(1.5f) * Xf.T(planet), Tint(Hex(0x29B6F6), tint), Finish.Shiny | Finish.Rim);
        r.Draw(m.Star, TextureCatalog.White, Xf.S(1.6f) * Xf.RZ(time) * Xf.T(-8.5f, 12f, 0) * w, Tint(Hex(0xFFE36E), tint), Finish.Glow);
    }
}
