using Orbiqa.App;
using Orbiqa.Cards.Catalogue;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Scenes;

public class AppStaticStateTests
{
    // The state is the app's, not a scene's: the menu reports the card flags even before the card scene ever loaded.
    [Fact]
    public void Every_scene_reports_the_whole_app_state_once_under_its_stored_names()
    {
        using var h = new AppHarness(sharedLangVar.language.ENGLISH).Load("theMainView");
        var names = StaticState.Read().Select(e => e.name).ToList();
        var expected = new[] { "sharedLangVar.lang", "SolarManeger.isSunOn", "SolarManeger.neptune", "SolarManeger.isLogoOn",
            "SunNeptuneAnimation.isOn", "EarthMoonAnimation.isOn", "onSunClick.solarSys", "generateGames.btnNum" };
        Assert.All(expected, name => Assert.Contains(name, names));
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(1 + 22 + 9 + 2, names.Count(n => !n.StartsWith("test.", StringComparison.Ordinal)));
        Assert.Contains(("sharedLangVar.lang", (object?)"ENGLISH"), StaticState.Read());
    }
}
