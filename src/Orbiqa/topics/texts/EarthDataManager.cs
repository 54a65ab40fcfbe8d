using Orbiqa.Engine;
using A = Orbiqa.Content.dataBase.Earth.arabic;
using E = Orbiqa.Content.dataBase.Earth.english;

namespace Orbiqa.Topics.Texts;

/// <summary>Fills the scene of the Earth: the heading, the first page, the second page, the day-and-night caption and four answer labels of the layers game.
/// Keeps the layer-name labels for the layers view, gathered before the screen turns.
/// </summary>
public sealed class EarthDataManager : TopicDataManager
{
    public TextBox infoInfo = null!;
    public TextBox btn = null!;
    public TextBox choise1 = null!, choise2 = null!, choise3 = null!, choise4 = null!;

    /// <summary>The layer-name labels of the last start of this scene.</summary>
    public static List<TextBox> names = new();

    protected override TopicTexts Table(bool english) => english
        ? new(E.title, E.starInfo) { infoInfo = E.infoInfo, dayAndNightBtn = E.dayAndNightBtn, planetLayersGame = E.planetLayersGame }
        : new(A.title, A.starInfo) { infoInfo = A.infoInfo, dayAndNightBtn = A.dayAndNightBtn, planetLayersGame = A.planetLayersGame };

    protected override bool GathersNamesFirst => true;

    protected override void GatherNames() => names = LayerNames.Gather(GameObject.Scene);

    /// <summary>Called by the layers view once it has shown the labels' parent.</summary>
    public static void SetLyersNames() => LayerNames.Fill(names, E.planetLayersNmaes, A.planetLayersNmaes);

    protected override void FillMore(TopicTexts table)
    {
        Put(infoInfo, table.infoInfo);
        Put(btn, table.dayAndNightBtn);
        PutAnswers(table.planetLayersGame, choise1, choise2, choise3, choise4);
        btn.Alignment = TextAnchor.MiddleRight;
    }
}
