namespace Orbiqa.Engine.Core;

/// <summary>A named node of a scene: active flag, parent, ordered children, transform and components.</summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    /// <summary>A short label set in the scene (the drag-and-drop game compares them).</summary>
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Scene path from the root, e.g. "Canvas/nav/note".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Current?.OnActiveChanged(this, isActive);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    void Attach(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("Component already belongs to an object.");
        c.GameObject = this;
        _components.Add(c);
        Runtime.Current?.OnComponentAdded(c);
    }

    /// <summary>Takes a component off this object, so another can hold it (a sound outliving its scene).</summary>
    internal void Detach(Component c)
    {
        if (!ReferenceEquals(c.GameObject, this)) return;
        _components.Remove(c);
        c.GameObject = null!;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or below it, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in _children)
        {
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, in hierarchy order (self first, depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t) into.Add(t);
        foreach (var ch in _children) ch.CollectInChildren(into, includeInactive);
    }

    // ---- hierarchy ----

    /// <summary>Creates a child object at the end of this object's children.</summary>
    public GameObject CreateChild(string name)
    {
        var child = new GameObject(name);
        child.Scene = Scene;
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    /// <summary>
    /// Moves this object under a new parent as its last child. With <paramref name="keepWorld"/> the world
    /// position, rotation and scale stay; otherwise the local values are kept.
    /// </summary>
    public void SetParent(GameObject? newParent, bool keepWorld = true)
    {
        if (newParent == Parent) { if (newParent != null) MoveToEnd(); return; }
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        bool wasActive = ActiveInHierarchy;
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        if (Parent != null) Parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            Scene = newParent.Scene;
        }
        else Scene?.AddRoot(this);
        if (keepWorld)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
            var ps = newParent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                ps.X == 0 ? worldScale.X : worldScale.X / ps.X,
                ps.Y == 0 ? worldScale.Y : worldScale.Y / ps.Y,
                ps.Z == 0 ? worldScale.Z : worldScale.Z / ps.Z);
        }
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Current?.OnActiveChanged(this, isActive);
    }

    void MoveToEnd()
    {
        var p = Parent!;
        p._children.Remove(this);
        p._children.Add(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    internal void AdoptRootOf(Scene scene) { Scene = scene; Parent = null; }

    /// <summary>Finds a descendant by relative path ("nav/note") or direct child name; inactive ones included.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var ch in current._children)
                if (ch.Name == part) { next = ch; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search below this object for a name (inactive included).</summary>
    public GameObject? FindDescendant(string name)
    {
        foreach (var ch in _children)
        {
            if (ch.Name == name) return ch;
            var f = ch.FindDescendant(name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>
    /// Finds a shown object of the loaded scene, by scene path ("Canvas/nav/note") or by name.
    /// Hidden objects are not found.
    /// </summary>
    public static GameObject? Find(string nameOrPath) => Runtime.Current?.ActiveScene?.Find(nameOrPath, activeOnly: true);

    /// <summary>As <see cref="Find"/>, for objects a scene must hold: a missing or hidden one is a wiring fault, reported by name.</summary>
    public static GameObject FindShown(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"The scene has no shown object '{nameOrPath}'.");

    public static GameObject Instantiate(Template template, GameObject parent) =>
        Runtime.Current?.Instantiate(template, parent) ?? throw new InvalidOperationException("No runtime is running.");

    internal void ForEachSelfAndDescendant(Action<GameObject> action)
    {
        action(this);
        for (int i = 0; i < _children.Count; i++) _children[i].ForEachSelfAndDescendant(action);
    }

    public override string ToString() => Path;
}
