/*
 * Holds the ordered root objects of a scene and answers lookups by walking down from them. Create
 * adds new roots, while GameObject.SetParent moves objects in and out through AddRoot and
 * RemoveRoot. The runtime fills a scene through its registered build action and clears IsLoaded on
 * unloading.
 */
namespace Orbiqa.Engine.Core;

/// <summary>One loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    readonly List<GameObject> _roots = new();

    public Scene(string name) => Name = name;

    public string Name { get; }
    /// <summary>
    /// This is the live list, and its order decides which match Find returns first.
    /// </summary>
    public List<GameObject> Roots => _roots;
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Creates a root object at the end of the scene's roots.</summary>
    public GameObject Create(string name)
    {
        var o = new GameObject(name);
        o.AdoptRootOf(this);
        _roots.Add(o);
        return o;
    }

    internal void AddRoot(GameObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);

    /// <summary>By scene path ("Canvas/nav/note") or, without a slash, by name anywhere (depth first).</summary>
    public GameObject? Find(string nameOrPath, bool activeOnly)
    {
        if (nameOrPath.Contains('/'))
        {
            // Splits only at the first slash: "Canvas/nav/note" gives "Canvas" and "nav/note", the
            // path FindChild expects.
            var parts = nameOrPath.Split('/', 2);
            foreach (var r in _roots)
            {
                if (r.Name != parts[0]) continue;
                var o = r.FindChild(parts[1]);
                // FindChild also returns inactive objects, so the whole parent chain is checked
                // here; on failure the next root of the same name is tried.
                if (o != null && (!activeOnly || o.ActiveInHierarchy)) return o;
            }
            return null;
        }
        foreach (var r in _roots)
        {
            var f = FindByName(r, nameOrPath, activeOnly);
            if (f != null) return f;
        }
        return null;
    }

    static GameObject? FindByName(GameObject o, string name, bool activeOnly)
    {
        // The walk starts at a root, so the ancestors have passed this test already and ActiveSelf
        // is enough. A hidden object ends the search of its whole subtree.
        if (activeOnly && !o.ActiveSelf) return null;
        if (o.Name == name) return o;
        foreach (var ch in o.Children)
        {
            var f = FindByName(ch, name, activeOnly);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>All objects whose name matches, in hierarchy order.</summary>
    public List<GameObject> FindAll(string name, bool activeOnly)
    {
        // Names are compared whole, so a path with slashes is not split here.
        var list = new List<GameObject>();
        foreach (var r in _roots)
            r.ForEachSelfAndDescendant(o => { if (o.Name == name && (!activeOnly || o.ActiveInHierarchy)) list.Add(o); });
        return list;
    }

    public void ForEachObject(Action<GameObject> action)
    {
        // The count is read again on each pass, so roots the action appends are visited too.
        for (int i = 0; i < _roots.Count; i++) _roots[i].ForEachSelfAndDescendant(action);
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var r in _roots) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}
