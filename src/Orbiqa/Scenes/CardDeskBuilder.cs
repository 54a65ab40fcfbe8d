using System.Numerics;
using Orbiqa.App;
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
    const float DeckSpacing = DeskLayout.DeckSpacing, DeckPadding = DeskLayout.DeckPadding;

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
                Thumbnail = Thumbnail(deck, desk, card, layout),
                TableCard = TableCardObject(deskObject, desk, name, out var face),
                Face = face,
            });
        }
        return desk;
    }

    static GameObject DeckStrip(GameObject canvas, DeskLayout layout, int count)
    {
        var strip = UiKit.Panel(canvas, "deck", Palette.PanelDark, UiShape.Rect, 0);
        int perRow = layout.DeckRowLength(Screen.Width);
        strip.Place(Strip.Along(layout.DeckEdge, layout.DeckHeight(count, Screen.Width)));
        strip.AddComponent<MirrorInArabic>();
        strip.AddComponent<LanguageCaptions>();
        var grid = strip.AddComponent<LayoutGroup>();
        grid.Direction = LayoutDirection.Grid;
        grid.CellSize = layout.ThumbSize;
        grid.Spacing = DeckSpacing;
        // A fixed number of columns: side padding that centres exactly that many.
        float side = layout.DeckColumns > 0
            ? MathF.Max(DeckPadding, (Screen.Width - perRow * (layout.ThumbSize.X + DeckSpacing) + DeckSpacing) / 2)
            : DeckPadding;
        grid.Padding = new Vector4(side, DeckPadding, side, DeckPadding);
        return strip;
    }

    /// <summary>
    /// One deck cell: the card's picture, and with a name size its name under it. The cell takes the drag, so a
    /// press anywhere on it picks the card up.
    /// </summary>
    static Image Thumbnail(GameObject deck, VirtualCardDesk desk, CardRow card, DeskLayout layout)
    {
        var o = deck.CreateChild(card.Name);
        o.AddComponent<UIRect>();
        var drag = o.AddComponent<DeckThumbnail>();
        drag.desk = desk;
        drag.cardName = card.Name;
        var picture = o;
        if (layout.PictureSize is { } size)
        {
            o.AddComponent<Image>().Color = new Color4(0, 0, 0, 0);
            picture = o.CreateChild("picture");
            picture.Place(Placement.At(Anchor.Top, size.X, size.Y).By(0, size.Y / 2 + 1));
        }
        var image = picture.AddComponent<Image>();
        image.Texture = "card:" + card.Name;
        image.CornerRadius = 5;
        image.Color = DeskCard.FreeTint;
        if (layout.NameSize > 0)
        {
            var label = UiKit.Label(o, "name", card.EnglishCaption, layout.NameSize, TextAnchor.MiddleCenter, Palette.TextLight, FontId.Arabic);
            label.Wrap = false;
            label.GameObject.Place(Placement.At(Anchor.Bottom, layout.ThumbSize.X, layout.NameSize + 4).By(0, -(layout.NameSize + 4) / 2));
            deck.GetComponent<LanguageCaptions>()!.Add(new LanguageCaption(label, card.ArabicCaption, card.EnglishCaption) { EnglishFont = FontId.Arabic });
        }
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
