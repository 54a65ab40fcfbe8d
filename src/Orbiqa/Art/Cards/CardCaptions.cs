/*
 * Lists a key with its English and Arabic print for each card. The Arabic is kept in reading order
 * and has to go through ArabicShaper.ShapeLine before it is drawn, as CardLettering.Write does
 * with the Arabic it is given.
 */
namespace Orbiqa.Art.Cards;

/// <summary>The printed name of every card, in deck order, in English and Arabic (logical order, shaped when drawn).</summary>
internal static class CardCaptions
{
    /// <summary>
    /// Keys such as "shootingStar" and "card" match case labels in ObjectArtwork.TryPaint, which
    /// compares them with regard to case.
    /// </summary>
    public static readonly (string card, string english, string arabic)[] Deck =
    {
        ("sun", "Sun", "الشمس"),
        ("mercury", "Mercury", "عطارد"),
        ("venus", "Venus", "الزهرة"),
        ("earth", "Earth", "الأرض"),
        ("moon", "Moon", "القمر"),
        ("mars", "Mars", "المريخ"),
        ("jupiter", "Jupiter", "المشتري"),
        ("saturn", "Saturn", "زحل"),
        ("uranus", "Uranus", "أورانوس"),
        ("neptune", "Neptune", "نبتون"),
        ("meteor", "Meteor", "نيزك"),
        ("shootingStar", "Shooting star", "شهاب"),
        ("spring", "Spring", "الربيع"),
        ("summer", "Summer", "الصيف"),
        ("autumn", "Autumn", "الخريف"),
        ("winter", "Winter", "الشتاء"),
        ("solar", "Solar eclipse", "كسوف الشمس"),
        ("luner", "Lunar eclipse", "خسوف القمر"),
        ("rocket", "Rocket", "صاروخ"),
        ("satellite", "Satellite", "قمر صناعي"),
        ("astronaut", "Astronaut", "رائد فضاء"),
        ("card", "Quillomat", "Quillomat"),
    };
}
