using System.Numerics;

namespace Orbiqa.Cards.Vision;

/// <summary>Where the hysteresis sends its reports: the tracker, or a test's list.</summary>
internal interface ITrackerReports
{
    void Status(string card, TrackingStatus status, Vector3? position, Quaternion? rotation);
    void Move(string card, Vector3 position, Quaternion rotation);
}
