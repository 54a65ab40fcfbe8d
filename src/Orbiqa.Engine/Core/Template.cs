namespace Orbiqa.Engine.Core;

/// <summary>An object tree that can be created again and again (a game button, a list row).</summary>
public sealed class Template
{
    readonly Func<GameObject, GameObject> _build;

    /// <param name="build">Creates the tree as a child of the given parent and returns its root.</param>
    public Template(string name, Func<GameObject, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }
    internal GameObject Build(GameObject parent) => _build(parent);
}
