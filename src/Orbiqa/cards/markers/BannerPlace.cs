namespace Orbiqa.Cards.Markers;

/// <summary>Where a card's two name banners sit, in card units: from the card's top and bottom edges, and how tall.</summary>
internal readonly record struct BannerPlace(float EdgeUnits, float HeightUnits)
{
    /// <summary>The names' letter size against the banner's height.</summary>
    public const float TextShare = 38f / 58f;
}

