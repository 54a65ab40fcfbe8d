using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CardTrackerTests
{
    static readonly CameraIntrinsics Camera = CameraPictureFixture.Camera;

    static IReadOnlyList<CardSighting> Step(CardTracker tracker, params CardInView[] cards)
    {
        using var picture = CameraPictureFixture.Picture(cards);
        return tracker.Step(picture, Camera);
    }

    static string Seen(IReadOnlyList<CardSighting> seen) => string.Join(",", seen.Select(s => CardMarkerCode.CardName(s.Id)).Order());

    // Per frame the card moves by (dx, dy, dz) units and turns by `turn` degrees: a few pixels at 60 units away.
    [Theory]
    [InlineData(0.4f, 0, 0, 0)]
    [InlineData(-0.3f, 0.3f, 0, 3)]
    [InlineData(0, 0.2f, -0.8f, -2)]
    public void A_card_moved_a_few_pixels_between_frames_is_followed_without_a_search(float dx, float dy, float dz, float turn)
    {
        // One search on the first frame and none after it.
        using var tracker = new CardTracker { DetectEvery = 1000 };
        var card = new CardInView("earth", new Vector3(-3, 2, 60), 20, 25);
        Assert.Equal("earth", Seen(Step(tracker, card)));
        for (int f = 1; f <= 6; f++)
        {
            card = card with { Centre = card.Centre + new Vector3(dx, dy, dz), TurnDegrees = card.TurnDegrees + turn };
            var seen = Step(tracker, card);
            Assert.Equal("earth", Seen(seen));
            // Where it is now, not where the search saw it.
            Assert.True(Vector3.Distance(seen[0].Centre, card.Centre) < 0.25f, $"frame {f}: {seen[0].Centre} for {card.Centre}");
        }
    }

    // The card in the second frame: gone from the table, or another card lying where it lay.
    [Theory]
    [InlineData(null, "")]
    [InlineData("moon", "moon")]
    public void A_track_that_loses_its_card_is_dropped_and_the_next_search_finds_what_is_there(string? second, string foundBySearch)
    {
        using var tracker = new CardTracker { DetectEvery = 3 };
        var earth = new CardInView("earth", new Vector3(2, 0, 55), 10, 15);
        var then = second == null ? Array.Empty<CardInView>() : new[] { earth with { Card = second } };
        Assert.Equal("earth", Seen(Step(tracker, earth)));
        // Not the Earth any more, and no search yet to say what is there.
        Assert.Equal("", Seen(Step(tracker, then)));
        Assert.Equal("", Seen(Step(tracker, then)));
        Assert.Equal(foundBySearch, Seen(Step(tracker, then)));
    }

    [Fact]
    public void A_card_that_leaves_is_detected_then_tracked_then_lost_after_the_miss_count()
    {
        using var tracker = new CardTracker { DetectEvery = 2 };
        var hysteresis = new SightingHysteresis();
        var reports = new List<string>();
        var sink = new ReportList(reports);
        var card = new CardInView("moon", new Vector3(0, 0, 60));
        for (int f = 0; f < 3 + SightingHysteresis.LostAfterFrames; f++)
        {
            var seen = f < 3 ? Step(tracker, card with { Centre = card.Centre + new Vector3(0.3f * f, 0, 0) }) : Step(tracker);
            hysteresis.Frame(seen.Select(s => new CardOnTable(CardMarkerCode.CardName(s.Id), CameraTableFrame.ToTable(s.Centre))).ToList(), sink);
            reports.Add("|");
        }
        Assert.Equal("moon Detected | moon Tracked | moon move | | | | | moon NotFound |", string.Join(" ", reports));
    }

    // Tilts up to 45°, turned every way, near and far: the window round the marker holds the centre.
    [Theory]
    [InlineData(0, 0, 60, 0, 0)]
    [InlineData(-12, 6, 70, 35, 30)]
    [InlineData(10, -8, 55, 200, 45)]
    [InlineData(4, 3, 90, 290, -40)]
    public void The_pose_over_the_card_window_puts_the_centre_within_a_quarter_of_a_unit(float x, float y, float z, float turn, float tilt)
    {
        var card = new CardInView("saturn", new Vector3(x, y, z), turn, tilt);
        using var tracker = new CardTracker();
        var seen = Step(tracker, card);
        Assert.Equal("saturn", Seen(seen));
        Assert.True(Vector3.Distance(seen[0].Centre, card.Centre) < 0.25f, $"{seen[0].Centre} for {card.Centre}");
    }

    sealed class ReportList(List<string> lines) : ITrackerReports
    {
        public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation) => lines.Add($"{card} {status}");
        public void Move(string card, Vector3 position, Quaternion rotation) => lines.Add($"{card} move");
    }
}
