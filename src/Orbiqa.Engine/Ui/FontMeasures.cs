using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Engine.Ui;

/// <summary>The metrics of each font face in one runtime; a face nobody set measures with the default metrics.</summary>
public sealed class FontMeasures
{
    readonly Dictionary<FontId, ITextMeasurer> _faces = new();

    public void Set(FontId font, ITextMeasurer metrics) => _faces[font] = metrics;

    public ITextMeasurer For(FontId font) => _faces.TryGetValue(font, out var m) ? m : FontMetrics.Default;
}
