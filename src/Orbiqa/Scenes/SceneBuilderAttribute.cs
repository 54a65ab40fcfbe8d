using System.Reflection;
using Orbiqa.Engine;

namespace Orbiqa.Scenes;

/// <summary>Marks a static method <c>void Build(Scene)</c> that builds the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneBuilderAttribute : Attribute
{
    public SceneBuilderAttribute(string sceneName) => SceneName = sceneName;
    public string SceneName { get; }
}
