using Orbiqa.App;
using Orbiqa.Cards;
using Orbiqa.Engine;
using Orbiqa.Tests.Support;

namespace Orbiqa.Tests.Cards;

/// <summary>
/// A harness dropped without unloading its scene leaves its controllers and text boxes behind; the next scene
/// must treat them as absent, as it does with those of a scene that was left.
/// </summary>
public class LeftBehindSceneTests
{
    [Fact]
    public void Card_events_of_a_later_scene_never_reach_a_card_controller_left_behind()
    {
        using (new CardScene()) { }
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Runtime.RegisterScene("oneCard", s =>
        {
            var target = s.Create("sun");
            target.AddComponent<ImageTarget>().TargetName = "sun";
            target.AddComponent<CardTrackingHandler>();
        });
        h.Load("oneCard");
        h.Card("sun", TrackingStatus.Tracked);
        Assert.Contains("info: Trackable sun found", Log.Recent);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("info: sun is"));
        Assert.False(SolarManeger.isSunOn);
    }

    [Fact]
    public void Hints_of_a_new_card_scene_never_go_to_the_hint_line_left_behind()
    {
        TextBox old;
        using (var first = new CardScene())
        {
            old = first.H.Get<TextBox>("Canvas/nav/note");
            old.Value = "left behind";
        }
        using var c = new CardScene();
        c.Show("spring", 30, 0);
        Assert.Equal("left behind", old.Value);
        Assert.Equal("show the Earth card first, then show the spring card", c.Hint);
    }

    [Fact]
    public void A_tap_router_left_behind_is_no_router_of_the_next_scene()
    {
        using (new CardScene()) { }
        using var h = new AppHarness(sharedLangVar.language.ENGLISH);
        h.Load("theMainView");
        Assert.Throws<InvalidOperationException>(() => On3DClick.Require());
    }
}
