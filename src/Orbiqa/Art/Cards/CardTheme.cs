using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Catalogue;

namespace Orbiqa.Art.Cards;

/// <summary>The frame colours of each card: a light and a dark shade of one friendly colour; grey for a card not in the deck.</summary>
internal static class CardTheme
{
    public static (Vector4 light, Vector4 dark) Of(string card) =>
        CardCatalogue.Find(card) is { } row
            ? (Rgb.Hex(row.FrameLight), Rgb.Hex(row.FrameDark))
            : (Rgb.Hex(0xBDBDBD), Rgb.Hex(0x424242));
}
