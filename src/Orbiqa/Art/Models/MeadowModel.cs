/*
 * Builds a static landscape in Describe, with House adding its pieces to the same merger. The
 * inherited Draw shows the merged result under the world transform, so time changes nothing here.
 */
using System.Numerics;
using Orbiqa.Art.Rendering;
using Orbiqa.Art.Textures;
using Orbiqa.Engine;

namespace Orbiqa.Art.Models;

/// <summary>
/// The land of the day-and-night view: a wide green meadow out to the horizon with rolling hills, a little house
/// and a pond, on y = 0. Everything is merged once.
/// </summary>
internal sealed class MeadowModel : MergedModel
{
    protected override void Describe(PartMerger b)
    {
        var s = b.Shapes;
        b.Add(s.Cylinder, TextureCatalog.Speckle, Xf.S(900f, 1f, 900f) * Xf.T(0, -0.5f, 0), Hex(0x5DAE4B));
        (float x, float z, float w, float h, uint colour)[] hills =
        {
            (-160, -260, 150, 42, 0x4C9A3F), (60, -330, 190, 60, 0x3F8A37), (240, -240, 140, 38, 0x56A447),
            (-330, -160, 120, 30, 0x4E9E41), (380, -120, 120, 26, 0x4A963E),
        };
        // Each hill is sunk by 0.35 of its height, so its crest stands at 0.65 h: the one with h =
        // 60 is centred at y = -21 and peaks at 39.
        foreach (var (x, z, w, h, colour) in hills)
            b.AddSphere(TextureCatalog.Speckle, Xf.S(w, h, w * 0.6f) * Xf.T(x, -h * 0.35f, z), Hex(colour));
        b.Add(s.Cylinder, TextureCatalog.White, Xf.S(16f, 0.3f, 7f) * Xf.T(-2, 0.1f, -22), Hex(0x4FA3E0), Finish.Shiny);
        House(b, new Vector3(8, 0, -40));
    }

    static void House(PartMerger b, Vector3 at)
    {
        var s = b.Shapes;
        b.Add(s.Cube, TextureCatalog.Speckle, Xf.S(9f, 6f, 7f) * Xf.T(at + new Vector3(0, 3f, 0)), Hex(0xFFF3D6));
        // The roof spans 5.9 to 10.1 above the ground, overlapping walls that end at 6 so that no
        // gap shows.
        b.Add(s.Cone, TextureCatalog.Speckle, Xf.S(7.8f, 4.2f, 6.2f) * Xf.RY(MathF.PI / 4) * Xf.T(at + new Vector3(0, 8f, 0)), Hex(0xD9534F), Finish.Shiny);
        // The wall's face is at z = 3.5; a door 0.3 deep centred at 3.55 stands 0.2 out from it.
        b.Add(s.Cube, TextureCatalog.White, Xf.S(1.8f, 3.2f, 0.3f) * Xf.T(at + new Vector3(0, 1.6f, 3.55f)), Hex(0x8D5A3B));
        foreach (var x in new[] { -2.9f, 2.9f })
            b.Add(s.Cube, TextureCatalog.White, Xf.S(1.8f, 1.6f, 0.3f) * Xf.T(at + new Vector3(x, 3.8f, 3.55f)), Hex(0xFFD54F), Finish.Glow);
    }
}
