using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;
using Xunit.Abstractions;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class CardDistanceTests(ITestOutputHelper output)
{
    // Tilted cards 105–130 px tall, drawn through the lens the tracker is told. Each reads a few hundredths off in
    // depth either way, but together they must not lean further or nearer: placing the window's edges from the
    // frame's width at each end of each side read them all about 0.02 further (a mean of 0.043).
    [Fact]
    public void Tilted_cards_a_hundred_pixels_tall_read_at_their_distance()
    {
        var lens = CameraPictureFixture.Camera;
        var cards = new (string Card, float X, float Y, float Px, float Turn, float Tilt)[]
        {
            ("saturn", -4, 2, 105, 20, 35), ("mars", 5, -3, 115, 140, 30), ("moon", 0, 4, 125, 250, 40),
            ("earth", -6, -2, 110, 75, 25), ("jupiter", 3, 3, 120, 310, 20), ("sun", -2, -4, 130, 190, 38),
        };
        double total = 0;
        foreach (var c in cards)
        {
            var card = new CardInView(c.Card, new Vector3(c.X, c.Y, (float)(lens.Fy * PrintedCardLayout.HeightUnits / c.Px)), c.Turn, c.Tilt);
            using var picture = CameraPictureFixture.Picture(lens, card);
            using var tracker = new CardTracker { EstimateLens = false };
            var seen = Assert.Single(tracker.Step(picture, lens));
            double off = seen.Centre.Z - card.Centre.Z;
            output.WriteLine($"{c.Card}: {off:0.000}");
            total += off;
        }
        output.WriteLine($"mean {total / cards.Length:0.000}");
        Assert.InRange(total / cards.Length, -0.035, 0.035);
    }
}
