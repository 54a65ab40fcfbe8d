using System.Numerics;
using Orbiqa.Art.Textures;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Markers;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Art.Cards;

/// <summary>Paints the printed face of each card on the CPU, with its picture and its names in both languages.</summary>
internal static class CardArt
{
    public static readonly IReadOnlyList<string> CardNames = CardCatalogue.Deck.Select(card => card.Name).ToArray();

    /// <summary>The names printed on the card; an unknown card gets its own name in both places and a warning.</summary>
    public static (string english, string arabic) Caption(string cardName)
    {
        if (CardCatalogue.Find(cardName) is { } card) return (card.EnglishCaption, card.ArabicCaption);
        Log.Warning($"CardArt: there is no card named '{cardName}'; printing the name as it is");
        return (cardName ?? "", cardName ?? "");
    }

    /// <summary>The card face: its painted pixels and the names to print on them.</summary>
    public static LetteredPicture Face(string cardName, int width = 400, int height = 560)
    {
        if (width < 40 || height < 56 || width > 4096 || height > 4096)
        {
            Log.Error($"CardArt: a card face of {width} x {height} is outside 40 x 56 .. 4096 x 4096; painting 400 x 560");
            (width, height) = (400, 560);
        }
        cardName ??= "";
        return new LetteredPicture(width, height, Painted(cardName, width, height), Names(cardName, width, height));
    }

    /// <summary>The lines of print on a card face of that size: both names, and the maker's name on the logo card.</summary>
    internal static List<Lettering> Names(string cardName, int width, int height) => Names(cardName, width, height, PrintedCardLayout.DeskBanners);

    /// <summary>As above, with the names centred in banners at <paramref name="banners"/>.</summary>
    internal static List<Lettering> Names(string cardName, int width, int height, BannerPlace banners)
    {
        var (english, arabic) = Caption(cardName);
        var (_, dark) = CardTheme.Of(cardName);
        var ink = new Rgba8((byte)(dark.X * 200), (byte)(dark.Y * 200), (byte)(dark.Z * 200), 255);
        // English in the top banner, Arabic (shaped) in the bottom one.
        float k = width / 400f, unit = width / PrintedCardLayout.WidthUnits;
        float middle = (banners.EdgeUnits + banners.HeightUnits / 2) * unit, size = banners.HeightUnits * BannerPlace.TextShare * unit;
        var lettering = new List<Lettering>
        {
            new(english, new Vector2(width / 2f, middle), size, width - 100 * k, ink),
            new(ArabicShaper.ShapeLine(arabic), new Vector2(width / 2f, height - middle), size, width - 100 * k, ink),
        };
        if (cardName == CardCatalogue.Logo.Name)
            lettering.Add(new(LogoPlaque.Name, new Vector2(width / 2f, height * 403f / 560f), width * 0.1f, width * 0.52f, Rgba8.White));
        return lettering;
    }

    const uint UnknownFaceSeed = 1000;

    // Painted faces without lettering, kept for the process: fonts may differ between callers, pixels do not.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, int, int), Lazy<byte[]>> Faces = new();

    static byte[] Painted(string cardName, int width, int height) =>
        Faces.GetOrAdd((cardName, width, height), key => new Lazy<byte[]>(() => Paint(key.Item1, key.Item2, key.Item3).ToRgba8())).Value;

    internal static PixelCanvas Paint(string cardName, int width, int height)
    {
        var canvas = new PixelCanvas(width, height);
        uint seed = CardCatalogue.Find(cardName)?.FaceSeed ?? UnknownFaceSeed;
        CardBackground.Paint(canvas, cardName, seed);
        CardBackground.Composite(canvas, Picture(cardName, width, height));
        CardBackground.PaintBanners(canvas, cardName, PrintedCardLayout.DeskBanners);
        return canvas;
    }

    /// <summary>The card's picture alone, on a transparent layer the size of the card.</summary>
    internal static PixelCanvas Picture(string cardName, int width, int height)
    {
        var picture = new PixelCanvas(width, height);
        if (!BodyArtwork.TryPaint(picture, cardName) && !ObjectArtwork.TryPaint(picture, cardName) && !SeasonArtwork.TryPaint(picture, cardName))
            picture.FillCircle(new Vector2(width / 2f, height / 2f), width * 0.2f, Rgb.Hex(0x9E9E9E));
        return picture;
    }
}
