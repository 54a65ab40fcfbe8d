using Orbiqa.App;
using Orbiqa.Engine;
using Orbiqa.Host;
using Orbiqa.Scenes;

namespace Orbiqa.Bench.Window;

/// <summary>The app's own window and a runtime with every scene, as the window benchmarks start them.</summary>
internal static class BenchWindow
{
    /// <summary>Null, with the reason printed, where no window can be opened.</summary>
    public static RaylibHost? Open(string lang, out Runtime runtime)
    {
        runtime = new Runtime();
        SceneCatalog.RegisterAll(runtime);
        sharedLangVar.lang = lang == "ar" ? sharedLangVar.language.ARABIC : sharedLangVar.language.ENGLISH;
        AppFonts.LoadMetrics();
        try { return RaylibHost.Create(new HostOptions(AppSettings.FontPath, AppSettings.BoldFontPath, TargetFps: 0, Vsync: false)); }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message + " (run it under xvfb-run)");
            return null;
        }
    }
}
