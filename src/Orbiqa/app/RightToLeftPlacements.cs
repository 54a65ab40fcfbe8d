using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.App;

/// <summary>
/// Lays a screen out from the right when its scene starts in Arabic: each element goes to the mirror of its place.
/// </summary>
public sealed class RightToLeftPlacements : Behaviour
{
    public readonly List<(GameObject Element, Placement Place)> placements = new();

    public RightToLeftPlacements Add(GameObject element, Placement place)
    {
        placements.Add((element, place));
        element.Place(place);
        return this;
    }

    protected override void Awake()
    {
        if (sharedLangVar.IsEnglish) return;
        foreach (var (element, place) in placements) element.Place(place.Mirrored());
    }
}
