using System.Numerics;
using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Tests.Topics;

public class SeasonTiltTests
{
    // The axis's second point is the north pole: nearer the Sun in summer, farther in winter, level in spring and autumn.
    [Theory]
    [InlineData("summer", -1)]
    [InlineData("Winter", 1)]
    [InlineData("spring", 0)]
    [InlineData("autemn", 0)]
    public void The_Earth_leans_its_north_pole_towards_the_Sun_in_summer_and_away_in_winter(string scene, int northFarther)
    {
        using var t = new TopicScene(scene, sharedLangVar.language.ENGLISH);
        var sun = t.H.Object("stage/Sun/body").Transform.Position;
        var axis = t.H.Get<LineRenderer>("stage/axis");
        float difference = Vector3.Distance(axis.GetPosition(1), sun) - Vector3.Distance(axis.GetPosition(0), sun);
        if (northFarther == 0) Assert.InRange(difference, -1.5f, 1.5f);
        else Assert.Equal(northFarther, Math.Sign(difference));
        Assert.True(t.H.Get<MeshRenderer>("stage/Earth/body").Enabled);
    }
}
