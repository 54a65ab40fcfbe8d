using Orbiqa.Engine;

namespace Orbiqa.Scenes.Topics;

/// <summary>Registers every topic row as a scene of its name, all built by <see cref="TopicSceneBuilder"/>.</summary>
public static class TopicScenes
{
    public static IEnumerable<(string, Action<Scene>)> Scenes()
    {
        foreach (var row in TopicRows.All) yield return (row.Scene, s => TopicSceneBuilder.Build(s, row));
    }
}
