using System.Collections;

namespace Orbiqa.Engine.Core;

/// <summary>
/// Game logic attached to an object. The runtime calls, in this order of a life:
/// <see cref="Awake"/> (created; before any behaviour of the scene starts), <see cref="OnEnable"/> (became active),
/// <see cref="Start"/> (once, before its first frame), <see cref="Update"/> (every frame),
/// <see cref="OnDisable"/> (became inactive), <see cref="OnDestroy"/> (scene unloaded).
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;

    /// <summary>A disabled behaviour gets no frame updates; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Current?.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject != null && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The pointer pressed and released on this object (its collider or UI element) without moving.</summary>
    protected internal virtual void OnTap() { }
    /// <summary>A secondary (right) button tap on this object.</summary>
    protected internal virtual void OnSecondaryTap() { }
    protected internal virtual void OnBeginDrag(PointerEvent e) { }
    protected internal virtual void OnDrag(PointerEvent e) { }
    protected internal virtual void OnEndDrag(PointerEvent e) { }
    /// <summary>A dragged object was released over this one.</summary>
    protected internal virtual void OnDrop(PointerEvent e) { }
    /// <summary>
    /// The mouse wheel turned over this UI element, or over the 3D view for the rendering camera's object;
    /// <see cref="PointerEvent.ScrollDelta"/> is positive away from the user.
    /// </summary>
    protected internal virtual void OnScroll(PointerEvent e) { }

    // ---- delayed calls by name ----

    /// <summary>Runs the parameterless method named <paramref name="methodName"/> once, <paramref name="seconds"/> from now.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Require().Scheduler.Schedule(this, methodName, seconds);

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => Runtime.Current?.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => Runtime.Current?.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => Runtime.Current?.Scheduler.IsPending(this, methodName) ?? false;

    // ---- routines ----

    /// <summary>Runs a routine that yields null (next frame) or a <see cref="WaitForSeconds"/>; it ends when the object is hidden.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Runtime.Require().Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Runtime.Current?.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Path}";
}
