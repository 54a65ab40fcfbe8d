using Orbiqa.Content;
using A = Orbiqa.Content.dataBase.solarSystem.arabic;
using E = Orbiqa.Content.dataBase.solarSystem.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of the solar system: the heading and the first page.
/// </summary>
public sealed class solarSystemDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);

    /// <summary>The topic's quiz bank in the language current now.</summary>
    public static string getQuestionData() => TopicQuestionBanks.SolarSystem();
}
