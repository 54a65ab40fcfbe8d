/*
 * Drives the card deck and the desk with drags, taps and right clicks, then checks the tracker's
 * targets, the SolarManeger flags and the desk objects. A drag usually runs from a deck thumbnail,
 * found by Thumb, to a table point that OnScreen projects to the screen. Dropping a card on the
 * table makes the tracker report it found; dragging it back to the deck or covering it makes it
 * lost. Frames run after a gesture, because a laid card is first detected and then tracked.
 */
using System.Numerics;
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class VirtualCardDeskTests
{
    /// <summary>
    /// Projects through the camera as it stands now. The view reframes as cards are laid, so a
    /// point has to be computed right before the gesture that uses it.
    /// </summary>
    static Vector2 OnScreen(Vector3 world) { var p = Camera.Rendering!.WorldToScreen(world); return new Vector2(p.X, p.Y); }

    static GameObject Target(CardScene c, string card) => c.H.Runtime.Tracker.FindTarget(card)!.GameObject;

    /// <summary>
    /// Throws if the thumbnail has no point on screen, so a drag can't silently start from nowhere.
    /// </summary>
    static Vector2 Thumb(CardScene c, string card) => ScreenPoint.Of(c.Obj("Canvas/deck/" + card))!.Value;

    [Fact]
    public void Every_card_lies_in_the_deck_as_a_thumbnail_of_its_art()
    {
        using var c = new CardScene();
        var deck = c.Obj("Canvas/deck");
        Assert.Equal(22, deck.Children.Count);
        Assert.All(deck.Children, t =>
        {
            var picture = t.FindChild("picture")!;
            // The texture name is built from the card's name, as in "card:earth" for the Earth
            // card.
            Assert.Equal("card:" + t.Name, picture.GetComponent<Image>()!.Texture);
            Assert.True(UiLayout.RectOf(picture).Width >= 36 && UiLayout.RectOf(picture).Height >= 50);
            Assert.True(UiLayout.ScreenRect.Contains(UiLayout.RectOf(t).Center));
            Assert.Equal(Orbiqa.Cards.Catalogue.CardCatalogue.Find(t.Name)!.EnglishCaption, c.H.Get<TextBox>($"Canvas/deck/{t.Name}/name").Value);
        });
    }

    [Theory]
    [InlineData(Orbiqa.App.sharedLangVar.language.ENGLISH)]
    [InlineData(Orbiqa.App.sharedLangVar.language.ARABIC)]
    public void The_deck_and_the_topic_list_start_at_the_readers_side(Orbiqa.App.sharedLangVar.language lang)
    {
        using var c = new CardScene(lang);
        // One flag turns each comparison round. In English the deck runs from left to right and
        // the list begins in the right half of the screen; in Arabic the deck runs from right to
        // left and the list begins in the left half.
        bool arabic = lang == Orbiqa.App.sharedLangVar.language.ARABIC;
        var first = UiLayout.RectOf(c.Obj("Canvas/deck/sun"));
        var second = UiLayout.RectOf(c.Obj("Canvas/deck/mercury"));
        Assert.Equal(arabic, first.X > second.X);
        var list = UiLayout.RectOf(c.Obj("Canvas/List"));
        Assert.Equal(arabic, list.X < UiLayout.ScreenRect.Width / 2);
        var sunTopic = UiLayout.RectOf(c.Obj("Canvas/List/SunBtn"));
        var systemTopic = UiLayout.RectOf(c.Obj("Canvas/List/SolarSystemBtn"));
        Assert.Equal(arabic, sunTopic.X > systemTopic.X);
    }

    [Fact]
    public void Card_dragged_onto_the_table_is_detected_then_tracked_where_it_lies()
    {
        using var c = new CardScene();
        Log.ClearRecent();
        var spot = new Vector3(-20, 0, 10);
        c.H.Drag(Thumb(c, "earth"), OnScreen(spot));
        c.H.Frames(2);
        // One line comes from the detected report and one from the tracked report, hence two
        // frames. The log was cleared first so that nothing from opening the scene is counted.
        Assert.Equal(2, Log.Recent.Count(l => l == "info: Trackable earth found"));
        Assert.True(SolarManeger.isEarthOn);
        Assert.True(c.Obj("earth/Earth").ActiveSelf);
        // The spot passes through the screen and back to the table, so it is compared with a
        // tolerance of half a unit.
        Assert.True(Vector3.Distance(spot, Target(c, "earth").Transform.Position) < 0.5f);
        Assert.True(c.Obj("desk/earth").ActiveSelf);
        Assert.Equal("Earth", c.Hint);
    }

    [Fact]
    public void A_card_a_camera_saw_tilted_lies_flat_when_dragged_onto_the_desk()
    {
        using var c = new CardScene();
        // Leaves the target tilted by 0.6 radians, about 34 degrees, before it is lost. Dropping
        // the card must replace that orientation, not only the position.
        c.H.Runtime.Tracker.Report("earth", TrackingStatus.Tracked, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f));
        c.Hide("earth");
        var spot = new Vector3(-20, 0, 10);
        c.H.Drag(Thumb(c, "earth"), OnScreen(spot));
        c.H.Frames(2);
        Assert.True(c.IsDrawn("earth/Earth"));
        Assert.Equal(Vector3.UnitY, c.Obj("earth/Earth").Transform.Up);
    }

    [Fact]
    public void Card_dropped_on_the_top_bar_stays_in_the_deck()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "moon"), ScreenPoint.Of(c.Obj("Canvas/nav/note"))!.Value);
        c.H.Frames(2);
        Assert.False(SolarManeger.isMoonOn);
        Assert.False(c.Obj("desk/moon").ActiveSelf);
        // The thumbnail may not keep a screen centre of its own, which would leave it where the
        // pointer let go instead of in its place in the deck.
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
        // Sliding must not lose and find the card again; either would write a Trackable line.
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("info: Trackable mars"));
        // Dropping on the Sun's thumbnail shows that a card goes back from another card's place in
        // the deck, not just from its own.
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
        // Uncovering runs through detection anew, so the found line appears twice again, as for a
        // freshly laid card.
        c.H.Frames(3);
        Assert.True(SolarManeger.isRocketOn);
        Assert.Equal(2, Log.Recent.Count(l => l == "info: Trackable rocket found"));
    }

    [Theory]
    [InlineData("jupiter")]   // a planet at its pair size covers its card
    [InlineData("luner")]     // the eclipse tree stands over the whole card
    public void A_card_under_its_model_is_picked_up_by_its_model_moved_and_taken_away(string card)
    {
        using var c = new CardScene();
        // Jupiter grows to its pair size only with the Earth in view, so the Earth is laid first,
        // well off to the left.
        if (card == "jupiter") c.H.Drag(Thumb(c, "earth"), OnScreen(new Vector3(-40, 0, 0)));
        c.H.Drag(Thumb(c, card), OnScreen(new Vector3(0, 0, 0)));
        c.H.Frames(2);
        var onModel = ScreenPoint.Of(c.Obj("desk/" + card))!.Value;
        // Confirms the setup: if the ray met the card itself, the drag below would prove nothing
        // about grabbing by the model.
        Assert.NotEqual(c.Obj("desk/" + card), Hit(onModel));   // the model, not the card, is under the pointer

        c.H.Drag(onModel, onModel + new Vector2(120, 0));
        c.H.Frames(1);
        Assert.True(Target(c, card).Transform.Position.X > 10, "the card did not follow the model");

        // The card's screen point is computed again because the first drag moved it.
        c.H.Drag(ScreenPoint.Of(c.Obj("desk/" + card))!.Value, Thumb(c, "sun"));
        c.H.Frames(2);
        Assert.False(c.Obj("desk/" + card).ActiveSelf);
        Assert.True(UiLayout.RectOf(c.Obj("Canvas/deck/" + card)).Contains(Thumb(c, card)));
    }

    [Fact]
    public void A_tap_on_a_model_without_moving_still_opens_its_topic()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "mars"), OnScreen(Vector3.Zero));
        c.H.Frames(2);
        Log.ClearRecent();
        // The tap is aimed at the middle of the card, where the model stands, and press and
        // release share one point, so it counts as a tap and not as a drag.
        c.H.Tap("desk/mars");
        // Topic scenes that are not built yet report the load instead of opening.
        Assert.True(c.H.Runtime.ActiveScene!.Name == "Mars" || Log.Contains("Scene 'Mars' couldn't be loaded"), string.Join("\n", Log.Recent));
    }

    [Fact]
    public void A_right_click_on_a_model_covers_its_card()
    {
        using var c = new CardScene();
        c.H.Drag(Thumb(c, "satellite"), OnScreen(Vector3.Zero));
        c.H.Frames(2);
        // The click lands on the model above the card's centre, yet the card beneath must be
        // covered and its flag cleared.
        c.H.Tap("desk/satellite", PointerButton.Secondary);
        c.H.Frames(1);
        Assert.True(c.H.Get<CardRenderer>("desk/satellite").Covered);
        Assert.False(SolarManeger.isSatelliteOn);
    }

    /// <summary>
    /// Casts a ray from the rendering camera through the screen point into the active scene; the
    /// result is null when the ray meets nothing.
    /// </summary>
    static GameObject? Hit(Vector2 screen) =>
        Picking.Raycast(Runtime.Current!.ActiveScene!, Camera.Rendering!.ScreenPointToRay(screen), out _)?.GameObject;
}
