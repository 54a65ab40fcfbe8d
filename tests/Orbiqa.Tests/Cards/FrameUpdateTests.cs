/*
 * Checks the rules that decide, as frames run, when one card's model joins another, when a line is
 * drawn from the Earth to a planet, and which sizes and hint go with it. Each test opens its own
 * CardScene, shows cards at chosen distances and runs at least one frame before it reads a join or
 * a line. Results are read from the active state and scale of scene objects, from the hint, and
 * from static flags such as EarthMoonAnimation.isOn and SolarManeger.isEarthOn.
 */
using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Topics;

namespace Orbiqa.Tests.Cards;

public class FrameUpdateTests
{
    /// <summary>
    /// The limit is strict: 12.99 units still joins and exactly 13 does not. On a join the copy
    /// under the Earth is switched on and the moon card's own model off, so the two are never
    /// active together here.
    /// </summary>
    [Theory]
    [InlineData(12f, true)]
    [InlineData(12.99f, true)]
    [InlineData(13f, false)]
    public void Moon_near_the_earth_starts_circling_it(float distance, bool orbits)
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("moon", distance, 0);
        c.H.Frames(1);
        Assert.Equal(orbits, c.Obj("earth/MoonChield").ActiveSelf);
        Assert.Equal(orbits, EarthMoonAnimation.isOn);
        Assert.Equal(!orbits, c.Obj("moon/Moon").ActiveSelf);
        Assert.Equal(orbits ? "the Moon goes around the Earth" : "Moon", c.Hint);
    }

    [Fact]
    public void Running_moon_orbit_stays_when_the_cards_part_until_the_earth_is_found_again()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("moon", 12, 0);
        c.H.Frames(1);
        // 50 units is far past the 13 that starts an orbit, yet a running orbit must go on: the
        // distance decides the start, not the end.
        c.H.Runtime.Tracker.MoveTarget("moon", new System.Numerics.Vector3(50, 0, 0));
        c.H.Frames(3);
        Assert.True(EarthMoonAnimation.isOn);
        c.Show("earth");   // reported again while in view: nothing changes
        Assert.True(c.Obj("earth/MoonChield").ActiveSelf);
        // Losing the Earth and finding it again is what ends the orbit. The copy is already off
        // before a frame runs, while the moon card's own model is checked after the next frame,
        // which finds the cards too far apart to join again.
        c.Hide("earth");
        c.Show("earth");
        Assert.False(c.Obj("earth/MoonChield").ActiveSelf);
        c.H.Frames(1);
        Assert.True(c.Obj("moon/Moon").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void However_often_the_cards_are_reported_found_one_moon_circles_the_earth_and_the_hint_says_so(int reports)
    {
        using var c = new CardScene();
        c.Show("earth");
        // With five reports the moon is detected once and tracked four times, and the Earth is
        // reported again at i = 1 and i = 3. The moon lies at 12.95, just inside the limit of 13,
        // so the orbit must survive every repeat.
        for (int i = 0; i < reports; i++)
        {
            // As a tracker settles on a laid card: detected, then tracked, then tracked again.
            c.H.Card("moon", i == 0 ? TrackingStatus.Detected : TrackingStatus.Tracked, new System.Numerics.Vector3(12.95f, 0, 0));
            if (i % 2 == 1) c.H.Card("earth", TrackingStatus.ExtendedTracked, System.Numerics.Vector3.Zero);
        }
        c.H.Frames(2);
        Assert.True(EarthMoonAnimation.isOn);
        Assert.Equal(1, c.MoonsDrawn);
        Assert.True(c.IsDrawn("earth/MoonChield"));
        Assert.Equal(Orbiqa.Content.dataBase.mainScene.english.moonRotate, c.Hint);
    }

    [Fact]
    public void The_moon_card_found_again_while_its_copy_circles_stays_one_moon()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("moon", 12, 0);
        c.H.Frames(1);
        // The moon card is lost and found at the same near spot. Finding it must not bring its own
        // model back beside the copy that is circling.
        c.Hide("moon");
        c.Show("moon", 12, 0);
        c.H.Frames(1);
        Assert.Equal(1, c.MoonsDrawn);
        Assert.Equal(Orbiqa.Content.dataBase.mainScene.english.moonRotate, c.Hint);
    }

    /// <summary>
    /// Limits differ by planet: Mars joins at 27 units while Jupiter does not at 22, so one shared
    /// limit could not pass. For Mercury the two rows place the limit above 16 and no higher than
    /// 17.
    /// </summary>
    [Theory]
    [InlineData("mercury", 16f, "sun/MercuryChield", true)]
    [InlineData("mercury", 17f, "sun/MercuryChield", false)]
    [InlineData("venus", 21f, "sun/VenusChield", true)]
    [InlineData("mars", 27f, "sun/MarsChield", true)]
    [InlineData("jupiter", 22f, "sun/JupiterChield", false)]
    [InlineData("saturn", 27f, "sun/SaturnChield", true)]
    [InlineData("uranus", 29f, "sun/UranusChield", true)]
    [InlineData("neptune", 24f, "sun/NeptuneChield", true)]
    public void Planet_near_the_sun_joins_it_below_its_threshold(string planet, float distance, string copy, bool joins)
    {
        using var c = new CardScene();
        c.Show("sun");
        c.Show(planet, distance, 0);
        c.H.Frames(1);
        Assert.Equal(joins, c.Obj(copy).ActiveSelf);
    }

    [Fact]
    public void Only_the_first_planet_in_order_is_tested_so_venus_waits_for_mercury_to_leave()
    {
        using var c = new CardScene();
        c.Show("sun");
        // Mercury at 30 units is too far to join, but while it is in view it still takes the
        // test's turn. Venus at 12 units is well inside its own range and yet has to wait until
        // Mercury is hidden.
        c.Show("mercury", 30, 0);
        c.Show("venus", -12, 0);
        c.H.Frames(2);
        Assert.False(c.Obj("sun/VenusChield").ActiveSelf);
        c.Hide("mercury");
        c.H.Frames(1);
        Assert.True(c.Obj("sun/VenusChield").ActiveSelf);
    }

    [Fact]
    public void With_earth_and_sun_in_view_only_the_earth_can_join_the_sun()
    {
        using var c = new CardScene();
        c.Show("sun");
        c.Show("earth", -40, 0);
        // Mercury at 12 units would join the Sun on its own, but the Earth, 40 units away, holds
        // it back. Once the Earth moves to 19 units it joins itself, and its own model gives way
        // to the copy.
        c.Show("mercury", 12, 0);
        c.H.Frames(2);
        Assert.False(c.Obj("sun/MercuryChield").ActiveSelf);
        c.H.Runtime.Tracker.MoveTarget("earth", new System.Numerics.Vector3(0, 0, 19));
        c.H.Frames(2);
        Assert.True(c.Obj("sun/EarthChield").ActiveSelf);
        Assert.False(c.Obj("earth/Earth").ActiveSelf);
    }

    [Theory]
    [InlineData("jupiter", "lines/earthJupiterLine", "jupiter/Jupiter", 1.12f, 0.3f, "The closest distance between the Earth and Jupiter is about 590 million km")]
    [InlineData("neptune", "lines/earthNeptuneLine", "neptune/Neptune", 0.35f, 0.3f, "The closest distance between the Earth and Neptune is about 4,300 million km")]
    [InlineData("uranus", "lines/earthUranusLine", "uranus/Uranus", 0.37f, 0.3f, "The closest distance between the Earth and Uranus is about 2,600 million km")]
    [InlineData("saturn", "lines/earthSaturnLine", "saturn/Saturn", 0.94f, 0.3f, "The closest distance between the Earth and Saturn is about 1,200 million km")]
    [InlineData("mars", "lines/earthMarsLine", "mars/Mars", 0.053f, 0.3f, "The closest distance between the Earth and Mars is about 56 million km")]
    [InlineData("venus", "lines/earthVenusLine", "venus/Venus", 0.095f, 0.3f, "The closest distance between the Earth and Venus is about 38 million km")]
    [InlineData("mercury", "lines/earthMercuryLine", "mercury/Mercury", 0.138f, 0.2f, "The closest distance between the Earth and Mercury is about 77 million km")]
    public void Earth_and_one_planet_draw_their_line_with_pair_sizes_and_distance_hint(string planet, string line, string model,
        float pairSize, float earthEndsAt, string hint)
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show(planet, 40, 0);
        c.H.Frames(1);
        Assert.True(c.Obj(line).ActiveSelf);
        Assert.Equal(hint, c.Hint);
        Assert.Equal(pairSize, c.Scale(model));
        // Every later row puts the Earth back to plain size, so only the last row's Earth size stays.
        Assert.Equal(earthEndsAt, c.Scale("earth/Earth"));
        // Hiding the planet takes effect without another frame: the line goes, and the Earth is
        // back at 0.3 even in the Mercury row, which had left it at 0.2.
        c.Hide(planet);
        Assert.False(c.Obj(line).ActiveSelf);
        Assert.Equal(0.3f, c.Scale("earth/Earth"));
    }

    /// <summary>
    /// With two planets beside the Earth both lines are drawn, but the sizes differ from the single
    /// pairs: Jupiter gets 1.13 instead of 1.12 and Mars 0.063 instead of 0.053. Mars is handled
    /// after Jupiter, so its hint is the one left standing.
    /// </summary>
    [Fact]
    public void Two_planets_take_proportional_sizes_and_the_later_row_writes_the_hint()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("jupiter", 40, 0);
        c.Show("mars", -40, 0);
        c.H.Frames(1);
        Assert.True(c.Obj("lines/earthJupiterLine").ActiveSelf);
        Assert.True(c.Obj("lines/earthMarsLine").ActiveSelf);
        Assert.StartsWith("The closest distance between the Earth and Mars", c.Hint);
        Assert.Equal(1.13f, c.Scale("jupiter/Jupiter"));
        Assert.Equal(0.063f, c.Scale("mars/Mars"));
        Assert.Equal(0.3f, c.Scale("earth/Earth"));
    }

    [Fact]
    public void A_single_planet_without_the_earth_is_plain_size()
    {
        using var c = new CardScene();
        c.Show("earth");
        c.Show("saturn", 40, 0);
        c.H.Frames(1);
        // Next to the Earth, Saturn has its pair size of 0.94. Once the Earth is gone, the next
        // frame must bring it back to the plain 0.3.
        c.Hide("earth");
        c.H.Frames(1);
        Assert.Equal(0.3f, c.Scale("saturn/Saturn"));
        Assert.False(SolarManeger.isEarthOn);
    }

    [Fact]
    public void Arabic_distance_hint_written_every_frame_is_shaped_to_the_box_as_it_is_now()
    {
        using var c = new CardScene(sharedLangVar.language.ARABIC);
        var box = c.H.Get<TextBox>("Canvas/nav/note");
        // A function rather than a stored string, because it reads the box width at the time of
        // the call: the second use shapes the text for the narrowed box.
        string Expected() => ArabicShaper.ShapeAndWrap(Orbiqa.Content.dataBase.mainScene.arabic.dist_Mercury,
            box.Box.Width, box.FontSize, TextFonts.For(box.Font));
        c.Show("earth");
        c.Show("mercury", 40, 0);
        c.H.Frames(3);
        var wide = c.Hint;
        Assert.Equal(Expected(), wide);
        Assert.DoesNotContain('\n', wide);
        // Narrows the box so that the same sentence needs a line break. One frame is enough, since
        // the hint is written again and shaped to the current width.
        box.GetComponent<UIRect>()!.Stretch(300, 4, 300, 4);
        c.H.Frames(1);
        Assert.Equal(Expected(), c.Hint);
        Assert.Contains('\n', c.Hint);
    }
}
