using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Scenes;

namespace Orbiqa.Bench;

/// <summary>A headless runtime with every scene registered, the font metrics loaded and one scene running its first frame.</summary>
public static class BenchRuntime
{
    public const float Step = 1f / 60f;

    public static Runtime Start(string scene, sharedLangVar.language language = sharedLangVar.language.ARABIC)
    {
        Log.ToConsole = false;
        var runtime = new Runtime();
        SceneCatalog.RegisterAll(runtime);
        AppFonts.LoadMetrics();
        sharedLangVar.lang = language;
        runtime.LoadNow(scene);
        runtime.Step(Step);
        return runtime;
    }
}
