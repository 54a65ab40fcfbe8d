/*
 * Steps coroutine-style routines, each a stack of enumerators whose top one runs. Start runs a
 * body to its first yield, and Step, called once per frame by the runtime, resumes those whose
 * wait is over. Stopping only sets IsDone; RemoveWhere later unwinds and drops the routine.
 */
using System.Collections;

namespace Orbiqa.Engine.Core;

/// <summary>Keeps the routines of the loaded scene and steps them after the frame updates.</summary>
public sealed class Routines
{
    /// <summary>
    /// A stopped or finished routine stays here, and in Count, until the next sweep.
    /// </summary>
    readonly List<Routine> _running = new();
    readonly List<Routine> _step = new();

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        _running.Add(r);
        // Like a direct call: the body runs up to its first yield at once.
        Advance(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsDone = true;
    }

    internal void StopForObject(GameObject root)
    {
        foreach (var r in _running)
        {
            // Climbs from the owner to the root, so hiding "Canvas" also stops a routine owned by
            // "Canvas/nav/note".
            for (var o = r.Owner.GameObject; o != null; o = o.Parent)
                if (o == root) { r.IsDone = true; break; }
        }
    }

    internal void Step(double now)
    {
        _step.Clear();
        // Stepping a copy lets a routine body start others, which append to _running, without
        // breaking this loop.
        _step.AddRange(_running);
        foreach (var r in _step)
        {
            if (r.IsDone || r.Owner.IsDestroyed) { r.IsDone = true; continue; }
            // Skips a routine that Start already advanced this frame, for example from an Update.
            if (r.RanInFrame == Time.FrameCount) continue;
            if (now < r.WakeAt) continue;
            if (r.Until != null && !SafeCondition(r)) continue;
            r.Until = null;
            Advance(r);
        }
        RemoveWhere(IsFinished);
    }

    static readonly Predicate<Routine> IsFinished = r => r.IsDone;
    static readonly Predicate<Routine> HasGoneOwner = r => r.Owner.IsDestroyed;
    static readonly Predicate<Routine> Any = _ => true;

    void RemoveWhere(Predicate<Routine> gone)
    {
        // Unwinding runs finally blocks, which may start routines; an index loop tolerates the
        // list growing.
        for (int i = 0; i < _running.Count; i++)
            if (gone(_running[i])) { _running[i].IsDone = true; _running[i].Unwind(); }
        _running.RemoveAll(gone);
    }

    static bool SafeCondition(Routine r)
    {
        try { return r.Until!.Condition(); }
        catch (Exception e)
        {
            Log.Error($"{r.Owner.GetType().Name} routine condition failed: {e.GetType().Name}: {e.Message}");
            // The false result makes Step skip the routine, and the sweep ending that Step removes
            // it.
            r.IsDone = true;
            return false;
        }
    }

    static void Advance(Routine r)
    {
        r.RanInFrame = Time.FrameCount;
        try
        {
            while (r.Stack.Count > 0)
            {
                var top = r.Stack.Peek();
                // A finished nested enumerator is popped and its parent resumes in the same frame.
                if (!top.MoveNext()) { r.Stack.Pop(); continue; }
                switch (top.Current)
                {
                    case null: return;
                    // With Time.Now at 10 and a wait of 0.5, steps before 10.5 skip the routine.
                    case WaitForSeconds w: r.WakeAt = Time.Now + w.Seconds; return;
                    case WaitUntil u: r.Until = u; return;
                    // The nested body starts at once, without waiting a frame.
                    case IEnumerator nested: r.Stack.Push(nested); continue;
                    default: return;
                }
            }
            r.IsDone = true;
        }
        catch (Exception e)
        {
            r.IsDone = true;
            Log.Error($"{r.Owner.GetType().Name} routine failed: {e.GetType().Name}: {e.Message}");
        }
    }

    internal void DropDestroyed() => RemoveWhere(HasGoneOwner);
    internal void Clear() => RemoveWhere(Any);
}
