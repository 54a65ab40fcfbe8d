using A = Orbiqa.Content.dataBase.Winter.arabic;
using E = Orbiqa.Content.dataBase.Winter.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of winter: the heading and the first page.
/// </summary>
public sealed class WinterDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);
}
