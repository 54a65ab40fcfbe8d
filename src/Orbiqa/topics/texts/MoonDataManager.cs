using Orbiqa.Engine;
using A = Orbiqa.Content.dataBase.Moon.arabic;
using E = Orbiqa.Content.dataBase.Moon.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of the Moon: the heading, the first page, the second page and four moon-phase labels.
/// </summary>
public sealed class MoonDataManager : TopicDataManager
{
    public TextBox infoInfo = null!;
    public TextBox choise1 = null!, choise2 = null!, choise3 = null!, choise4 = null!;

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { infoInfo = E.infoInfo, planetLayersGame = E.planetLayersGame }
        : new(A.title, A.starInfo) { infoInfo = A.infoInfo, planetLayersGame = A.planetLayersGame };

    protected override void FillMore(TopicTexts table)
    {
        Put(infoInfo, table.infoInfo);
        PutAnswers(table.planetLayersGame, choise1, choise2, choise3, choise4);
    }
}
