namespace Orbiqa.Content;

/// <summary>The topic holders in their stored order, for readers that walk every table (export, checks).</summary>
public static class ContentCatalog
{
    /// <summary>Stored order of the topic holders; these names are also the table resource names.</summary>
    public static readonly IReadOnlyList<string> TopicNames = Array.AsReadOnly(new[]
    {
        nameof(dataBase.mainScene), nameof(dataBase.Meteorites), nameof(dataBase.ShootingStar),
        nameof(dataBase.Rocket), nameof(dataBase.Satellite), nameof(dataBase.Jupiter),
        nameof(dataBase.lunerEclipes), nameof(dataBase.Mars), nameof(dataBase.Mercury),
        nameof(dataBase.Moon), nameof(dataBase.Earth), nameof(dataBase.Neptune),
        nameof(dataBase.Saturn), nameof(dataBase.Uranus), nameof(dataBase.Venus),
        nameof(dataBase.Sun), nameof(dataBase.SolarEclipes), nameof(dataBase.solarSystem),
        nameof(dataBase.Winter), nameof(dataBase.summer), nameof(dataBase.autemn),
        nameof(dataBase.spring), nameof(dataBase.ARQuestionGame), nameof(dataBase.theMainView),
        nameof(dataBase.appCaptions),
    });

    public const string English = "english";
    public const string Arabic = "arabic";

    static IReadOnlyList<ContentTopic>? _topics;

    public static IReadOnlyList<ContentTopic> Topics => _topics ??= Array.AsReadOnly(
        TopicNames.Select(name => new ContentTopic(name, ContentTable.Of(name, English), ContentTable.Of(name, Arabic))).ToArray());
}
