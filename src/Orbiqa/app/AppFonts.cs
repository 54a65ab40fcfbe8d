using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.App;

/// <summary>Gives text boxes the metrics of the fonts the window draws with, so wrapping agrees headless and on screen.</summary>
public static class AppFonts
{
    static string? _loadedRegular, _loadedBold;
    static FontMetrics? _bold;

    /// <summary>Reads the font files once per path and hands their metrics to the current runtime.</summary>
    public static void LoadMetrics()
    {
        if (_bold == null || _loadedRegular != AppSettings.FontPath || _loadedBold != AppSettings.BoldFontPath)
        {
            FontMetrics.Default = FontMetrics.LoadOrFallback(AppSettings.FontPath);
            _bold = File.Exists(AppSettings.BoldFontPath) ? FontMetrics.LoadOrFallback(AppSettings.BoldFontPath) : FontMetrics.Default;
            _loadedRegular = AppSettings.FontPath;
            _loadedBold = AppSettings.BoldFontPath;
        }
        TextFonts.Set(FontId.Title, _bold);
    }
}
