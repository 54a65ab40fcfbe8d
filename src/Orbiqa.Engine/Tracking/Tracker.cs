using System.Numerics;

namespace Orbiqa.Engine;

/// <summary>A tracking status as the tracker reports it; values outside this list may occur and count as lost.</summary>
public enum TrackingStatus
{
    NotFound = -1,
    Unknown = 0,
    Undefined = 1,
    Detected = 2,
    Tracked = 3,
    ExtendedTracked = 4,
}

public delegate void TargetStatusChanged(ImageTarget target, TrackingStatus previous, TrackingStatus current);

/// <summary>The tracker's per-card target on a scene object: the card's name and its current status.</summary>
public sealed class ImageTarget : Component
{
    readonly List<TargetStatusChanged> _handlers = new();

    public string TargetName { get; set; } = "";
    public TrackingStatus Status { get; private set; } = TrackingStatus.NotFound;

    /// <summary>Registers for status changes; the current status is reported at once, as a change from unknown.</summary>
    public void Register(TargetStatusChanged handler)
    {
        _handlers.Add(handler);
        Runtime.SafeCall("tracker status report", () => handler(this, TrackingStatus.Unknown, Status));
    }

    internal void Apply(TrackingStatus status)
    {
        var previous = Status;
        Status = status;
        foreach (var h in _handlers.ToArray())
            Runtime.SafeCall("tracker status report", () => h(this, previous, status));
    }
}

/// <summary>Something that sees cards: the virtual card desk, an automation script, later a camera.</summary>
public interface ITrackerSource
{
    /// <summary>Called once per frame, before the reports are delivered; a source reports through <see cref="Tracker.Report"/>.</summary>
    void Poll(Tracker tracker);
}

/// <summary>A status report, or with <see cref="MoveOnly"/> a new position of a card that stays as it is.</summary>
public readonly record struct TrackerReport(string CardName, TrackingStatus Status, Vector3? Position, bool MoveOnly = false);

/// <summary>
/// Keeps one target per card name and delivers status reports on the main thread during its frame step,
/// before the behaviours' frame updates.
/// </summary>
public sealed class Tracker
{
    readonly Runtime _runtime;
    readonly List<ITrackerSource> _sources = new();
    readonly Queue<TrackerReport> _queue = new();

    internal Tracker(Runtime runtime) => _runtime = runtime;

    public void AddSource(ITrackerSource source) { if (!_sources.Contains(source)) _sources.Add(source); }
    public void RemoveSource(ITrackerSource source) => _sources.Remove(source);
    public IReadOnlyList<ITrackerSource> Sources => _sources;

    /// <summary>Queues a report; a position moves the card's target there (scene units).</summary>
    public void Report(string cardName, TrackingStatus status, Vector3? position = null) =>
        _queue.Enqueue(new TrackerReport(cardName, status, position));

    /// <summary>Moves a card's target without a status change (a found card slid across the table).</summary>
    public void MoveTarget(string cardName, Vector3 position) =>
        _queue.Enqueue(new TrackerReport(cardName, TrackingStatus.Unknown, position, MoveOnly: true));

    public IEnumerable<ImageTarget> Targets =>
        _runtime.ActiveScene?.FindComponents<ImageTarget>(includeInactive: true) ?? Enumerable.Empty<ImageTarget>();

    public ImageTarget? FindTarget(string cardName)
    {
        foreach (var t in Targets) if (t.TargetName == cardName) return t;
        return null;
    }

    internal void Step()
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            try { _sources[i].Poll(this); }
            catch (Exception e) { Log.Error($"{_sources[i].GetType().Name}.Poll failed: {e.GetType().Name}: {e.Message}"); }
        }
        while (_queue.Count > 0)
        {
            var r = _queue.Dequeue();
            var target = FindTarget(r.CardName);
            if (target == null)
            {
                Log.Warning($"The tracker saw an unknown card '{r.CardName}'; no target has that name here.");
                continue;
            }
            if (r.Position is { } p) target.Transform.Position = p;
            if (!r.MoveOnly) target.Apply(r.Status);
        }
    }

    internal void ClearTargets() => _queue.Clear();
}
