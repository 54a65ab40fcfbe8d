using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class VirtualCardDeskTests
{
    static Vector2 OnScreen(Vector3 world) { var p = Camera.Rendering!.WorldToScreen(world); return new Vector2(p.X, p.Y); }

    static GameObject Target(CardScene c, string card) => c.H.Runtime.Tracker.FindTarget(card)!.GameObject;

    static Vector2 Thumb(CardScene c, string card) => ScreenPoint.Of(c.Obj("Canvas/deck/" + card))!.Value;

    [Fact]
    public void Every_card_lies_in_the_deck_as_a_thumbnail_of_its_art()
    {
        using var c = new CardScene();
        var deck = c.Obj("Canvas/deck");
        Assert.Equal(22, deck.Children.Count);
        Assert.All(deck.Children, t =>
        {
            Assert.Equal("card:" + t.Name, t.GetComponent<Image>()!.Texture);
            Assert.True(UiLayout.RectOf(t).Width >= 40 && UiLayout.RectOf(t).Height >= 56);
            Assert.True(UiLayout.ScreenRect.Contains(UiLayout.RectOf(t).Center));
        });
    }

    [Fact]
    public void Card_dragged_onto_the_table_is_detected_then_tracked_where_it_lies()
    {
        using var c = new CardScene();
        Log.ClearRecent();
        var spot = new Vector3(-20, 0, 10);
        c.H.Drag(Thumb(c, "earth"), OnScreen(spot));
        c.H.Frames(2);
        Assert.Equal(2, Log.Recent.Count(l => l == "info: Trackable earth found"));
        Assert.True(SolarManeger.isEarthOn);
        Assert.True(c.Obj("earth/Earth").ActiveSelf);
        Assert.True(Vector3.Distance(spot, Target(c, "earth").Transform.Position) < 0.5f);
        Assert.True(c.Obj("desk/earth").ActiveSelf);
        Assert.Equal("earth", c.Hint);
    }

    [Fact]
    public void Card_dropped_on_the_top_bar_stays_in_the_deck()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "moon"), ScreenPoint.Of(c.Obj("Canvas/nav/note"))!.Value);
        c.H.Frames(2);
        Assert.False(SolarManeger.isMoonOn);
        Assert.False(c.Obj("desk/moon").ActiveSelf);
        Assert.Null(c.H.Get<UIRect>("Canvas/deck/moon").ScreenCenter);
    }

    [Fact]
    public void Sliding_a_card_moves_its_model_and_dragging_it_to_the_deck_loses_it()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "mars"), OnScreen(new Vector3(-20, 0, 0)));
        c.H.Frames(2);
        Log.ClearRecent();
        // Grabbed by a corner: a press on the model standing on the card is a tap on the model.
        c.H.Drag(OnScreen(new Vector3(-16.5f, 0, 5)), OnScreen(new Vector3(13.5f, 0, 5)));
        c.H.Frames(1);
        Assert.True(MathF.Abs(Target(c, "mars").Transform.Position.X - 10) < 0.5f);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("info: Trackable mars"));
        c.H.Drag(OnScreen(new Vector3(13.5f, 0, 5)), Thumb(c, "sun"));
        c.H.Frames(1);
        Assert.False(SolarManeger.isMarsOn);
        Assert.False(c.Obj("desk/mars").ActiveSelf);
    }

    [Fact]
    public void Right_click_covers_a_card_and_a_second_one_shows_it_again()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "rocket"), OnScreen(new Vector3(30, 0, -15)));
        c.H.Frames(2);
        // A corner of the card, beside the model standing on it.
        var corner = OnScreen(new Vector3(33.5f, 0, -10));
        c.H.Runtime.Input.Tap(corner, PointerButton.Secondary);
        c.H.Frames(1);
        c.H.Frames(1);
        Assert.False(SolarManeger.isRocketOn);
        Assert.True(c.H.Get<CardRenderer>("desk/rocket").Covered);
        Log.ClearRecent();
        c.H.Runtime.Input.Tap(corner, PointerButton.Secondary);
        c.H.Frames(3);
        Assert.True(SolarManeger.isRocketOn);
        Assert.Equal(2, Log.Recent.Count(l => l == "info: Trackable rocket found"));
    }
}
