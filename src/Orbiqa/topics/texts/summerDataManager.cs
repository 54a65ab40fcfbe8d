using A = Orbiqa.Content.dataBase.summer.arabic;
using E = Orbiqa.Content.dataBase.summer.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of summer: the heading and the first page.
/// </summary>
public sealed class summerDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);
}
