using Orbiqa.Content;
using A = Orbiqa.Content.dataBase.ShootingStar.arabic;
using E = Orbiqa.Content.dataBase.ShootingStar.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of shooting stars: the heading and the first page.
/// </summary>
public sealed class ShootingStarDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);

    /// <summary>The topic's quiz bank in the language current now.</summary>
    public static string getQuestionData() => TopicQuestionBanks.ShootingStar();
}
