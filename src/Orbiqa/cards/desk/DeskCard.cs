using Orbiqa.Engine;

namespace Orbiqa.Cards.Desk;

/// <summary>One printed card of the desk: its deck thumbnail, its face on the table and its tracker target.</summary>
public sealed class DeskCard
{
    public static readonly Color4 FreeTint = Color4.White;
    public static readonly Color4 InUseTint = new(1, 1, 1, 0.3f);

    public required string Name { get; init; }
    public required Image Thumbnail { get; init; }
    public required GameObject TableCard { get; init; }
    public required CardRenderer Face { get; init; }
    public ImageTarget? Target { get; init; }
    public bool OnTable { get; set; }
}
