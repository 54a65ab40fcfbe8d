using A = Orbiqa.Content.dataBase.autemn.arabic;
using E = Orbiqa.Content.dataBase.autemn.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of autumn: the heading and the first page.
/// </summary>
public sealed class autemnDataManager : TopicDataManager
{
    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo)
        : new(A.title, A.starInfo);
}
