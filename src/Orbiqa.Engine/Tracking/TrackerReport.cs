using System.Numerics;

namespace Orbiqa.Engine.Tracking;

/// <summary>A status report, or with <see cref="MoveOnly"/> a new position of a card that stays as it is.</summary>
public readonly record struct TrackerReport(string CardName, TrackingStatus Status, Vector3? Position, bool MoveOnly = false);
