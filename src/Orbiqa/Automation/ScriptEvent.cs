/*
 * Carries one checked script line from ScriptParser to ScriptPlayer; members its action does not
 * use keep their defaults.
 */
using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Automation;

/// <summary>One timed line of an automation script.</summary>
public sealed record ScriptEvent(int Line, double At, ScriptAction Action)
{
    public string Target { get; init; } = "";
    /// <summary>
    /// The parser sets either this or DragToPoint for a drag, not both.
    /// </summary>
    public string? DragTo { get; init; }
    public Vector2? DragToPoint { get; init; }
    public string Key { get; init; } = "";
    public TrackingStatus Status { get; init; }
    public Vector3? Position { get; init; }
    public string File { get; init; } = "";
    public bool Secondary { get; init; }
}
