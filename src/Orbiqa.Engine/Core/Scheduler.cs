using System.Collections.Concurrent;
using System.Reflection;

namespace Orbiqa.Engine.Core;

/// <summary>Delayed calls by operation name: each runs once, on the main thread, when its time has come.</summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public required Behaviour Owner;
        public required string Name;
        public required MethodInfo Method;
        public double Due;
        public long Order;
        public bool Cancelled;
    }

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    readonly List<Entry> _pending = new();
    readonly List<Entry> _due = new();
    long _order;

    public int PendingCount => _pending.Count;

    internal void Schedule(Behaviour owner, string name, float seconds)
    {
        var method = Resolve(owner.GetType(), name);
        if (method == null)
        {
            Log.Error($"{owner.GetType().Name} has no parameterless method '{name}' to call later; nothing was scheduled.");
            return;
        }
        if (owner.IsDestroyed) return;
        _pending.Add(new Entry
        {
            Owner = owner, Name = name, Method = method,
            Due = Time.Now + Math.Max(0f, seconds), Order = _order++,
        });
    }

    static MethodInfo? Resolve(Type type, string name) => Methods.GetOrAdd((type, name), key =>
    {
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                binder: null, types: Type.EmptyTypes, modifiers: null);
            if (m != null) return m;
        }
        return null;
    });

    // Calls already taken out for the running pass are marked too, so a call can cancel a later one of its pass.
    internal void Cancel(Behaviour owner, string name)
    {
        foreach (var e in _pending)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
        foreach (var e in _due)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
        _pending.RemoveAll(static e => e.Cancelled);
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var e in _pending) if (e.Owner == owner) e.Cancelled = true;
        foreach (var e in _due) if (e.Owner == owner) e.Cancelled = true;
        _pending.RemoveAll(static e => e.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var e in _pending)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Drops the calls of behaviours whose scene has been unloaded.</summary>
    internal void DropDestroyed() => _pending.RemoveAll(e => e.Owner.IsDestroyed);

    /// <summary>Runs every call whose time has come, earliest first (schedule order breaks ties).</summary>
    internal void RunDue(double now)
    {
        // Calls scheduled while running (even with a zero delay) wait for the next pass.
        _due.Clear();
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var e = _pending[i];
            if (e.Due <= now) _due.Add(e);
            else _pending[kept++] = e;
        }
        if (_due.Count == 0) return;
        _pending.RemoveRange(kept, _pending.Count - kept);
        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in _due)
        {
            if (e.Cancelled || e.Owner.IsDestroyed) continue;
            Runtime.SafeCall(e.Owner, e.Name, () => e.Method.Invoke(e.Owner, null));
        }
        _due.Clear();
    }

    internal void Clear() => _pending.Clear();
}
