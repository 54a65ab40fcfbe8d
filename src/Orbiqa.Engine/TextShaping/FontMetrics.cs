using System.Globalization;
using System.Text;

namespace Orbiqa.Engine.TextShaping;

/// <summary>Advance widths and line height of one font face, read straight from its TrueType tables.</summary>
public sealed class FontMetrics : ITextMeasurer
{
    // Approximate metrics, in em, for when no font file is available.
    const float FallbackAdvance = 0.55f;
    const float FallbackSpace = 0.3f;
    const float FallbackLineHeight = 1.2f;

    static readonly FontMetrics FallbackInstance = new(null, null, 1, 0);
    static FontMetrics _default = FallbackInstance;

    readonly CharacterMap? _map;
    readonly ushort[]? _advances; // per glyph, in font units
    readonly float _unitsPerEm;
    readonly float _lineHeightUnits;

    FontMetrics(CharacterMap? map, ushort[]? advances, int unitsPerEm, int lineHeightUnits)
    {
        _map = map;
        _advances = advances;
        _unitsPerEm = unitsPerEm;
        _lineHeightUnits = lineHeightUnits;
    }

    /// <summary>Reads the character map, advances and vertical metrics of a TrueType/OpenType file.</summary>
    /// <exception cref="FontLoadException">The file is missing, unreadable, damaged or lacks a needed table.</exception>
    public static FontMetrics Load(string ttfPath)
    {
        if (string.IsNullOrWhiteSpace(ttfPath)) throw new FontLoadException("no font file path given");
        if (FileFacts.Of(ttfPath).Kind == FileKind.Missing) throw new FontLoadException($"font file not found: {ttfPath}");
        if (FontFile.Problem(ttfPath) is { } problem) throw new FontLoadException($"font file cannot be read: {ttfPath}: {problem}");
        byte[] data;
        try
        {
            data = File.ReadAllBytes(ttfPath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new FontLoadException($"font file not found: {ttfPath}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new FontLoadException($"font file cannot be read: {ttfPath}: {e.Message}", e);
        }
        var font = new TrueTypeFile(data, ttfPath);

        int head = font.Table("head", out _);
        int unitsPerEm = font.U16(head + 18);
        if (unitsPerEm < 16 || unitsPerEm > 16384) throw font.Damaged($"units per em {unitsPerEm} is out of range");

        int hhea = font.Table("hhea", out _);
        int lineHeight = font.I16(hhea + 4) - font.I16(hhea + 6) + font.I16(hhea + 8); // ascender - descender + line gap
        int metricCount = font.U16(hhea + 34);
        if (metricCount == 0) throw font.Damaged("no horizontal metrics");

        int maxp = font.Table("maxp", out _);
        int glyphCount = Math.Max(font.U16(maxp + 4), metricCount);

        int hmtx = font.Table("hmtx", out int hmtxLength);
        if (hmtxLength < 4 * metricCount) throw font.Damaged("horizontal metrics table is shorter than its header says");
        var advances = new ushort[glyphCount];
        for (int g = 0; g < glyphCount; g++)
            advances[g] = g < metricCount ? font.U16(hmtx + 4 * g) : advances[metricCount - 1];

        var map = CharacterMap.Read(font, glyphCount);
        return new FontMetrics(map, advances, unitsPerEm, Math.Max(lineHeight, 1));
    }

    /// <summary>Loads <paramref name="ttfPath"/>, or logs why not and gives <see cref="Fallback"/>.</summary>
    public static FontMetrics LoadOrFallback(string ttfPath)
    {
        try
        {
            return Load(ttfPath);
        }
        catch (FontLoadException e)
        {
            Log.Warning($"{e.Message}; using approximate text metrics");
            return FallbackInstance;
        }
    }

    /// <summary>Deterministic approximate metrics (0.55 em a char, 0.3 em a space, marks take no room).</summary>
    public static FontMetrics Fallback => FallbackInstance;

    /// <summary>The metrics text boxes wrap with; set by the app at start.</summary>
    public static FontMetrics Default
    {
        get => _default;
        set => _default = value ?? FallbackInstance;
    }

    public bool IsFallback => _map is null;

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float units = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (Rune.DecodeFromUtf16(text[i..], out var rune, out int used) != System.Buffers.OperationStatus.Done)
                rune = Rune.ReplacementChar;
            i += used;
            units += AdvanceUnits(rune.Value);
        }
        return units * fontSize / _unitsPerEm;
    }

    public float LineHeight(float fontSize) =>
        (_map is null ? FallbackLineHeight : _lineHeightUnits / _unitsPerEm) * fontSize;

    public bool HasGlyph(int codePoint)
    {
        if (_map is not null) return _map.GlyphOf(codePoint) != 0;
        return Rune.IsValid(codePoint) && !Rune.IsControl(new Rune(codePoint));
    }

    float AdvanceUnits(int codePoint)
    {
        if (_map is null || _advances is null) return FallbackAdvanceEm(codePoint);
        int glyph = _map.GlyphOf(codePoint);
        // A code point the font lacks is drawn as the missing-glyph box (glyph 0).
        return _advances[(uint)glyph < (uint)_advances.Length ? glyph : 0];
    }

    static float FallbackAdvanceEm(int codePoint)
    {
        if (codePoint == ' ') return FallbackSpace;
        if (codePoint == '\u200B' || codePoint == '\u200C' || codePoint == '\u200D' || codePoint == '\uFEFF') return 0;
        var category = CharUnicodeInfo.GetUnicodeCategory(codePoint);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Control
            ? 0
            : FallbackAdvance;
    }
}
