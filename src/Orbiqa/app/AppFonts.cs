using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.App;

/// <summary>Gives text boxes the metrics of the fonts the window draws with, so wrapping agrees headless and on screen.</summary>
public static class AppFonts
{
    static string? _loadedRegular, _loadedBold;

    public static void LoadMetrics()
    {
        if (_loadedRegular == AppSettings.FontPath && _loadedBold == AppSettings.BoldFontPath) return;
        FontMetrics.Default = FontMetrics.LoadOrFallback(AppSettings.FontPath);
        var bold = File.Exists(AppSettings.BoldFontPath) ? FontMetrics.LoadOrFallback(AppSettings.BoldFontPath) : FontMetrics.Default;
        TextFonts.Set(FontId.Title, bold);
        _loadedRegular = AppSettings.FontPath;
        _loadedBold = AppSettings.BoldFontPath;
    }
}
