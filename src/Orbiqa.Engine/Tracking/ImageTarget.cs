using System.Numerics;

namespace Orbiqa.Engine.Tracking;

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
