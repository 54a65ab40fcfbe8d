using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Cards.Desk;
using Orbiqa.Engine;
using Orbiqa.Scenes.Layout;

namespace Orbiqa.Scenes;

/// <summary>
/// Builds the virtual card desk of the AR scenes: the table, one tracker target per card (named after the card,
/// for the scene to hang its models under), the card faces that lie on the table and the deck of thumbnails.
/// A card's face is not under its target: the found and lost steps switch everything under a target.
/// </summary>
public static class CardDeskBuilder
{
    const float DeckSpacing = 3, DeckPadding = 4;

    public static VirtualCardDesk Build(Scene scene, GameObject canvas, DeskLayout layout)
    {
        var table = scene.Create("table");
        table.Transform.Position = layout.TableCentre;
        table.AddComponent<MeshRenderer>().Model = "table";

        var deskObject = scene.Create("desk");
        var desk = deskObject.AddComponent<VirtualCardDesk>();
        desk.TableCentre = layout.TableCentre;
        desk.TableSize = layout.TableSize;

        var deck = DeckStrip(canvas, layout, CardCatalogue.Deck.Count);
        foreach (var card in CardCatalogue.Deck)
        {
            var name = card.Name;
            var target = scene.Create(name);
            target.Transform.Position = layout.TableCentre;
            var imageTarget = target.AddComponent<ImageTarget>();
            imageTarget.TargetName = name;
            target.AddComponent<CardTrackingHandler>();
            var pickUp = target.AddComponent<CardTargetDrag>();
            pickUp.desk = desk;
            pickUp.cardName = name;
            desk.Add(new DeskCard
            {
                Name = name,
                Target = imageTarget,
                Thumbnail = Thumbnail(deck, desk, name, layout.ThumbSize),
                TableCard = TableCardObject(deskObject, desk, name, out var face),
                Face = face,
            });
        }
        return desk;
    }

    static GameObject DeckStrip(GameObject canvas, DeskLayout layout, int count)
    {
        var strip = UiKit.Panel(canvas, "deck", Palette.PanelDark, UiShape.Rect, 0);
        int perRow = Math.Max(1, (int)((Screen.Width - 2 * DeckPadding + DeckSpacing) / (layout.ThumbSize.X + DeckSpacing)));
        int rows = (count + perRow - 1) / perRow;
        float height = rows * layout.ThumbSize.Y + (rows - 1) * DeckSpacing + 2 * DeckPadding;
        strip.Place(Strip.Along(layout.DeckEdge, height));
        var grid = strip.AddComponent<LayoutGroup>();
        grid.Direction = LayoutDirection.Grid;
        grid.CellSize = layout.ThumbSize;
        grid.Spacing = DeckSpacing;
        grid.Padding = new Vector4(DeckPadding);
        return strip;
    }

    static Image Thumbnail(GameObject deck, VirtualCardDesk desk, string name, Vector2 size)
    {
        var o = deck.CreateChild(name);
        o.AddComponent<UIRect>();
        var image = o.AddComponent<Image>();
        image.Texture = "card:" + name;
        image.CornerRadius = 5;
        image.Color = DeskCard.FreeTint;
        var drag = o.AddComponent<DeckThumbnail>();
        drag.desk = desk;
        drag.cardName = name;
        return image;
    }

    static GameObject TableCardObject(GameObject deskObject, VirtualCardDesk desk, string name, out CardRenderer face)
    {
        var o = deskObject.CreateChild(name);
        face = o.AddComponent<CardRenderer>();
        face.CardName = name;
        var hit = o.AddComponent<BoxCollider>();
        hit.Size = new Vector3(ModelSize.CardWidth, 0.4f, ModelSize.CardLength);
        var drag = o.AddComponent<TableCard>();
        drag.desk = desk;
        drag.cardName = name;
        o.SetActive(false);
        return o;
    }
}
