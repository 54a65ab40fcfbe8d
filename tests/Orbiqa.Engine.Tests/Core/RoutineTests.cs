/*
 * Exercises coroutines: when they resume, how they nest and how they end. A Runner starts the body
 * it was given from Start or Update, and the body notes its steps with the frame number, so a test
 * can compare exact frames. Make loads the scene but runs no frame, so the body begins in the
 * first frame a test asks for. Frames last 0.125 s and are counted from 1. Tests that end a
 * routine early run the clock on, to show that nothing resumes.
 */
using System.Collections;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Core;

public class RoutineTests : IDisposable
{
    readonly EngineHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>Notes the frame of every step of a routine it starts.</summary>
    sealed class Runner : Behaviour
    {
        public readonly List<(string step, long frame)> Steps = new();
        public Func<Runner, IEnumerator>? StartWith;
        public bool StartInUpdate;
        /// <summary>
        /// Stays set after the routine has ended, which is how Update knows not to start the body
        /// again.
        /// </summary>
        public Routine? Running;

        public void Note(string step) => Steps.Add((step, Time.FrameCount));

        protected internal override void Start()
        {
            // StartCoroutine runs the body up to its first yield, so "begin" carries the frame of
            // this Start.
            if (!StartInUpdate && StartWith != null) Running = StartCoroutine(StartWith(this));
        }

        protected internal override void Update()
        {
            if (!StartInUpdate || StartWith == null || Running != null) return;
            Running = StartCoroutine(StartWith(this));
        }
    }

    static IEnumerator TwoFrames(Runner r)
    {
        r.Note("begin");
        yield return null;
        r.Note("next");
        yield return null;
        r.Note("after");
    }

    static IEnumerator WaitsOneSecond(Runner r)
    {
        r.Note("begin");
        yield return new WaitForSeconds(1f);
        r.Note("woke");
    }

