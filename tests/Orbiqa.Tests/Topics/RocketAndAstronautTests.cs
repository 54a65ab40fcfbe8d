/*
 * Drives the rocket and astronaut behaviours on a ShowStage and checks animator flags and sounds
 * at set times. The stage steps 1/60 s at a time, so the tests look shortly before and after an
 * expected change, such as 4.45 and 4.55 for 4.5. Times after a tap are counted from Time.Now read
 * just before it, because the stage has already run a step when its constructor returns.
 */
using Orbiqa.Engine;
using Orbiqa.Topics.Show;

namespace Orbiqa.Tests.Topics;

public class RocketAndAstronautTests
{
    /// <summary>
    /// Builds a stage whose actor carries onAstroRocketClick, with the stage's narration as subject
    /// and its 3 s sound as lunch. The narration is started only on request, after the constructor
    /// has run its first step.
    /// </summary>
    static ShowStage Rocket(bool narrating)
    {
        var st = new ShowStage(s =>
        {
            var r = s.Actor.AddComponent<onAstroRocketClick>();
            (r.subject, r.lunch) = (s.Narration, s.Sound);
        }, soundSeconds: 3);
        if (narrating) st.Narration.Play();
        return st;
    }

    [Fact]
    public void Rocket_tap_launches_at_0_sounds_at_4_5_ends_at_14_and_brings_the_narration_back_at_17()
    {
        var st = Rocket(narrating: true);
        double tap = Time.Now;
        st.TapActor();
        Assert.True(st.Animator.GetBool("oneTime"));
        Assert.True(st.Narration.IsPaused);
        st.Until(tap + 4.45);
        Assert.False(st.Sound.IsPlaying);
        st.Until(tap + 4.55);
        Assert.True(st.Sound.IsPlaying);
        st.Until(tap + 13.95);
        Assert.True(st.Animator.GetBool("oneTime"));
        st.Until(tap + 14.05);
        Assert.False(st.Animator.GetBool("oneTime"));
        st.Until(tap + 16.95);
        Assert.True(st.Narration.IsPaused);
        st.Until(tap + 17.05);
        Assert.True(st.Narration.IsPlaying);
    }

    [Fact]
    public void Two_taps_five_seconds_apart_run_both_timelines()
    {
        var st = Rocket(narrating: true);
        double tap = Time.Now;
        st.TapActor();
        st.Until(tap + 5);
        st.TapActor();
        // The second tap, at 5, has its own sound due at 5 + 4.5 = 9.5; the first sound ran from
        // 4.5 to 7.5.
        st.Until(tap + 9.45);
        Assert.False(st.Sound.IsPlaying);   // the first launch sound (3 s) is over
        st.Until(tap + 9.55);
        Assert.True(st.Sound.IsPlaying);
        Assert.True(st.Sound.Time < 0.1f);  // started again from the beginning
        // The first run's end at 14 switches the flag off, although the second run lasts until 5 +
        // 14 = 19.
        st.Until(tap + 14.05);
        Assert.False(st.Animator.GetBool("oneTime"));
        st.Until(tap + 17.05);
        Assert.True(st.Narration.IsPlaying);
        st.Until(tap + 19.05);
        Assert.False(st.Animator.GetBool("oneTime"));
        // Past 5 + 17 = 22, when the second run is due to bring the narration back; it must still
        // be playing.
        st.Until(tap + 23);
        Assert.True(st.Narration.IsPlaying);
    }

    [Fact]
    public void Rocket_tap_never_starts_a_narration_that_was_not_playing()
    {
        var st = Rocket(narrating: false);
        st.TapActor();
        st.Until(25);
        Assert.False(st.Narration.IsPlaying);
    }

    [Fact]
    public void Astronaut_tap_runs_3_5_s_idles_1_s_jumps_1_s_then_rests()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<astroRunIdel>().keepRuning = true);
        Assert.True(st.Animator.GetBool("astroRun"));   // keeps running from the start until tapped
        st.Until(5);
        Assert.True(st.Animator.GetBool("astroRun"));
        double tap = Time.Now;
        st.TapActor();
        (double at, bool run, bool idle, bool jump)[] expected =
        {
            (3.4, true, false, false), (3.6, false, true, false), (4.4, false, true, false),
            (4.6, false, false, true), (5.4, false, false, true), (5.6, false, false, false),
        };
        // Samples lie 0.1 s either side of a change: the run ends at 3.5, the idling at 4.5 and
        // the jump at 5.5.
        foreach (var (at, run, idle, jump) in expected)
        {
            st.Until(tap + at);
            Assert.Equal((run, idle, jump), (st.Animator.GetBool("astroRun"), st.Animator.GetBool("animateAstro"), st.Animator.GetBool("astroJump")));
        }
    }

    [Fact]
    public void Astronaut_without_keepRuning_runs_one_second_at_start_then_idles_and_jumps()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<astroRunIdel>());
        st.Until(1.1);
        Assert.False(st.Animator.GetBool("astroRun"));
        Assert.True(st.Animator.GetBool("animateAstro"));
        st.Until(2.1);
        Assert.True(st.Animator.GetBool("astroJump"));
        st.Until(3.1);
        Assert.False(st.Animator.GetBool("astroJump"));
    }

    [Fact]
    public void Jumping_astronaut_jumps_at_start_and_at_every_showing()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<astroRunIdel>().jumb = true);
        Assert.True(st.Animator.GetBool("astroJump"));
        Assert.False(st.Animator.GetBool("astroRun"));
        st.Until(1.1);
        Assert.False(st.Animator.GetBool("astroJump"));
        // Hiding and showing the actor starts another jump of one second; begun at about 1.1, it
        // is over by 2.2.
        st.Actor.SetActive(false);
        st.Actor.SetActive(true);
        Assert.True(st.Animator.GetBool("astroJump"));
        st.Until(2.2);
        Assert.False(st.Animator.GetBool("astroJump"));
    }
}
