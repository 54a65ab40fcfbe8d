/*
 * Checks how an Animator turns bool parameters into a phase and weight for three motions, one per
 * play mode. The constructor ties each motion to its parameter and gives its length in seconds;
 * tests set parameters, step frames of 0.125 s and sample.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Rendering;

public class AnimatorMotionTests : IDisposable
{
    readonly EngineHarness _h = new();
    Animator _a = null!;
    GameObject _model = null!;

    public AnimatorMotionTests() => _h.Load("motions", s =>
    {
        _model = s.Create("model");
        _a = _model.AddComponent<Animator>()
            .Drive("open", "animateEarth", MotionPlay.OnceOnRise, 1f)
            .Drive("run", "astroRun", MotionPlay.LoopWhileTrue, 0.5f)
            .Drive("shadow", "animateShadow", MotionPlay.FollowParameter, 2f);
    });

    public void Dispose() => _h.Dispose();

    [Fact]
    public void A_once_motion_rests_closed_until_its_parameter_rises_then_runs_once_and_holds_its_end()
    {
        Assert.Equal(default, _a.Sample("open"));
        _a.SetBool("animateEarth", true);
        _h.Frames(4); // 0.5 s
        Assert.Equal(0.5f, _a.Sample("open").Phase, 3);
        // Dropping the parameter half-way must not stop the motion: 12 frames make 1.5 s, past its
        // length of 1 s.
        _a.SetBool("animateEarth", false);
        _h.Frames(8);
        Assert.Equal(new MotionSample(1f, 1f), _a.Sample("open"));
    }

    [Fact]
    public void Hiding_the_animators_object_forgets_its_parameters_so_the_next_rise_replays()
    {
        _a.SetBool("animateEarth", true);
        // 2 s, so the motion has ended and a phase of 0 after hiding can't be a leftover.
        _h.Frames(16);
        _model.SetActive(false);
        _model.SetActive(true);
        Assert.False(_a.GetBool("animateEarth"));
        Assert.Equal(0f, _a.Sample("open").Phase);
        _a.SetBool("animateEarth", true);
        _h.Frames(2);
        Assert.Equal(0.25f, _a.Sample("open").Phase, 3);
    }

    [Fact]
    public void A_loop_fades_in_while_on_keeps_its_phase_and_fades_out_when_off()
    {
        _a.SetBool("astroRun", true);
        _h.Frames(5); // 0.625 s: a loop and a quarter
        var running = _a.Sample("run");
        Assert.Equal(0.25f, running.Phase, 3);
        Assert.Equal(1f, running.Weight);
        _a.SetBool("astroRun", false);
        _h.Frames(1, 0.1f);
        var stopping = _a.Sample("run");
        // Half the weight is gone after 0.1 s, so the fade takes 0.2 s. The phase runs on
        // meanwhile: 0.25 + 0.1 / 0.5 = 0.45.
        Assert.Equal(0.5f, stopping.Weight, 3);
        Assert.Equal(0.45f, stopping.Phase, 3);
        _h.Frames(2, 0.1f);
        Assert.Equal(0f, _a.Sample("run").Weight);
    }

    [Fact]
    public void A_following_motion_turns_back_from_where_it_is()
    {
        _a.SetBool("animateShadow", true);
        _h.Frames(8); // half-way: 1 s of 2
        _a.SetBool("animateShadow", false);
        _h.Frames(2); // back a quarter of its length
        // 0.5 - 0.25 / 2 = 0.375. The next 8 frames would go back by 0.5, so the phase must stop
        // at 0.
        Assert.Equal(0.375f, _a.Sample("shadow").Phase, 3);
        _h.Frames(8);
        Assert.Equal(0f, _a.Sample("shadow").Phase);
    }

    [Fact]
    public void A_motion_nobody_drives_rests_at_its_start_and_a_length_of_zero_is_refused()
    {
        // Sampling an unknown name gives the default sample instead of throwing.
        Assert.Equal(default, _a.Sample("wave"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _a.Drive("wave", "animateAstro", MotionPlay.FollowParameter, 0f));
    }
}
