using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Desk;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>
/// Where the desk goes: the deck strip (its edge of the canvas, thumbnail size, and how many thumbnails a row holds,
/// or as many as fit when 0) and the table (scene units).
/// </summary>
public sealed record DeskLayout(Edge DeckEdge, Vector2 ThumbSize, Vector3 TableCentre, Vector2 TableSize, int DeckColumns = 0)
{
    /// <summary>
    /// Landscape: two rows of eleven cards along the bottom, each picture with its name under it in the reader's
    /// language, large enough to read; a 140 x 70 table.
    /// </summary>
    public static DeskLayout Landscape => new(Edge.Bottom, new Vector2(82, 66), Vector3.Zero, new Vector2(140, 70), DeckColumns: 11)
    {
        PictureSize = new Vector2(37, 51),
        NameSize = 12,
    };

    /// <summary>The card picture inside a deck cell; the whole cell when it has no name line.</summary>
    public Vector2? PictureSize { get; init; }

    /// <summary>Font size of the name line under each picture; 0 for none.</summary>
    public float NameSize { get; init; }

    /// <summary>Portrait: two rows of thumbnails along the bottom.</summary>
    public static DeskLayout Portrait => new(Edge.Bottom, new Vector2(44, 60), Vector3.Zero, new Vector2(140, 70));

    public const float DeckSpacing = 3, DeckPadding = 4;

    /// <summary>Thumbnails in one row of the deck across a screen of the given width.</summary>
    public int DeckRowLength(float screenWidth) => DeckColumns > 0
        ? DeckColumns
        : Math.Max(1, (int)((screenWidth - 2 * DeckPadding + DeckSpacing) / (ThumbSize.X + DeckSpacing)));

    /// <summary>How tall the deck strip is for that many cards.</summary>
    public float DeckHeight(int cards, float screenWidth)
    {
        int perRow = DeckRowLength(screenWidth);
        int rows = (cards + perRow - 1) / perRow;
        return rows * ThumbSize.Y + (rows - 1) * DeckSpacing + 2 * DeckPadding;
    }
}
