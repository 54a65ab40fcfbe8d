using System.Numerics;

namespace Orbiqa.Engine.Tracking;

/// <summary>Something that sees cards: the virtual card desk, an automation script, later a camera.</summary>
public interface ITrackerSource
{
    /// <summary>Called once per frame, before the reports are delivered; a source reports through <see cref="Tracker.Report"/>.</summary>
    void Poll(Tracker tracker);
}
