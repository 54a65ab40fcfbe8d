using System.Numerics;

namespace Orbiqa.Engine.Tracking;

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
