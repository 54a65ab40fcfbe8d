/*
 * Checks what a single card does when it is found or lost: its flag, model, hint, collider and the
 * short tap note. Statuses go in through the harness as tracker events, except in the test of
 * unknown names, which calls the manager directly. The last test breaks the hint line on purpose
 * to pin the order of the steps taken on a found card.
 */
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class CardTableTests
{
    /// <summary>
    /// Names do not follow one pattern: Neptune's flag is plain "neptune", and the model of "card"
    /// is "Logo". The trailing space in that row's hint is part of the expected text.
    /// </summary>
    [Theory]
    [InlineData("mercury", "isMercuryOn", "mercury/Mercury", "Mercury")]
    [InlineData("venus", "isVenusOn", "venus/Venus", "Venus")]
    [InlineData("mars", "isMarsOn", "mars/Mars", "Mars")]
    [InlineData("jupiter", "isJupiterOn", "jupiter/Jupiter", "Jupiter")]
    [InlineData("saturn", "isSaturnOn", "saturn/Saturn", "Saturn")]
    [InlineData("uranus", "isUranusOn", "uranus/Uranus", "Uranus")]
    [InlineData("neptune", "neptune", "neptune/Neptune", "Neptune")]
    [InlineData("moon", "isMoonOn", "moon/Moon", "Moon")]
    [InlineData("meteor", "isMeteorOn", "meteor/Meteor", "meteorite")]
    [InlineData("shootingStar", "isShootingStarOn", "shootingStar/ShootingStar", "shooting star")]
    [InlineData("astronaut", "isAstronautOn", "astronaut/Astronaut", "astronaut")]
    [InlineData("rocket", "isRocketOn", "rocket/Rocket", "Rocket")]
    [InlineData("satellite", "isSatelliteOn", "satellite/Satellite", "Satellite")]
    [InlineData("card", "isLogoOn", "card/Logo", "Quillomat ")]
    public void Plain_card_switches_its_flag_and_model_and_shows_its_hint_only_when_found(string card, string flag, string model, string hint)
    {
        using var c = new CardScene();
        c.Show(card, 40, -20);
        Assert.True(CardScene.Flag(flag));
        Assert.True(c.Obj(model).ActiveSelf);
        Assert.True(c.Obj(model).GetComponentInChildren<MeshRenderer>()!.Enabled);
        Assert.Equal(hint, c.Hint);
        c.Hide(card);
        Assert.False(CardScene.Flag(flag));
        Assert.False(c.Obj(model).ActiveSelf);
        // The hint is not cleared by the loss and stays until something else replaces it.
        Assert.Equal(hint, c.Hint);
    }

    [Fact]
    public void Tap_note_shows_for_one_and_a_half_seconds_from_the_first_found_event()
    {
        using var c = new CardScene();
        var note = c.Obj("Canvas/clickNote");
        c.Show("rocket", 40, 0);
        Assert.True(note.ActiveSelf);
        Assert.Equal("click on the shape", c.H.Get<TextBox>("Canvas/clickNote/Text").Value);
        c.H.Seconds(1f);
        // Finding the card again after 1 s must not restart the time. The note is still there at
        // 1.4 s and gone at 1.6 s, whereas a restart would keep it until 2.5 s.
        c.Show("rocket", 40, 0);
        c.H.Seconds(0.4f);
        Assert.True(note.ActiveSelf);
        c.H.Seconds(0.2f);
        Assert.False(note.ActiveSelf);
    }

    [Fact]
    public void Detected_then_tracked_runs_the_found_steps_twice()
    {
        using var c = new CardScene();
        Log.ClearRecent();
        c.H.Card("earth", TrackingStatus.Detected, new System.Numerics.Vector3(0, 0, 0));
        // The loss of a card that was never shown must not disturb the Earth's hint or flag.
        c.Hide("moon");
        c.H.Card("earth", TrackingStatus.Tracked);
        c.H.Card("earth", TrackingStatus.ExtendedTracked);
        // Detected, Tracked and ExtendedTracked each log a find, even though the card was already
        // found.
        Assert.Equal(3, Log.Recent.Count(l => l == "info: Trackable earth found"));
        Assert.Equal("Earth", c.Hint);
        Assert.True(SolarManeger.isEarthOn);
    }

    /// <summary>
    /// The cast value 7 shows that a loss is the fallback for whatever is not a found status, not a
    /// fixed list of values.
    /// </summary>
    [Theory]
    [InlineData(TrackingStatus.NotFound)]
    [InlineData(TrackingStatus.Unknown)]
    [InlineData(TrackingStatus.Undefined)]
    [InlineData((TrackingStatus)7)]
    public void Every_status_outside_the_found_group_is_a_loss(TrackingStatus status)
    {
        using var c = new CardScene();
        c.Show("earth");
        c.H.Card("earth", status);
        Assert.False(SolarManeger.isEarthOn);
        Assert.False(c.Obj("earth/Earth").ActiveSelf);
        // The collider goes off with the model, so a lost card cannot be hit by a tap.
        Assert.False(c.Obj("earth/Earth").GetComponent<SphereCollider>()!.Enabled);
    }

    [Fact]
    public void Arabic_tap_note_and_hint_are_shaped()
    {
        using var c = new CardScene(sharedLangVar.language.ARABIC);
        c.Show("jupiter", 40, 0);
        Assert.Equal(Orbiqa.Engine.TextShaping.ArabicShaper.ShapeLine("اضغط على الشكل"), c.H.Get<TextBox>("Canvas/clickNote/Text").Value);
        c.Show("earth");
        c.H.Frames(1);
        Assert.Contains("590", c.Hint);
    }

    [Fact]
    public void Unknown_or_empty_card_name_shows_only_the_tap_note()
    {
        using var c = new CardScene();
        // The name goes straight to the manager, as no such card lies in the scene. The note comes
        // before the name is looked up, so it appears even for an unknown card, and the hint keeps
        // the title.
        c.Manager.UpdateStatusOfCard("pluto", true);
        Assert.True(c.Obj("Canvas/clickNote").ActiveSelf);
        Assert.Equal("Solar System", c.Hint);
        c.Manager.UpdateStatusOfCard(null!, true);
        Assert.All(SolarManeger.Flags, f => Assert.False(f.read(), f.name));
    }

    [Fact]
    public void Without_a_hint_line_the_sun_event_stops_with_a_clear_error_after_the_tap_note_before_the_flag()
    {
        using var c = new CardScene();
        // Both steps are needed: the first drops the remembered text box, the second switches off
        // the object so that it cannot be found again by its path.
        MainSceneDataManager.hint = null;
        c.Obj("Canvas/nav/note").SetActive(false);
        Log.ClearRecent();
        c.Show("sun", 30, 0);
        Assert.Contains(Log.Recent, l => l.StartsWith("error:") && l.Contains(MainSceneDataManager.HintPath));
        // The order on a found card is tap note, hint, flag, model. The failure at the hint
        // therefore leaves the note showing and the last two untouched.
        Assert.True(c.Obj("Canvas/clickNote").ActiveSelf);
        Assert.False(SolarManeger.isSunOn);
        Assert.False(c.Obj("sun/Sun").ActiveSelf);
        c.H.Frames(2);
        // The collider is enabled in spite of the failed event, so switching it on does not depend
        // on the steps that were skipped.
        Assert.True(c.Obj("sun/Sun").GetComponent<SphereCollider>()!.Enabled);
    }
}
