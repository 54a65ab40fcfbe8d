using A = Orbiqa.Content.dataBase.spring.arabic;
using E = Orbiqa.Content.dataBase.spring.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of spring: the heading and the first page.
/// </summary>
public sealed class springDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);
}
