using OpenCvSharp;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class BareCodeTests
{
    // A card's code drawn on its own in a white margin: what a square of clutter that happens to read as a code looks like.
    static Mat BareCode(string card, int x, int y, int cell)
    {
        var picture = new Mat(480, 640, MatType.CV_8UC3, new Scalar(95, 110, 125));
        int n = CardMarkerCode.CellsWithBorder, id = CardMarkerCode.IdOf(card);
        Cv2.Rectangle(picture, new Rect(x - cell, y - cell, (n + 2) * cell, (n + 2) * cell), Scalar.All(240), -1);
        Cv2.Rectangle(picture, new Rect(x, y, n * cell, n * cell), Scalar.All(20), -1);
        for (int r = 0; r < CardMarkerCode.Cells; r++)
            for (int c = 0; c < CardMarkerCode.Cells; c++)
                if (!CardMarkerCode.Cell(id, r, c)) Cv2.Rectangle(picture, new Rect(x + (c + 1) * cell, y + (r + 1) * cell, cell, cell), Scalar.All(240), -1);
        return picture;
    }

    [Theory]
    [InlineData("earth", 8)]
    [InlineData("sun", 12)]
    public void A_code_without_a_card_round_it_is_read_but_never_reported(string card, int cell)
    {
        using var picture = BareCode(card, 250, 180, cell);
        using var detector = new MarkerDetector();
        // The code itself reads: only the missing card tells it from a real one.
        Assert.Equal(card, CardMarkerCode.CardName(Assert.Single(detector.Detect(picture)).Id));
        using var tracker = new CardTracker();
        for (int f = 0; f < 5; f++) Assert.Empty(tracker.Step(picture, CameraPictureFixture.Camera));
    }
}
