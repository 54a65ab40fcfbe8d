/*
 * Turns a font's cmap table into a lookup that FontMetrics uses for advances and glyph checks.
 * Read picks one Unicode subtable and lets ReadFormat12 or ReadFormat4 fill the map, which GlyphOf
 * then only reads. Glyph 0 stands for a missing character throughout, so array entries that no
 * segment or group sets already hold the right answer.
 */
namespace Orbiqa.Engine.TextShaping;

/// <summary>Code point to glyph index, read from a font's cmap table (format 12 preferred, else format 4).</summary>
internal sealed class CharacterMap
{
    // Dense for the Basic Multilingual Plane, which is all the app's texts use; a few supplementary ranges otherwise.
    readonly ushort[] _bmp = new ushort[0x10000];
    /// <summary>
    /// Both ends are inclusive and First is at least 0x10000; the glyph number rises by one with
    /// each code point.
    /// </summary>
    readonly List<(int First, int Last, int FirstGlyph)> _supplementary = new();

    public int GlyphOf(int codePoint)
    {
        // The cast makes a negative code point large, so it skips the array, matches no range and
        // yields 0.
        if ((uint)codePoint < 0x10000) return _bmp[codePoint];
        foreach (var (first, last, firstGlyph) in _supplementary)
            if (codePoint >= first && codePoint <= last) return firstGlyph + codePoint - first;
        return 0;
    }

    public static CharacterMap Read(TrueTypeFile font, int glyphCount)
    {
        int cmap = font.Table("cmap", out _);
        int count = font.U16(cmap + 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            // Records are 8 bytes each after a 4-byte header, and their subtable offsets count
            // from the start of cmap. The first usable subtable of each format wins.
            int record = cmap + 4 + 8 * i;
            int platform = font.U16(record), encoding = font.U16(record + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int sub = cmap + (int)font.U32(record + 4);
            int format = font.U16(sub);
            if (format == 12 && format12 < 0) format12 = sub;
            else if (format == 4 && format4 < 0) format4 = sub;
        }
        var map = new CharacterMap();
        if (format12 >= 0) map.ReadFormat12(font, format12, glyphCount);
        else if (format4 >= 0) map.ReadFormat4(font, format4, glyphCount);
        else throw font.Damaged("no Unicode character map of format 4 or 12");
        return map;
    }

    void ReadFormat4(TrueTypeFile font, int sub, int glyphCount)
    {
        int segments = font.U16(sub + 6) / 2;
        // The extra 2 skips a padding word between the arrays. With 3 segments, ends begin at sub
        // + 14, starts at 22, deltas at 28 and range offsets at 34.
        int ends = sub + 14, starts = ends + 2 * segments + 2;
        int deltas = starts + 2 * segments, rangeOffsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = font.U16(ends + 2 * s), start = font.U16(starts + 2 * s);
            int delta = font.I16(deltas + 2 * s);
            int rangeOffsetAt = rangeOffsets + 2 * s;
            int rangeOffset = font.U16(rangeOffsetAt);
            if (start > end) throw font.Damaged($"cmap segment {s} runs backwards");
            // 0xFFFF is left unmapped, as the closing segment uses it only as an end marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // Sums wrap at 16 bits: 0xFE8D with delta 512 gives glyph 141. A non-zero range
                // offset counts in bytes from its own position in the table, and a 0 found there
                // stays 0 without the delta.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : font.U16(rangeOffsetAt + rangeOffset + 2 * (c - start)) is var g && g != 0 ? (g + delta) & 0xFFFF : 0;
                _bmp[c] = glyph < glyphCount ? (ushort)glyph : (ushort)0;
            }
        }
    }

    void ReadFormat12(TrueTypeFile font, int sub, int glyphCount)
    {
        uint groups = font.U32(sub + 12);
        for (uint i = 0; i < groups; i++)
        {
            int group = sub + 16 + (int)(12 * i);
            int first = (int)font.U32(group), last = (int)font.U32(group + 4), firstGlyph = (int)font.U32(group + 8);
            // Values above int.MaxValue turn negative in the casts and are caught here, before the
            // loop uses them as array indexes.
            if (first < 0 || last < first || last > 0x10FFFF) throw font.Damaged($"cmap group {i} has a bad range");
            for (int c = first; c <= Math.Min(last, 0xFFFF); c++)
            {
                int glyph = firstGlyph + c - first;
                _bmp[c] = glyph < glyphCount ? (ushort)glyph : (ushort)0;
            }
            // A group may straddle the boundary: 0xFFF0 to 0x1000F from glyph 100 puts glyphs 100
            // to 115 in the array and adds a range starting at 0x10000 with glyph 116.
            if (last > 0xFFFF) _supplementary.Add((Math.Max(first, 0x10000), last, firstGlyph + Math.Max(first, 0x10000) - first));
        }
    }
}
