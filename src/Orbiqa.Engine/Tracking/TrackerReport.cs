using System.Numerics;

namespace Orbiqa.Engine.Tracking;

/// <summary>
/// A status report, or with <see cref="MoveOnly"/> a new place of a card that stays as it is; a rotation turns the
/// card's target too (a camera sees how a card lies, the desk does not).
/// </summary>
public readonly record struct TrackerReport(string CardName, TrackingStatus Status, Vector3? Position, bool MoveOnly = false, Quaternion? Rotation = null);
