using System.Numerics;
using Orbiqa.Art.Textures;

namespace Orbiqa.Art.Cards;

/// <summary>The name plate of the 3D maker's mark: "Quillomat" in gold-edged white letters on violet.</summary>
internal static class LogoPlaque
{
    public const string Name = "Quillomat";

    public static LetteredPicture Paint()
    {
        var c = new PixelCanvas(512, 144);
        c.FillRoundRect(0, 0, 512, 144, 28, p => Rgb.Mix(Rgb.Hex(0x8E6CE0), Rgb.Hex(0x4527A0), p.Y / 144f));
        c.FillSdf(0, 0, 512, 144, p => MathF.Abs(ShapePainter.RoundRectDistance(p, 6, 6, 500, 132, 24)) - 3, _ => Rgb.Hex(0xFFC83D));
        return new LetteredPicture(c.Width, c.Height, c.ToRgba8(), new[] { new Lettering(Name, new Vector2(256, 72), 84, 460, Rgba8.White) });
    }
}
