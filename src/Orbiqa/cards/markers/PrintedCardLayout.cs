using System.Numerics;

namespace Orbiqa.Cards.Markers;

/// <summary>
/// Where things sit on a printed card, in tracker units (a card is 10 × 14 units, printed at 63 × 88 mm): the
/// painter, the print and the camera tracker all read the marker's place from here.
/// </summary>
internal static class PrintedCardLayout
{
    public const float WidthUnits = 10f, HeightUnits = 14f;
    public const float WidthMm = 63f, HeightMm = 88f;
    public const float MillimetresPerUnit = WidthMm / WidthUnits;

    /// <summary>Side of the marker's black square.</summary>
    public const float MarkerSideUnits = 4.2f;

    /// <summary>The marker's centre from the card's centre: x to the right, y towards the bottom (Arabic) banner.</summary>
    public static readonly Vector2 MarkerCentreUnits = new(0f, 2.05f);

    /// <summary>
    /// Width of the card's coloured frame round its dark space window. The window's edge is printed, not cut, so the
    /// camera fits it to steady the pose over the whole card.
    /// </summary>
    public const float WindowInsetUnits = 0.4f;

    /// <summary>Half the space window's width and height, to the straight parts of its sides.</summary>
    public static readonly Vector2 WindowHalfUnits = new(WidthUnits / 2 - WindowInsetUnits, HeightUnits / 2 - WindowInsetUnits);

    /// <summary>
    /// The name banners: distance from the card's top and bottom edges, and height. The printed card keeps a wider
    /// dark strip between each banner and the window's edge than the desk card, so blur does not merge the light
    /// banner with the light frame and the window's short sides are still found on small, blurred cards; the
    /// banners are a little lower to stay clear of the marker's plaque.
    /// </summary>
    public static readonly BannerPlace DeskBanners = new(0.75f, 1.45f), Banners = new(1.0f, 1.3f);

    /// <summary>White margin round the black square, so the square stands out of any picture.</summary>
    public const float QuietZoneUnits = 0.3f;

    /// <summary>The picture's centre on the printed card and its scale against the desk card.</summary>
    public static readonly Vector2 PictureCentreUnits = new(0f, -2.55f);
    public const float PictureScale = 0.56f;

    /// <summary>A point given in card units (from the centre, y down) in pixels of a face <paramref name="width"/> wide.</summary>
    public static Vector2 ToPixels(Vector2 units, int width, int height) =>
        new(width / 2f + units.X * width / WidthUnits, height / 2f + units.Y * height / HeightUnits);
}
