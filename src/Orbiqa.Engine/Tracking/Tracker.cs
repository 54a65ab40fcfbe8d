using System.Numerics;

namespace Orbiqa.Engine.Tracking;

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

    /// <summary>Queues a report; a position moves the card's target there (scene units), a rotation turns it.</summary>
    public void Report(string cardName, TrackingStatus status, Vector3? position = null, Quaternion? rotation = null) =>
        _queue.Enqueue(new TrackerReport(cardName, status, position, Rotation: rotation));

    /// <summary>Moves a card's target without a status change (a found card slid across the table, or turned).</summary>
    public void MoveTarget(string cardName, Vector3 position, Quaternion? rotation = null) =>
        _queue.Enqueue(new TrackerReport(cardName, TrackingStatus.Unknown, position, MoveOnly: true, rotation));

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
            if (r.Rotation is { } q) target.Transform.Rotation = q;
            if (!r.MoveOnly) target.Apply(r.Status);
        }
    }

    internal void ClearTargets() => _queue.Clear();
}
