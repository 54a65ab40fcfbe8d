/*
 * Checks how SightingHysteresis turns the cards seen in successive frames into reports of
 * Detected, Tracked, move and NotFound. Tests feed it frames through Frame and pass a reporter
 * that writes the calls down: Recorder keeps their order as text, Positions keeps the latest pose.
 * The object remembers cards between frames, so the order and number of Frame calls decide the
 * result and each test starts with a new one.
 */
using System.Numerics;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class SightingHysteresisTests
{
    /// <summary>
    /// Writes each report as one line and leaves the pose out, so a whole run can be compared as
    /// text.
    /// </summary>
    sealed class Recorder : ITrackerReports
    {
        public readonly List<string> Lines = new();
        public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation) => Lines.Add($"{card} {status}");
        public void Move(string card, Vector3 position, Quaternion rotation) => Lines.Add($"{card} move");
    }

    // Each character is one camera frame: E the earth card is in it, . it is not.
    [Theory]
    [InlineData("E", "earth Detected")]
    [InlineData("EE", "earth Detected|earth Tracked")]
    [InlineData("EEE", "earth Detected|earth Tracked|earth move")]
    [InlineData("EE....E", "earth Detected|earth Tracked|earth move")]
    [InlineData("EE.....", "earth Detected|earth Tracked|earth NotFound")]
    [InlineData("EE..........", "earth Detected|earth Tracked|earth NotFound")]
    [InlineData("EE.....EE", "earth Detected|earth Tracked|earth NotFound|earth Detected|earth Tracked")]
    [InlineData("E.E.E.E", "earth Detected|earth Tracked|earth move|earth move")]
    [InlineData(".....", "")]
    public void Found_at_once_and_lost_only_after_five_missing_frames(string frames, string expected)
    {
        // One object lives through the whole string, because the count of missed frames carries
        // over from frame to frame. In "EE....E" four misses pass silently and the next sighting
        // is a move; in "EE....." the fifth miss gives NotFound, and further misses add nothing.
        var h = new SightingHysteresis();
        var r = new Recorder();
        var seen = new[] { new CardOnTable("earth", Vector3.Zero) };
        foreach (char f in frames) h.Frame(f == 'E' ? seen : Array.Empty<CardOnTable>(), r);
        // With no reports the join gives an empty string, which is what the row of five empty
        // frames expects.
        Assert.Equal(expected, string.Join("|", r.Lines));
    }

    /// <summary>
    /// Shows that a missing card is counted apart from one that stays in view, and that both keep
    /// their own state.
    /// </summary>
    [Fact]
    public void Cards_come_and_go_on_their_own()
    {
        var h = new SightingHysteresis();
        var r = new Recorder();
        var both = new[] { new CardOnTable("earth", Vector3.Zero), new CardOnTable("moon", new Vector3(12, 0, 0)) };
        var earthOnly = new[] { new CardOnTable("earth", Vector3.Zero) };
        h.Frame(both, r);
        for (int i = 0; i < 5; i++) h.Frame(earthOnly, r);
        // The five frames without the moon give earth one Tracked and four moves. The moon's
        // NotFound comes last, so within the fifth frame the seen card is reported before the lost
        // one.
        Assert.Equal(new[] { "earth Detected", "moon Detected", "earth Tracked", "earth move", "earth move", "earth move", "earth move", "moon NotFound" }, r.Lines);
        Assert.Equal(new[] { "earth" }, h.FoundCards);
    }

    /// <summary>
    /// Keeps the last reported pose, whether it came through Status or Move. The second frame of a
    /// card is reported by Status and the third by Move, so both must be caught.
    /// </summary>
    sealed class Positions : ITrackerReports
    {
        public Vector3 Last;
        public Quaternion Turn;
        public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation)
        {
            // A status may come without a pose; the earlier one is then kept instead of being
            // reset to zero.
            if (position is { } p) Last = p;
            if (rotation is { } q) Turn = q;
        }
        public void Move(string card, Vector3 position, Quaternion rotation) => (Last, Turn) = (position, rotation);
    }

    /// <summary>
    /// Small shifts are taken for jitter and smoothed, while a large one counts as a real move and
    /// must not lag behind.
    /// </summary>
    [Fact]
    public void A_jittering_card_is_eased_and_a_moved_one_follows_at_once()
    {
        var h = new SightingHysteresis();
        var r = new Positions();
        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero) }, r);
        h.Frame(new[] { new CardOnTable("earth", new Vector3(0.4f, 0, 0)) }, r);
        // A shift of 0.4 must end up between 0.05 and 0.25: the card follows part of the way,
        // neither frozen at 0 nor jumping to the full 0.4.
        Assert.InRange(r.Last.X, 0.05f, 0.25f);
        h.Frame(new[] { new CardOnTable("earth", new Vector3(8, 0, 0)) }, r);
        // A jump to 8 is taken over whole, to three decimals, with no easing from the old place.
        Assert.Equal(8f, r.Last.X, 3);
    }

    [Fact]
    public void A_stopped_camera_loses_only_the_found_cards_and_a_new_scene_finds_them_anew()
    {
        var h = new SightingHysteresis();
        var r = new Recorder();
        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero), new CardOnTable("sun", Vector3.One) }, r);
        // Five frames without the sun bring it to NotFound before the camera stops, so LoseAll has
        // just the earth left to report.
        for (int i = 0; i < 5; i++) h.Frame(new[] { new CardOnTable("earth", Vector3.Zero) }, r);
        r.Lines.Clear();
        h.LoseAll(r);
        Assert.Equal(new[] { "earth NotFound" }, r.Lines);

        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero) }, r);
        // Forget takes no reporter, so it can't announce a loss. Without it the next frame would
        // be the second in a row with the earth and give Tracked instead of Detected.
        h.Forget();
        r.Lines.Clear();
        h.Frame(new[] { new CardOnTable("earth", Vector3.Zero) }, r);
        Assert.Equal(new[] { "earth Detected" }, r.Lines);
    }
}