    Runner Make(Func<Runner, IEnumerator> body, bool inUpdate = false)
    {
        Runner? made = null;
        // StartWith and StartInUpdate are set before the component is added, so they are in place
        // when Start reads them.
        _h.Load("one", s => made = s.Create("runner").AddComponent(new Runner { StartWith = body, StartInUpdate = inUpdate }));
        return made!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Yield_null_resumes_on_the_next_frame(bool startedInUpdate)
    {
        var r = Make(TwoFrames, startedInUpdate);
        _h.Frames(4);

        // The frames must be the same for both starting points: a routine begun in Update isn't
        // resumed again in that frame. The fourth frame shows that nothing follows the last step.
        Assert.Equal(new[] { ("begin", 1L), ("next", 2L), ("after", 3L) }, r.Steps);
        Assert.True(r.Running!.IsDone);
        Assert.Equal(0, _h.Runtime.Routines.Count);
    }

    [Fact]
    public void WaitForSeconds_resumes_once_its_time_has_passed()
    {
        var r = Make(WaitsOneSecond); // started at 0.125 s
        // Begun at 0.125 s, the wait ends at 1.125 s. At 1.0, after frame 8, it must still be
        // waiting, and frame 9 wakes it.
        _h.RunUntil(1.0);
        Assert.DoesNotContain(r.Steps, s => s.step == "woke");
        _h.Frames(1);
        Assert.Equal(("woke", 9L), r.Steps.Last());
    }

    [Fact]
    public void WaitUntil_resumes_in_the_frame_its_condition_holds()
    {
        bool open = false;
        // The lambda reads the local variable itself, so setting open to true later changes what
        // the waiting routine sees at its next check.
        var r = Make(run => Gate(run, () => open));
        _h.Frames(3);
        Assert.Single(r.Steps);
        open = true;
        _h.Frames(1);
        Assert.Equal(("through", 4L), r.Steps.Last());

        static IEnumerator Gate(Runner run, Func<bool> open)
        {
            run.Note("waiting");
            yield return new WaitUntil(open);
            run.Note("through");
        }
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_goes_on()
    {
        var r = Make(Outer);
        _h.Frames(4);

        Assert.Equal(new[] { "outer", "begin", "next", "after", "outer again" }, r.Steps.Select(s => s.step));

        static IEnumerator Outer(Runner run)
        {
            run.Note("outer");
            // Yielding an enumerator runs it as part of this routine: "begin" follows "outer", and
            // "outer again" waits until TwoFrames has finished.
            yield return TwoFrames(run);
            run.Note("outer again");
        }
    }

    [Fact]
    public void Hiding_the_object_or_a_parent_ends_its_routines_for_good()
    {
        Runner? child = null;
        GameObject? parent = null;
        _h.Load("one", s =>
        {
            parent = s.Create("parent");
            child = parent.CreateChild("child").AddComponent(new Runner { StartWith = TwoFrames });
        });
        _h.Frames(1);
        parent!.SetActive(false);
        // Showing the parent again must not revive the routine. Had it merely been paused, "next"
        // and "after" would appear in the three frames below.
        parent.SetActive(true);
        _h.Frames(3);

        Assert.Equal(new[] { "begin" }, child!.Steps.Select(s => s.step));
        Assert.True(child.Running!.IsDone);
    }

    /// <summary>
    /// The wait lies inside the try, so ending the routine there reaches the finally only if its
    /// enumerator is disposed; dropping the reference alone would leave "released" unwritten.
    /// </summary>
    static IEnumerator HoldsSomething(Runner r)
    {
        try
        {
            r.Note("begin");
            yield return new WaitForSeconds(10);
            r.Note("woke");
        }
        finally { r.Note("released"); }
    }

    // What a routine holds across a wait (a web request) is let go however it ends: hidden, stopped or unloaded.
    [Theory]
    [InlineData("hide")]
    [InlineData("stop")]
    [InlineData("unload")]
    public void A_routine_ended_part_way_runs_its_finally_blocks_once(string how)
    {
        var r = Make(HoldsSomething);
        _h.Frames(1);
        if (how == "hide") r.GameObject.SetActive(false);
        else if (how == "stop") r.StopCoroutine(r.Running);
        else { _h.Runtime.RegisterScene("two", _ => { }); _h.Runtime.LoadNow("two"); }
        _h.Frames(2);
        // Runs past 10.125 s, when the wait would have ended, so a routine still alive would note
        // "woke" and one released twice would show a second "released".
        _h.RunUntil(12);

        Assert.Equal(new[] { "begin", "released" }, r.Steps.Select(s => s.step));
    }

    [Fact]
    public void Routines_are_dropped_when_the_scene_unloads()
    {
        var r = Make(WaitsOneSecond);
        _h.Frames(1);
        _h.Runtime.RegisterScene("two", _ => { });
        _h.Runtime.LoadNow("two");
        // Well past the 1.125 s at which the routine would have woken.
        _h.RunUntil(3);

        Assert.Equal(new[] { "begin" }, r.Steps.Select(s => s.step));
        Assert.Equal(0, _h.Runtime.Routines.Count);
    }

    [Fact]
    public void A_faulty_routine_is_logged_and_ends_while_others_go_on()
    {
        var r = Make(Faulty);
        // Started before the first frame, while the faulty body begins in that frame and throws on
        // resuming in the next. TwoFrames must still get to its last step.
        r.StartCoroutine(TwoFrames(r));
        _h.Frames(4);

        Assert.True(Log.Contains("Runner routine failed: InvalidOperationException: lost the thread"));
        Assert.Contains(r.Steps, s => s.step == "after");

        static IEnumerator Faulty(Runner run)
        {
            yield return null;
            throw new InvalidOperationException("lost the thread");
        }
    }

    [Fact]
    public void StopCoroutine_ends_only_that_routine()
    {
        var r = Make(WaitsOneSecond);
        _h.Frames(1);
        // Started on the same Runner, so stopping the first must pick out one routine and not
        // clear the behaviour's whole set.
        var other = r.StartCoroutine(TwoFrames(r));
        r.StopCoroutine(r.Running!);
        // Null is accepted and ends nothing, so a caller may pass a routine field that was never
        // set.
        r.StopCoroutine(null);
        _h.RunUntil(2);

        Assert.DoesNotContain(r.Steps, s => s.step == "woke");
        Assert.Contains(r.Steps, s => s.step == "after");
        Assert.True(other.IsDone);
    }
}
