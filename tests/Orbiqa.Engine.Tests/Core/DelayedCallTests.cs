/*
 * Checks the engine's delayed calls: Invoke hands the scheduler a method name and a delay, and a
 * pass after a frame's updates runs what has come due. The constructor loads a scene with one
 * Recorder, whose journal lines show which calls ran. xUnit builds a new instance per test, so
 * clock, scheduler and journal start fresh. Tests move time in steps of 0.125 s with RunUntil or
 * Frames, then read the journal, IsInvoking or PendingCount.
 */
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Core;

public class DelayedCallTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly Journal _j = new();
    Recorder _r = null!;

    public DelayedCallTests() =>
        _h.Load("one", s => _r = s.Create("a").AddComponent(new Recorder { Journal = _j, Label = "a" }));

    public void Dispose() => _h.Dispose();

    int Pings => _j.Count("a:Ping");

    [Theory]
    [InlineData(1.5)]
    [InlineData(0.125)]
    [InlineData(2.0)]
    public void A_call_runs_once_when_its_time_has_come(double seconds)
    {
        _r.Invoke("Ping", (float)seconds);

        // Stops one step short of the due time: for 1.5 that is 1.375, for 0.125 it is 0, before
        // any frame has run. The single frame that follows must then make the call.
        _h.RunUntil(seconds - EngineHarness.Step);
        Assert.Equal(0, Pings);
        Assert.True(_r.IsInvoking("Ping"));
        _h.Frames(1);
        Assert.Equal(1, Pings);
        _h.Frames(20);
        Assert.Equal(1, Pings);
        Assert.False(_r.IsInvoking("Ping"));
    }

    [Fact]
    public void A_second_schedule_neither_cancels_nor_postpones_the_first()
    {
        _r.Invoke("Ping", 1f);
        _h.RunUntil(0.5);
        // Due at 1.5, beside the first call's 1.0. Had it replaced or delayed the first, the count
        // at 1.0 would be 0.
        _r.Invoke("Ping", 1f);

        _h.RunUntil(1.0);
        Assert.Equal(1, Pings);
        _h.RunUntil(1.5);
        Assert.Equal(2, Pings);
    }

    [Fact]
    public void CancelInvoke_drops_every_pending_call_of_that_name_only()
    {
        _r.Invoke("Ping", 0.5f);
        _r.Invoke("Ping", 1f);
        _r.Invoke("Pong", 1f);
        _r.CancelInvoke("Ping");

        Assert.False(_r.IsInvoking("Ping"));
        _h.RunUntil(2);
        Assert.Equal(0, Pings);
        Assert.Equal(1, _j.Count("a:Pong"));
    }

    sealed class Canceller : Behaviour
    {
        public Recorder Other = null!;
        /// <summary>
        /// Reached by name through Invoke, so a rename must also change the string the test passes.
        /// </summary>
        void CancelOther() => Other.CancelInvoke("Ping");
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_of_the_same_pass_does_not_run()
    {
        var canceller = _h.Scene.Create("c").AddComponent(new Canceller { Other = _r });
        // Steps of 0.125 put passes at 0.25 and 0.375, and both delays lie between the two.
        canceller.Invoke("CancelOther", 0.26f);
        _r.Invoke("Ping", 0.3f);

        _h.RunUntil(0.375); // both are due in the same pass, the cancelling one first
        _h.Frames(4);

        Assert.Equal(0, Pings);
    }

    [Fact]
    public void Calls_run_while_the_object_is_hidden_or_the_behaviour_disabled()
    {
        _r.Invoke("Ping", 0.5f);
        _r.Invoke("Pong", 0.5f);
        _r.GameObject.SetActive(false);
        _r.Enabled = false;

        _h.RunUntil(1);

        Assert.Equal(1, Pings);
        Assert.Equal(1, _j.Count("a:Pong"));
    }

    [Fact]
    public void Pending_calls_are_dropped_when_the_scene_unloads()
    {
        _r.Invoke("Ping", 0.5f);
        _h.Runtime.RegisterScene("two", _ => { });
        _h.Runtime.LoadNow("two");

        _h.RunUntil(2);

        Assert.Equal(0, Pings);
        Assert.Equal(0, _h.Runtime.Scheduler.PendingCount);
    }

    sealed class ZeroDelay : Behaviour
    {
        public readonly List<(string what, long frame)> Seen = new();
        bool _asked;

        protected internal override void Update()
        {
            Seen.Add(("Update", Time.FrameCount));
            // Keeps the chain to a single run; otherwise the second Update would schedule another
            // Now and add steps to the expected list.
            if (_asked) return;
            _asked = true;
            Invoke(nameof(Now), 0f);
        }

        void Now()
        {
            Seen.Add(("Now", Time.FrameCount));
            Invoke(nameof(Again), 0f);
        }

        void Again() => Seen.Add(("Again", Time.FrameCount));
    }

    [Fact]
    public void A_zero_delay_runs_in_the_same_frames_pass_and_one_scheduled_by_a_call_waits_for_the_next_pass()
    {
        var z = _h.Scene.Create("z").AddComponent<ZeroDelay>();
        _h.Frames(2);

        // Frame 1's Update schedules Now, which runs in that frame's pass and schedules Again.
        // Again is due at once too but waits, so frame 2's Update comes before it.
        Assert.Equal(new[] { ("Update", 1L), ("Now", 1L), ("Update", 2L), ("Again", 2L) }, z.Seen);
    }

    [Fact]
    public void Calls_due_in_one_pass_run_earliest_first()
    {
        _r.Invoke("Pong", 0.375f);
        _r.Invoke("Ping", 0.25f);
        // Three frames bring the clock to 0.375, enough for both calls. Pong was scheduled first
        // but is due later.
        _h.Frames(3);

        Assert.Equal(new[] { "a:Ping", "a:Pong" }, _j.Lines.Where(l => l is "a:Ping" or "a:Pong"));
    }

    [Fact]
    public void An_unknown_method_name_is_reported_and_nothing_is_scheduled()
    {
        var e = Record.Exception(() => _r.Invoke("NoSuchMethod", 1f));

        Assert.Null(e);
        Assert.True(Log.Contains("Recorder has no parameterless method 'NoSuchMethod'"));
        Assert.False(_r.IsInvoking("NoSuchMethod"));
        Assert.Equal(0, _h.Runtime.Scheduler.PendingCount);
    }
}
