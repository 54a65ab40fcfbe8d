using Orbiqa.Engine;
using A = Orbiqa.Content.dataBase.Neptune.arabic;
using E = Orbiqa.Content.dataBase.Neptune.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of Neptune: the heading, the first page, the second page and four answer labels of the layers game.
/// Keeps the layer-name labels for the layers view.
/// </summary>
public sealed class NeptuneDataManager : TopicDataManager
{
    public TextBox infoInfo = null!;
    public TextBox choise1 = null!, choise2 = null!, choise3 = null!, choise4 = null!;

    /// <summary>The layer-name labels of the last start of this scene.</summary>
    public static List<TextBox> names = new();

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { infoInfo = E.infoInfo, planetLayersGame = E.planetLayersGame }
        : new(A.title, A.starInfo) { infoInfo = A.infoInfo, planetLayersGame = A.planetLayersGame };

    protected override void GatherNames() => names = LayerNames.Gather(GameObject.Scene);

    /// <summary>Called by the layers view once it has shown the labels' parent.</summary>
    public static void SetLyersNames() => LayerNames.Fill(names, E.planetLayersNmaes, A.planetLayersNmaes);

    protected override void FillMore(TopicTexts table)
    {
        Put(infoInfo, table.infoInfo);
        PutAnswers(table.planetLayersGame, choise1, choise2, choise3, choise4);
    }
}
