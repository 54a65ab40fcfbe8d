/*
 * Checks how a topic scene starts when its names object is inactive and cannot be found. The start
 * has to stop at that point, so the screen orientation left behind tells whether the turn comes
 * before or after the gathering.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;

namespace Orbiqa.Tests.Topics;

public class LayerNamesWiringTests
{
    // Mercury, Mars and the Earth gather their layer names before they turn the screen; the others turn it first.
    [Theory]
    [InlineData("Mercury", false)]
    [InlineData("moonAndEarth", false)]
    [InlineData("Venus", true)]
    [InlineData("Saturn", true)]
    public void A_scene_without_its_names_object_stops_its_start_at_the_gathering(string scene, bool turnsFirst)
    {
        var row = TopicRows.All.Single(r => r.Scene == scene);
        sharedLangVar.lang = sharedLangVar.language.ENGLISH;
        Log.ToConsole = false;
        var runtime = new Runtime();
        // Sets the opposite orientation first, so LandscapeLeft afterwards can only come from the
        // scene's start.
        Screen.Orientation = ScreenOrientation.Portrait;
        runtime.RegisterScene("broken", s =>
        {
            TopicSceneBuilder.Build(s, row);
            s.Find("Canvas/names", activeOnly: false)!.SetActive(false);
        });
        // Drops earlier messages, so the one about the names must come from this load.
        Log.ClearRecent();
        runtime.LoadNow("broken");
        runtime.Step(1f / 60f);

        var title = runtime.ActiveScene!.Find("Canvas/title", activeOnly: false)!.GetComponent<TextBox>()!;
        // An empty title shows that the start went no further.
        Assert.Equal("", title.Value);
        Assert.Equal(turnsFirst ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Contains(Log.Recent, l => l.Contains("names"));
        runtime.Shutdown();
    }
}
