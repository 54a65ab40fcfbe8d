/*
 * Drives the tracker through a small scene with one image target for the card "earth". Report only
 * queues a change; the harness's next frame delivers it to the target and its handlers before
 * behaviours get their Update. The tests therefore report first, step frames with _h.Frames, then
 * compare the text lines gathered in _seen. Registering a handler also calls it with the current
 * status, so tests that look only at later changes clear _seen after Listen.
 */
using System.Numerics;
using Orbiqa.Engine.Tests.Support;

namespace Orbiqa.Engine.Tests.Tracking;

public class TrackerTests : IDisposable
{
    readonly EngineHarness _h = new();
    readonly List<string> _seen = new();
    ImageTarget _earth = null!;

    /// <summary>
    /// Load runs the scene callback before it returns, which is why the tests can use _earth
    /// straight away.
    /// </summary>
    public TrackerTests() => _h.Load("cards", s =>
    {
        _earth = s.Create("earthTarget").AddComponent<ImageTarget>();
        _earth.TargetName = "earth";
    });

    public void Dispose() => _h.Dispose();

    Tracker Tracker => _h.Runtime.Tracker;

    void Listen(ImageTarget t) => t.Register((target, previous, current) => _seen.Add($"{target.TargetName}:{previous}->{current}"));

    /// <summary>
    /// Writes to the same list as the handler from Listen, so the order of entries shows whether
    /// delivery or Update came first.
    /// </summary>
    sealed class StatusReader : Behaviour
    {
        public ImageTarget Target = null!;
        public List<string> Seen = null!;
        protected internal override void Update() => Seen.Add($"Update sees {Target.Status}");
    }

    [Fact]
    public void Registering_reports_the_current_status_as_a_change_from_unknown()
    {
        Listen(_earth);
        Tracker.Report("earth", TrackingStatus.Tracked);
        _h.Frames(1);
        var late = new List<string>();
        // No frame runs after this registration, so the Unknown->Tracked entry must come from
        // Register itself.
        _earth.Register((_, p, c) => late.Add($"{p}->{c}"));

        Assert.Equal(new[] { "earth:Unknown->NotFound", "earth:NotFound->Tracked" }, _seen);
        Assert.Equal(new[] { "Unknown->Tracked" }, late);
    }

    [Fact]
    public void Reports_arrive_in_the_tracker_step_before_the_frame_updates()
    {
        _h.Scene.Create("reader").AddComponent(new StatusReader { Target = _earth, Seen = _seen });
        Listen(_earth);
        _seen.Clear();
        Tracker.Report("earth", TrackingStatus.Detected, new Vector3(1, 0, 2));
        Assert.Equal(TrackingStatus.NotFound, _earth.Status); // queued, not delivered at once

        _h.Frames(1);

        Assert.Equal(new[] { "earth:NotFound->Detected", "Update sees Detected" }, _seen);
        Assert.Equal(new Vector3(1, 0, 2), _earth.Transform.Position);
    }

    [Fact]
    public void Reports_come_in_the_order_they_were_made_and_odd_values_pass_through()
    {
        Listen(_earth);
        _seen.Clear();
        Tracker.Report("earth", TrackingStatus.Tracked);
        // The value 7 has no name in the enum and prints as its number. It must also be kept as
        // the previous status of the next report.
        Tracker.Report("earth", (TrackingStatus)7);
        Tracker.Report("earth", TrackingStatus.ExtendedTracked);
        _h.Frames(1);

        Assert.Equal(new[] { "earth:NotFound->Tracked", "earth:Tracked->7", "earth:7->ExtendedTracked" }, _seen);
    }

    [Fact]
    public void An_unknown_card_is_logged_and_the_others_still_arrive()
    {
        Listen(_earth);
        _seen.Clear();
        // The unknown card is queued first, so the earth report arrives only if the failed lookup
        // doesn't stop the rest of the queue.
        Tracker.Report("pluto", TrackingStatus.Tracked);
        Tracker.Report("earth", TrackingStatus.Tracked);
        _h.Frames(1);

        Assert.True(Log.Contains("unknown card 'pluto'"));
        Assert.Equal(new[] { "earth:NotFound->Tracked" }, _seen);
    }

    [Fact]
    public void Move_target_moves_without_a_status_report()
    {
        Listen(_earth);
        Tracker.Report("earth", TrackingStatus.Tracked);
        _h.Frames(1);
        _seen.Clear();

        // MoveTarget is read back only after a frame, and the status stays as the earlier report
        // left it.
        Tracker.MoveTarget("earth", new Vector3(4, 0, -3));
        _h.Frames(1);

        Assert.Empty(_seen);
        Assert.Equal(TrackingStatus.Tracked, _earth.Status);
        Assert.Equal(new Vector3(4, 0, -3), _earth.Transform.Position);
    }

    [Fact]
    public void A_faulty_handler_is_logged_and_the_next_handler_still_hears_the_report()
    {
        // This handler is registered first so that it runs ahead of the listener. It throws only
        // on Tracked, which lets the immediate call made by Register pass without an error.
        _earth.Register((_, _, c) => { if (c == TrackingStatus.Tracked) throw new InvalidOperationException("no model"); });
        Listen(_earth);
        Tracker.Report("earth", TrackingStatus.Tracked);
        _h.Frames(1);

        Assert.True(Log.Contains("no model"));
        Assert.Contains("earth:NotFound->Tracked", _seen);
    }

    sealed class Source : ITrackerSource
    {
        public int Polls;
        public void Poll(Tracker tracker)
        {
            // Reports on the second poll only, so a Tracked status after two frames means the
            // report was delivered in the frame that polled it.
            if (++Polls == 2) tracker.Report("earth", TrackingStatus.Tracked);
        }
    }

    [Fact]
    public void A_source_is_polled_once_per_frame_and_its_reports_arrive_that_frame()
    {
        var source = new Source();
        Tracker.AddSource(source);
        // Adding the same source again must have no effect; if it were held twice, two frames
        // would give 4 polls instead of 2.
        Tracker.AddSource(source);
        Listen(_earth);
        _h.Frames(2);

        Assert.Equal(2, source.Polls);
        Assert.Equal(TrackingStatus.Tracked, _earth.Status);
    }

    [Fact]
    public void Reports_left_queued_when_the_scene_changes_are_dropped()
    {
        Tracker.Report("earth", TrackingStatus.Tracked);
        // The new scene has a target for the same card, so a report that outlived the change would
        // show up as Tracked.
        _h.Runtime.RegisterScene("again", s => s.Create("t").AddComponent<ImageTarget>().TargetName = "earth");
        _h.Runtime.LoadNow("again");
        _h.Frames(1);

        Assert.Equal(TrackingStatus.NotFound, Tracker.FindTarget("earth")!.Status);
    }
}
