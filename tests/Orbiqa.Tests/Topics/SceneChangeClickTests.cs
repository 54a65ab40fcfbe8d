/*
 * Follows the click sound through a scene change, once from a card and once from a topic's close
 * button. An AudioSpy records which clips are stopped. With the new scene open, the click must
 * still play as a carried source outside that scene; once its length has passed, it must be
 * stopped and destroyed.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Tests.App;
using Orbiqa.Tests.Cards;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Topics;

/// <summary>The click of a tap that changes the scene is heard to its end, although the scene it belongs to is gone.</summary>
public class SceneChangeClickTests
{
    [Theory]
    [InlineData("earth", "earth/Earth", "moonAndEarth")]
    [InlineData(null, "Canvas/tabBar/closeBtn", "SolarMain")]
    public void The_click_plays_on_through_the_scene_change_and_then_lets_go(string? card, string tapped, string opens)
    {
        using var c = new CardScene();
        if (card != null) c.Show(card);
        else c.H.Load("Sun");
        var spy = new AudioSpy();
        AudioSystem.Backend = spy;
        try
        {
            c.H.Tap(tapped);
            Assert.Equal(opens, c.H.Scene.Name);
            var click = Assert.Single(c.H.Runtime.Audio.Carried);
            Assert.Equal("click", click.Clip!.Name);
            Assert.True(click.IsPlaying);
            Assert.DoesNotContain("click", spy.Stopped);
            Assert.Null(c.H.Scene.Find(click.GameObject.Name, activeOnly: false));

            c.H.Seconds(click.Clip.Length);
            Assert.Empty(c.H.Runtime.Audio.Carried);
            Assert.False(click.IsPlaying);
            Assert.True(click.IsDestroyed);
            Assert.Contains("click", spy.Stopped);
        }
        finally { AudioSystem.Backend = null; }
    }
}
