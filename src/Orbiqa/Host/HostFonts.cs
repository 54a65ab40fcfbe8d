using Orbiqa.Host.Gpu;
using Orbiqa.Engine;
using Orbiqa.Engine.TextShaping;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>The window's two font faces with their measurers: regular for English and Arabic texts, bold for titles.</summary>
public sealed class HostFonts
{
    /// <summary>Glyphs are rasterised once at this size and drawn scaled.</summary>
    public const int BaseSize = 64;

    public HostFonts(FontSet set, string regularPath, string? boldPath)
    {
        Set = set;
        set.Smooth();
        Regular = set.Regular;
        Bold = set.IsFallback || set.Bold.Texture.Id == set.Regular.Texture.Id ? Regular : set.Bold;
        RegularMeasurer = Measurer(Regular, set.IsFallback ? null : regularPath);
        var boldFile = !string.IsNullOrEmpty(boldPath) && File.Exists(boldPath) ? boldPath : regularPath;
        BoldMeasurer = Measurer(Bold, set.IsFallback ? null : boldFile);
    }

    /// <summary>
    /// Finds how tall the window font's size unit is in em by comparing a sample's width with the font file's
    /// own metrics; the built-in bitmap font has no em and keeps 1.
    /// </summary>
    static GlyphMeasurer Measurer(Font font, string? path)
    {
        var unit = new GlyphMeasurer(font);
        if (path == null) return unit;
        FontMetrics metrics;
        try { metrics = FontMetrics.Load(path); }
        catch (FontLoadException) { return unit; }
        const string sample = "The quick brown fox jumps over the lazy dog 0123456789";
        float drawn = unit.Measure(sample, BaseSize), em = metrics.Measure(sample, BaseSize);
        if (drawn <= 0 || em <= 0) return unit;
        return new GlyphMeasurer(font, Math.Clamp(em / drawn, 0.5f, 2f));
    }

    public FontSet Set { get; }
    public Font Regular { get; }
    public Font Bold { get; }
    public GlyphMeasurer RegularMeasurer { get; }
    public GlyphMeasurer BoldMeasurer { get; }

    public Font FontFor(FontId id) => id == FontId.Title ? Bold : Regular;
    public GlyphMeasurer MeasurerFor(FontId id) => id == FontId.Title ? BoldMeasurer : RegularMeasurer;
}
