/*
 * Forwards each report synchronously to the given tracker, on the caller's thread and in its
 * order, without filtering.
 */
using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>Sends the hysteresis' reports to the app's tracker.</summary>
internal sealed class TrackerReportSink(Tracker tracker) : ITrackerReports
{
    /// <summary>
    /// A NotFound from SightingHysteresis carries null position and rotation, passed on unchanged.
    /// </summary>
    public void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation) => tracker.Report(card, status, position, rotation);
    public void Move(string card, Vector3 position, Quaternion rotation) => tracker.MoveTarget(card, position, rotation);
}
