using System.Numerics;
using Orbiqa.Engine;

namespace Orbiqa.Automation;

/// <summary>Feeds a script's events to the runtime at their app times, the way a user and a tracker would.</summary>
public sealed class ScriptPlayer
{
    readonly List<ScriptEvent> _events;
    int _next;

    public ScriptPlayer(List<ScriptEvent> events) => _events = events;

    public bool IsDone => _next >= _events.Count;
    public double LastEventTime => _events.Count == 0 ? 0 : _events[^1].At;

    /// <summary>Screenshot requests are handed here (window mode); null means headless.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>
    /// Quick clicks (press and release at once, at a point in UI units) go through the window system here; false
    /// when it cannot. Headless, or without it, they go straight to the input router like a tap.
    /// </summary>
    public Func<Vector2, bool, bool>? QuickClick { get; set; }

    /// <summary>Before a frame: input and card events that are due.</summary>
    public void BeforeFrame(Runtime runtime)
    {
        while (_next < _events.Count && _events[_next].At <= Time.Now + 1e-9)
        {
            var e = _events[_next];
            if (e.Action is ScriptAction.Dump or ScriptAction.Screenshot) return;   // those wait for the frame to finish
            _next++;
            Runtime.SafeCall($"script line {e.Line}", () => Apply(runtime, e));
        }
    }

    /// <summary>After a frame (and its drawing): dumps and screenshots that are due.</summary>
    public void AfterFrame(Runtime runtime)
    {
        while (_next < _events.Count && _events[_next].At <= Time.Now + 1e-9 &&
               _events[_next].Action is ScriptAction.Dump or ScriptAction.Screenshot)
        {
            var e = _events[_next++];
            Runtime.SafeCall($"script line {e.Line}", () => Apply(runtime, e));
        }
    }

    void Apply(Runtime runtime, ScriptEvent e)
    {
        switch (e.Action)
        {
            case ScriptAction.Tap:
            {
                var at = PointOf(runtime, e.Target, e.Line);
                if (at is { } p) runtime.Input.Tap(p, e.Secondary ? PointerButton.Secondary : PointerButton.Primary);
                break;
            }
            case ScriptAction.Click:
            {
                var at = PointOf(runtime, e.Target, e.Line);
                if (at is not { } p) break;
                if (QuickClick?.Invoke(p, e.Secondary) == true) break;
                if (QuickClick != null) Log.Warning($"script line {e.Line}: the window system cannot fake a click; tapping instead.");
                runtime.Input.Tap(p, e.Secondary ? PointerButton.Secondary : PointerButton.Primary);
                break;
            }
            case ScriptAction.Drag:
            {
                var from = PointOf(runtime, e.Target, e.Line);
                var to = e.DragToPoint ?? (e.DragTo != null ? PointOf(runtime, e.DragTo, e.Line) : null);
                if (from is not { } a || to is not { } b) break;
                runtime.Input.PointerDown(a);
                const int steps = 10;
                for (int i = 1; i <= steps; i++) runtime.Input.PointerMove(Vector2.Lerp(a, b, i / (float)steps));
                runtime.Input.PointerUp(b);
                break;
            }
            case ScriptAction.Key:
                runtime.Input.KeyPressed(e.Key);
                break;
            case ScriptAction.Card:
                runtime.Tracker.Report(e.Target, e.Status, e.Position);
                break;
            case ScriptAction.Dump:
                SceneDump.Write(e.File);
                Log.Info($"Scene dumped to {e.File}");
                break;
            case ScriptAction.Screenshot:
                if (Screenshot == null) Log.Warning($"script line {e.Line}: screenshots need the window; '{e.File}' not taken in headless mode.");
                else Screenshot(e.File);
                break;
        }
    }

    /// <summary>The on-screen centre of an object named by scene path, or by a name unique among shown objects.</summary>
    static Vector2? PointOf(Runtime runtime, string target, int line)
    {
        var scene = runtime.ActiveScene;
        if (scene == null) return null;
        GameObject? o;
        if (target.Contains('/')) o = scene.Find(target, activeOnly: false);
        else
        {
            var shown = scene.FindAll(target, activeOnly: true);
            if (shown.Count > 1)
            {
                Log.Warning($"script line {line}: '{target}' names {shown.Count} shown objects; use its scene path.");
                return null;
            }
            o = shown.Count == 1 ? shown[0] : scene.Find(target, activeOnly: false);
        }
        if (o == null)
        {
            Log.Warning($"script line {line}: no object '{target}' in scene '{scene.Name}'.");
            return null;
        }
        var p = ScreenPoint.Of(o);
        if (p == null) Log.Warning($"script line {line}: '{target}' is not on screen.");
        return p;
    }
}
