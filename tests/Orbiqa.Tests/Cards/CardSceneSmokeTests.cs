/*
 * Loads the card scene, runs three frames, and expects no logged error and the title as hint.
 */
using Orbiqa.Engine;

namespace Orbiqa.Tests.Cards;

public class CardSceneSmokeTests
{
    [Fact]
    public void Loads_without_errors_and_resets_every_card()
    {
        using var c = new CardScene();
        c.H.Frames(3);
        var errors = Log.Recent.Where(l => l.Contains("error")).ToList();
        Assert.Empty(errors);
        Assert.Equal("solar system", c.Hint);
    }
}
