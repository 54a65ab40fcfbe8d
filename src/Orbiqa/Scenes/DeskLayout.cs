using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Desk;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>Where the desk goes: the deck strip (its edge of the canvas, thumbnail size) and the table (scene units).</summary>
public sealed record DeskLayout(Edge DeckEdge, Vector2 ThumbSize, Vector3 TableCentre, Vector2 TableSize)
{
    /// <summary>Landscape: one row of thumbnails along the bottom, a 140 x 70 table at the origin.</summary>
    public static DeskLayout Landscape => new(Edge.Bottom, new Vector2(40, 56), Vector3.Zero, new Vector2(140, 70));

    /// <summary>Portrait: two rows of thumbnails along the bottom.</summary>
    public static DeskLayout Portrait => new(Edge.Bottom, new Vector2(44, 60), Vector3.Zero, new Vector2(140, 70));
}
