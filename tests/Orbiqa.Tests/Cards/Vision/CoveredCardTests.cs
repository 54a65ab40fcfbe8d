/*
 * Checks what CardTracker does when a thumb hides a card's code. Covered draws a card and paints a
 * patch over the code. Each test first steps its tracker with a clear picture, because the code
 * must be read once before the card can be followed without it. The covered pictures that follow
 * must keep the same card and reject a different one in the same place.
 */
using System.Numerics;
using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CoveredCardTests
{
    static readonly CameraIntrinsics Camera = CameraPictureFixture.Camera;

    // A thumb over the code: a skin-coloured patch over the code and the card's edge below it.
    static Mat Covered(CardInView card)
    {
        var picture = CameraPictureFixture.Picture(card);
        var m = PrintedCardLayout.MarkerCentreUnits;
        // The patch is set out in the card's own units, from 1.2 above the code's centre down to
        // 9, and then goes through the card's pose and the lens, so it stays on the code however
        // the card is turned or tilted.
        var thumb = new[] { new Vector2(-1.6f, m.Y - 1.2f), new Vector2(1.6f, m.Y - 1.2f), new Vector2(1.6f, 9), new Vector2(-1.6f, 9) }
            .Select(u => card.Centre + Vector3.Transform(new Vector3(u, 0), card.Orientation))
            .Select(p => new Point((int)(Camera.Fx * p.X / p.Z + Camera.Cx), (int)(Camera.Fy * p.Y / p.Z + Camera.Cy)))
            .ToArray();
        Cv2.FillPoly(picture, new[] { thumb }, new Scalar(120, 150, 205));
        return picture;
    }

    /// <summary>
    /// Names are sorted so that the order of sightings does not matter; an empty string means no
    /// card was reported.
    /// </summary>
    static string Seen(IReadOnlyList<CardSighting> seen) => string.Join(",", seen.Select(s => CardMarkerCode.CardName(s.Id)).Order());

    [Fact]
    public void A_followed_card_stays_followed_while_a_thumb_covers_its_code()
    {
        using var tracker = new CardTracker();
        var card = new CardInView("jupiter", new Vector3(-2, 1, 40), 15, 20);
        using (var clear = CameraPictureFixture.Picture(card)) Assert.Equal("jupiter", Seen(tracker.Step(clear, Camera)));
        for (int f = 0; f < 8; f++)
        {
            // Each step moves the card about 0.36 units, so a position left frozen would be past
            // the 0.5 limit by the second covered frame.
            card = card with { Centre = card.Centre + new Vector3(0.3f, -0.2f, 0) };
            using var picture = Covered(card);
            var seen = tracker.Step(picture, Camera);
            Assert.Equal("jupiter", Seen(seen));
            Assert.True(Vector3.Distance(seen[0].Centre, card.Centre) < 0.5f, $"frame {f}: {seen[0].Centre} for {card.Centre}");
        }
    }

    // Another card of the same layout, its code covered the same way, put where the followed one lay.
    [Theory]
    [InlineData("moon")]
    [InlineData("saturn")]
    [InlineData("mars")]
    public void A_look_alike_put_where_a_followed_card_lay_is_not_taken_for_it(string lookAlike)
    {
        // With searches this far apart only the first frame is searched, so later answers come
        // from following alone.
        using var tracker = new CardTracker { DetectEvery = 1000 };
        var card = new CardInView("jupiter", new Vector3(-2, 1, 40), 15, 20);
        using (var clear = CameraPictureFixture.Picture(card)) Assert.Equal("jupiter", Seen(tracker.Step(clear, Camera)));
        // The covered Jupiter is still accepted here, which shows that a refusal in the next step
        // comes from the other card's face and not from the thumb.
        using (var covered = Covered(card)) Assert.Equal("jupiter", Seen(tracker.Step(covered, Camera)));
        // Only the card's name changes; pose and patch stay the same, so position cannot tell the
        // two apart.
        using var other = Covered(card with { Card = lookAlike });
        Assert.Equal("", Seen(tracker.Step(other, Camera)));
        // Nor is a card never seen uncovered found by its face alone.
        Assert.Equal("", Seen(tracker.Step(other, Camera)));
    }
}
