using Orbiqa.Content;
using Orbiqa.Engine;
using A = Orbiqa.Content.dataBase.Rocket.arabic;
using E = Orbiqa.Content.dataBase.Rocket.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of space travel: the heading, the first page and the second page.
/// </summary>
public sealed class RocketDataManager : TopicDataManager
{
    public TextBox infoInfo = null!;

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { infoInfo = E.infoInfo }
        : new(A.title, A.starInfo) { infoInfo = A.infoInfo };

    protected override void FillMore(TopicTexts table)
    {
        Put(infoInfo, table.infoInfo);
    }

    /// <summary>The topic's quiz bank in the language current now.</summary>
    public static string getQuestionData() => TopicQuestionBanks.Rocket();
}
