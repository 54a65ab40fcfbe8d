namespace Orbiqa.Engine.Core;

/// <summary>Scene changes by name, for behaviours.</summary>
public static class SceneManager
{
    /// <summary>Loads a scene after the current frame; a name not in the build is reported and the current scene stays.</summary>
    public static void LoadScene(string name) => Runtime.Require().RequestLoad(name);

    public static string ActiveSceneName => Runtime.Current?.ActiveScene?.Name ?? "";
}
