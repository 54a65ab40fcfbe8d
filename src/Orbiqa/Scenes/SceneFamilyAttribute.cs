namespace Orbiqa.Scenes;

/// <summary>
/// Marks a static method <c>IEnumerable&lt;(string name, Action&lt;Scene&gt; build)&gt; Scenes()</c> that lists a family
/// of scenes built by one builder from rows.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneFamilyAttribute : Attribute
{
}
