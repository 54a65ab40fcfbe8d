using Orbiqa.Engine;
using A = Orbiqa.Content.dataBase.lunerEclipes.arabic;
using E = Orbiqa.Content.dataBase.lunerEclipes.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of the lunar eclipse: the heading, the first page and five eclipse-part labels.
/// </summary>
public sealed class lunerEclipesDataManager : TopicDataManager
{
    public TextBox choise1 = null!, choise2 = null!, choise3 = null!, choise4 = null!, choise5 = null!;

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { planetLayersGame = E.planetLayersGame }
        : new(A.title, A.starInfo) { planetLayersGame = A.planetLayersGame };

    protected override void FillMore(TopicTexts table)
    {
        PutAnswers(table.planetLayersGame, choise1, choise2, choise3, choise4, choise5);
    }
}
