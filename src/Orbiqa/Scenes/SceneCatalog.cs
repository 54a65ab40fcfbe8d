using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes.Topics;

namespace Orbiqa.Scenes;

/// <summary>
/// Every scene in the build and its builder. Listed rather than found by reflection: scanning the assembly's types
/// loaded every one of them and cost a tenth of a headless start.
/// </summary>
public static class SceneCatalog
{
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = List();

    /// <summary>Registers every scene with the runtime.</summary>
    public static void RegisterAll(Runtime runtime)
    {
        foreach (var (name, build) in All) runtime.RegisterScene(name, build);
    }

    static Dictionary<string, Action<Scene>> List()
    {
        var map = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
        {
            [SceneNames.MainMenu] = MainMenuScene.Build,
            [SceneNames.CardScene] = SolarMainScene.Build,
            [SceneNames.QuestionGame] = QuestionsGameScene.Build,
        };
        foreach (var (name, build) in TopicScenes.Scenes()) map[name] = build;
        return map;
    }
}
