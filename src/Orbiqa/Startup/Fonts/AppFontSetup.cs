using Orbiqa.App;
using Orbiqa.Engine;

namespace Orbiqa.Startup.Fonts;

/// <summary>Puts the fonts a run draws with into the settings: the one given with --font, else the one found.</summary>
public static class AppFontSetup
{
    /// <summary>
    /// True when the run can go on. A run that draws (a window, a printed deck) needs a font; a headless run only
    /// measures, so it warns and goes on with approximate metrics.
    /// </summary>
    public static bool Apply(string? givenFont, bool draws)
    {
        var files = givenFont != null ? AppFontFinder.ForGivenFile(givenFont) : AppFontFinder.Find();
        if (files == null)
        {
            if (draws)
            {
                Log.Error(AppFontFinder.NoFontMessage);
                return false;
            }
            Log.Warning(AppFontFinder.NoFontMessage);
            return true;
        }
        Log.Info($"Font: {files.Regular}{(files.Bold != null ? $", bold {files.Bold}" : "")}");
        AppSettings.FontPath = files.Regular;
        AppSettings.BoldFontPath = files.Bold ?? files.Regular;
        return true;
    }
}
