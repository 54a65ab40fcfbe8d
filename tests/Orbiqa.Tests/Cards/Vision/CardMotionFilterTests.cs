/*
 * Holds CardMotionFilter to three demands that pull against each other: keep up with a moving
 * card, calm a still one, and jump at once when a card is put elsewhere. Step takes one sighting
 * per frame and returns the place to show. The result depends on earlier sightings, so each test
 * uses a filter of its own and feeds it in order.
 */
using System.Numerics;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CardMotionFilterTests
{
    // The camera's noise on a card's place: about a tenth of a unit, the same sequence every run.
    static Vector3 Noise(Random rng) => new((float)(rng.NextDouble() * 2 - 1) * 0.1f, 0, (float)(rng.NextDouble() * 2 - 1) * 0.1f);

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.7f)]
    [InlineData(1.0f)]
    public void A_moving_card_is_followed_without_trailing_behind(float unitsPerFrame)
    {
        var rng = new Random(3);
        var filter = new CardMotionFilter();
        var truth = Vector3.Zero;
        var misses = new List<float>();
        for (int f = 0; f < 30; f++)
        {
            truth += new Vector3(unitsPerFrame, 0, unitsPerFrame / 2);
            var shown = filter.Step(truth + Noise(rng));
            // The first six frames let the filter pick up the movement. The noise alone can reach
            // 0.14 units (0.1 on both axes), so the limit of 0.15 leaves almost no room for lag.
            if (f >= 6) misses.Add(Vector3.Distance(shown, truth));
        }
        // Fixed easing by half trails a card by as much as it moves in a frame.
        Assert.True(misses.Max() < 0.15f, $"the model trails the card by up to {misses.Max():0.00} units");
    }

    [Fact]
    public void A_still_card_shakes_less_than_its_sightings()
    {
        var rng = new Random(5);
        var filter = new CardMotionFilter();
        var card = new Vector3(4, 0, -2);
        float seenShake = 0, shownShake = 0;
        for (int f = 0; f < 200; f++)
        {
            var seen = card + Noise(rng);
            var shown = filter.Step(seen);
            if (f < 10) continue;
            seenShake += Vector3.DistanceSquared(seen, card);
            shownShake += Vector3.DistanceSquared(shown, card);
        }
        // The sums are of squares, so 0.4 here means a typical shake of about 0.63 of the
        // sightings'. 190 is the 200 frames less the ten skipped.
        Assert.True(shownShake < 0.4f * seenShake, $"shown {MathF.Sqrt(shownShake / 190):0.000} against seen {MathF.Sqrt(seenShake / 190):0.000}");
    }

    [Fact]
    public void A_card_put_down_elsewhere_is_there_at_once()
    {
        var filter = new CardMotionFilter();
        for (int f = 0; f < 5; f++) filter.Step(Vector3.Zero);
        // Exact equality means the jump of 8 units is not eased at all.
        Assert.Equal(new Vector3(8, 0, 0), filter.Step(new Vector3(8, 0, 0)));
    }
}
