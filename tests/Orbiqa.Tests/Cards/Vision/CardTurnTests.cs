using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Cards.Vision;

/// <summary>A card seen by the camera turned and tilted: its target, and what stands on it, lie as the card lies.</summary>
public sealed class CardTurnTests
{
    static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * 180 / MathF.PI;

    // The card's own directions seen by the test camera, in the table's space.
    static Vector3 OnTable(CardInView card, Vector3 onCard)
    {
        var c = Vector3.Transform(onCard, card.Orientation);
        return new Vector3(c.X, -c.Z, c.Y);
    }

    static void Report(AppHarness h, SightingHysteresis hysteresis, IReadOnlyList<CardSighting> seen)
    {
        hysteresis.Frame(seen.Select(s => new CardOnTable(CardMarkerCode.CardName(s.Id), CameraTableFrame.ToTable(s.Centre), CameraTableFrame.ToTable(s.Rotation))).ToList(),
            new TrackerReportSink(h.Runtime.Tracker));
        h.Frames(1);
    }

    // The picture of a printed card turned by `turn` and tilted by `tilt` goes through the tracker into the card
    // scene: the model's up is the card's face and its right the card's right edge.
    [Theory]
    [InlineData("rocket", "rocket/Rocket", 0, 0)]
    [InlineData("rocket", "rocket/Rocket", 40, 0)]
    [InlineData("rocket", "rocket/Rocket", 0, 35)]
    [InlineData("rocket", "rocket/Rocket", 215, -30)]
    [InlineData("saturn", "saturn/Saturn", 120, 40)]
    public void A_turned_and_tilted_card_stands_its_model_on_the_card_and_turns_it_with_the_card(string card, string model, float turn, float tilt)
    {
        using var c = new Orbiqa.Tests.Cards.CardScene();
        var view = new CardInView(card, new Vector3(-4, 3, 58), turn, tilt);
        using var tracker = new CardTracker();
        var hysteresis = new SightingHysteresis();
        for (int f = 0; f < 3; f++)
        {
            using var picture = CameraPictureFixture.Picture(view);
            Report(c.H, hysteresis, tracker.Step(picture, CameraPictureFixture.Camera));
        }

        Assert.True(c.IsDrawn(model));
        var t = c.Obj(model).Transform;
        var face = OnTable(view, -Vector3.UnitZ);
        Assert.True(Degrees(t.Up, face) < 3, $"the model leans {Degrees(t.Up, face):0.0}° off the card's face");
        Assert.True(Degrees(t.Right, OnTable(view, Vector3.UnitX)) < 3, $"the model is turned {Degrees(t.Right, OnTable(view, Vector3.UnitX)):0.0}° off the card");
        // The card's top edge is the model's front, as on the desk.
        Assert.True(Degrees(t.Forward, OnTable(view, -Vector3.UnitY)) < 3);
    }

    sealed class Turns : ITrackerReports
    {
        public Quaternion Last = Quaternion.Identity;
        public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation) { if (rotation is { } q) Last = q; }
        public void Move(string card, Vector3 position, Quaternion rotation) => Last = rotation;
    }

    // A card lying still, then seen turned by these degrees about `axis`, frame by frame: noise is ignored, a small
    // turn eased, a big one followed once a second frame confirms it, and a one-frame flip left alone.
    [Theory]
    [InlineData(0, 1, 0, "1.0", 0f)]
    [InlineData(1, 0, 0, "1.4", 0f)]
    [InlineData(0, 1, 0, "10", 5f)]
    [InlineData(1, 0, 1, "20", 10f)]
    [InlineData(0, 1, 0, "90", 0f)]
    [InlineData(0, 1, 0, "90,90", 90f)]
    [InlineData(1, 0, 0, "60,0,0", 0f)]
    [InlineData(1, 0, 0, "60,0,60", 0f)]
    public void Small_turns_are_noise_and_bigger_ones_are_eased_or_followed(float ax, float ay, float az, string seen, float expected)
    {
        var h = new SightingHysteresis();
        var r = new Turns();
        var still = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(0.3f, 1, 0.2f)), 0.7f);
        var axis = Vector3.Normalize(new Vector3(ax, ay, az));
        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero, still) }, r);
        foreach (var degrees in seen.Split(',').Select(d => float.Parse(d, System.Globalization.CultureInfo.InvariantCulture)))
        {
            var turned = Quaternion.Concatenate(still, Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180));
            h.Frame(new[] { new CardOnTable("earth", Vector3.Zero, turned) }, r);
        }
        Assert.Equal(expected, SightingHysteresis.DegreesBetween(still, r.Last), 1);
    }

    [Fact]
    public void A_still_card_whose_turn_jitters_within_the_dead_band_keeps_its_model_still()
    {
        var h = new SightingHysteresis();
        var r = new Turns();
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var rng = new Random(3);
        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero, lying) }, r);
        var first = r.Last;
        for (int f = 0; f < 30; f++)
        {
            var axis = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
            var jitter = Quaternion.CreateFromAxisAngle(axis, (SightingHysteresis.StillWithinDegrees - 0.2f) * MathF.PI / 180);
            h.Frame(new[] { new CardOnTable("earth", Vector3.Zero, Quaternion.Concatenate(lying, jitter)) }, r);
            Assert.Equal(first, r.Last);
        }
    }

    static Quaternion Tilt(float degrees, Vector3 axis) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180);

    // The distance rules read where the cards are, not how they lie: tilted cards 12 apart start the orbit, 13 do not.
    [Theory]
    [InlineData(12f, 0f, true)]
    [InlineData(12f, 45f, true)]
    [InlineData(13f, 0f, false)]
    [InlineData(13f, 45f, false)]
    public void Tilted_cards_keep_the_moon_orbit_rule(float apart, float tilt, bool orbits)
    {
        using var c = new Orbiqa.Tests.Cards.CardScene();
        var tracker = c.H.Runtime.Tracker;
        tracker.Report("earth", TrackingStatus.Tracked, new Vector3(-apart / 2, 0, 0), Tilt(tilt, new Vector3(1, 0, 0.5f)));
        tracker.Report("moon", TrackingStatus.Tracked, new Vector3(apart / 2, 0, 0), Tilt(-tilt, new Vector3(0.2f, 0, 1)));
        c.H.Frames(2);
        Assert.Equal(orbits, c.IsDrawn("earth/MoonChield"));
        Assert.Equal(!orbits, c.IsDrawn("moon/Moon"));
    }

    [Fact]
    public void The_moon_circles_a_tilted_earth_in_the_plane_of_its_card()
    {
        using var c = new Orbiqa.Tests.Cards.CardScene();
        var tracker = c.H.Runtime.Tracker;
        var lying = Tilt(35, new Vector3(1, 0, 0.4f));
        tracker.Report("earth", TrackingStatus.Tracked, Vector3.Zero, lying);
        tracker.Report("moon", TrackingStatus.Tracked, new Vector3(10, 0, 0), lying);
        c.H.Frames(2);
        var earth = tracker.FindTarget("earth")!.Transform;
        var moon = c.Obj("earth/MoonChield").Transform;
        float radius = Vector3.Distance(moon.Position, earth.Position);
        var start = moon.Position;
        c.H.Seconds(2);
        Assert.True(Vector3.Distance(start, moon.Position) > 1, "the moon does not move");
        var offset = moon.Position - earth.Position;
        Assert.Equal(radius, offset.Length(), 2);
        Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(offset), earth.Up)) < 0.02f, "the moon leaves the card's plane");
    }
}
