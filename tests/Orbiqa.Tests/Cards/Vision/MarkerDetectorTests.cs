using System.Numerics;
using Orbiqa.Cards.Markers;
using Orbiqa.Cards.Vision;

namespace Orbiqa.Tests.Cards.Vision;

public sealed class MarkerDetectorTests
{
    // Steep tilts squeeze the code into a thin shape: the cheap rejections before reading must still let it through.
    [Theory]
    [InlineData("saturn", 0, 0, 40)]
    [InlineData("saturn", 45, 0, 40)]
    [InlineData("moon", 0, 60, 35)]
    [InlineData("moon", 30, 70, 30)]
    [InlineData("mars", 90, 65, 28)]
    public void A_card_turned_or_tilted_far_away_is_still_read_as_itself(string card, float turn, float tilt, float distance)
    {
        using var detector = new MarkerDetector();
        using var picture = CameraPictureFixture.Picture(new CardInView(card, new Vector3(0, 0, distance), turn, tilt));
        var found = detector.Detect(picture);
        Assert.Equal(card, CardMarkerCode.CardName(Assert.Single(found).Id));
    }
}
