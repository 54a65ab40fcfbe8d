/*
 * Checks the timed behaviours of the topic shows, most of them attached to the actor of a fresh
 * ShowStage. The stage's Until runs the clock in 1/60 s steps to an app time, and the tests look
 * at object, animator or audio state around the moment a change is due. Their absolute times count
 * on a new stage starting its clock at zero.
 */
using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Topics.Show;

namespace Orbiqa.Tests.Topics;

public class ShowTimelineTests
{
    [Fact]
    public void DisplayAfter_hides_at_once_and_shows_again_after_its_time()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<displayAfter>().time = 2);
        Assert.False(st.Actor.ActiveSelf);
        st.Until(1.95);
        Assert.False(st.Actor.ActiveSelf);
        st.Until(2.05);
        Assert.True(st.Actor.ActiveSelf);
    }

    [Fact]
    public void HideAfter_zero_hides_on_the_first_pass_and_a_hidden_object_still_runs_its_step()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<hideAfter>().time = 0);
        st.Rt.Step(ShowStage.Step);
        Assert.False(st.Actor.ActiveSelf);

        var later = new ShowStage(s => s.Actor.AddComponent<hideAfter>().time = 1);
        // Hiding and showing the actor before the delay is over must not cancel the hide due at 1
        // s.
        later.Actor.SetActive(false);
        later.Actor.SetActive(true);
        later.Until(1.05);
        Assert.False(later.Actor.ActiveSelf);
    }

    [Theory]
    [InlineData(sharedLangVar.language.ARABIC, "ar")]
    [InlineData(sharedLangVar.language.ENGLISH, "en")]
    public void PlayAudio_plays_the_narration_of_the_language_at_start(sharedLangVar.language lang, string played)
    {
        // The language is static and outlives the stage, so the old value is kept and put back in
        // the finally block, even when an assertion fails.
        var old = sharedLangVar.lang;
        try
        {
            var st = new ShowStage(s =>
            {
                // Set inside the build callback, before the component is added, so that the
                // language is in place whenever playAudio reads it.
                sharedLangVar.lang = lang;
                var p = s.Actor.AddComponent<playAudio>();
                (p.arAudio, p.engAudio) = (s.Narration, s.Sound);
            });
            Assert.Equal(played == "ar", st.Narration.IsPlaying);
            Assert.Equal(played == "en", st.Sound.IsPlaying);
        }
        finally { sharedLangVar.lang = old; }
    }

    /// <summary>
    /// Builds a stage where startAudio acts at 1 s on the stage's sound, narration and game panel.
    /// The sound's length is a parameter because it decides whether the sound is still playing at
    /// 16 s.
    /// </summary>
    static ShowStage StartAudioStage(float soundSeconds) => new(s =>
    {
        var a = s.Actor.AddComponent<startAudio>();
        (a.time, a.audio, a.subject, a.gamePanel) = (1, s.Sound, s.Narration, s.GamePanel);
    }, soundSeconds: soundSeconds);

    [Fact]
    public void StartAudio_never_starts_a_narration_that_was_not_playing()
    {
        var st = StartAudioStage(soundSeconds: 3);
        st.Until(1.05);
        Assert.True(st.Sound.IsPlaying);
        st.Until(30);
        Assert.False(st.Narration.IsPlaying);
        // Not paused either: a silent narration must be left alone, not held for a later return.
        Assert.False(st.Narration.IsPaused);
    }

    [Theory]
    [InlineData(3f, false, true)]    // its sound over, panel hidden: the narration comes back
    [InlineData(20f, false, false)]  // its sound still playing at 16 s: stays paused
    [InlineData(3f, true, false)]    // game panel shown at 16 s: stays paused
    public void StartAudio_pauses_a_playing_narration_and_resumes_it_only_when_free(float soundSeconds, bool panelShown, bool resumes)
    {
        var st = StartAudioStage(soundSeconds);
        st.Narration.Play();
        st.Until(1.05);
        Assert.True(st.Narration.IsPaused);
        Assert.True(st.Sound.IsPlaying);
        // The place where the narration was paused; if it is not resumed, it must still stand
        // there at 40 s.
        float pausedAt = st.Narration.Time;
        st.GamePanel.SetActive(panelShown);
        st.Until(15.95);
        Assert.True(st.Narration.IsPaused);
        // The checks lie around 16 s, which is 15 s after the sound begins at 1 s. A 3 s sound is
        // over by 4, while a 20 s sound runs until 21.
        st.Until(16.1);
        Assert.Equal(resumes, st.Narration.IsPlaying);
        st.Until(40);
        Assert.Equal(resumes, st.Narration.IsPlaying);
        if (!resumes) Assert.Equal(pausedAt, st.Narration.Time);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void StartSubjectIFNotLunch_starts_the_narration_only_if_free_at_its_time(bool launchPlaying, bool panelShown, bool starts)
    {
        var st = new ShowStage(s =>
        {
            var a = s.Actor.AddComponent<startSubjectIFNotLunch>();
            (a.time, a.subject, a.lunch, a.gamePanel) = (2, s.Narration, s.Sound, s.GamePanel);
        });
        if (launchPlaying) st.Sound.Play();
        st.GamePanel.SetActive(panelShown);
        st.Until(1.95);
        Assert.False(st.Narration.IsPlaying);
        st.Until(2.05);
        Assert.Equal(starts, st.Narration.IsPlaying);
        // Hiding the panel after the decision must not start the narration late: what was decided
        // at 2 s still holds at 12 s.
        st.GamePanel.SetActive(false);
        st.Until(12);
        Assert.Equal(starts, st.Narration.IsPlaying);
    }

    [Fact]
    public void RunLunchAnimationOneTime_turns_oneTime_on_for_fourteen_seconds()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<runLunchAnimationOneTime>());
        Assert.True(st.Animator.GetBool("oneTime"));
        st.Until(13.95);
        Assert.True(st.Animator.GetBool("oneTime"));
        st.Until(14.05);
        Assert.False(st.Animator.GetBool("oneTime"));
    }

    [Fact]
    public void AstroClicked_waves_for_one_second_at_start_and_at_a_tap()
    {
        var st = new ShowStage(s => s.Actor.AddComponent<AstroClicked>());
        Assert.True(st.Animator.GetBool("animateAstro"));
        st.Until(1.05);
        Assert.False(st.Animator.GetBool("animateAstro"));
        // The second wave starts shortly after 1.05, so its one second is over by 2.1.
        st.TapActor();
        Assert.True(st.Animator.GetBool("animateAstro"));
        st.Until(2.1);
        Assert.False(st.Animator.GetBool("animateAstro"));
    }

    [Fact]
    public void Earth_size1_shows_its_object()
    {
        GameObject one = null!;
        var st = new ShowStage(s =>
        {
            one = s.Rt.ActiveScene!.Create("one");
            one.SetActive(false);
            s.Actor.AddComponent<earth>().one = one;
        });
        st.Actor.GetComponent<earth>()!.size1();
        Assert.True(one.ActiveSelf);
    }

    [Fact]
    public void A_missing_animator_is_logged_and_the_scene_goes_on()
    {
        // The log is static, so older entries are cleared; otherwise a message from an earlier
        // test could satisfy the check.
        Log.ClearRecent();
        var st = new ShowStage(s =>
        {
            s.Rt.ActiveScene!.Create("noAnimator").AddComponent<runLunchAnimationOneTime>();
            // A second behaviour on another object, whose hide at 0.5 s shows that the scene kept
            // running after the missing animator was logged.
            s.Actor.AddComponent<hideAfter>().time = 0.5f;
        });
        st.Until(1);
        Assert.True(Log.Contains(nameof(runLunchAnimationOneTime)));
        Assert.False(st.Actor.ActiveSelf);
    }
}
