using System.Buffers.Binary;
using System.Globalization;
using Orbiqa.Art.Fonts;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// Reads a font file the way the window library's glyph rasteriser will, and refuses it unless every byte that
/// rasteriser reads lies inside the file and every shape it builds stays small. That rasteriser does no bounds
/// checks of its own: a damaged 'loca', 'glyf', 'cmap' or 'hmtx' table, or a composite glyph that contains itself,
/// crashes the process. So this walks the same steps — the table directory from the file's start, the character
/// map it would pick (the last Unicode one), the glyph index it finds for each character, the glyph's outline with
/// its components, its box and advance — with every read checked.
/// </summary>
internal sealed class FontRasterCheck
{
    /// <summary>Real fonts nest components two or three deep; a deeper chain is a damaged one, or a loop.</summary>
    public const int MaxComponentDepth = 8;
    /// <summary>Points of one glyph with all its components; large pan-script fonts stay under a few thousand.</summary>
    public const int MaxGlyphPoints = 1 << 16;
    /// <summary>A glyph's picture may be this many times the pixel size wide or tall (wide Arabic ligatures reach about 6).</summary>
    public const int MaxGlyphSizes = 16;
    /// <summary>All glyph pictures together, in pixels, so a font cannot make the atlas eat memory.</summary>
    public const long MaxTotalPixels = 64L << 20;
    /// <summary>Points may stand this far (in font units) outside their glyph's box, as rounding leaves them.</summary>
    const int BoxSlack = 4;

    readonly byte[] _data;
    uint _glyf, _glyfEnd, _loca, _locaEnd, _hmtx, _hmtxEnd, _indexMap;
    int _numGlyphs, _locFormat, _longMetrics;
    float _scale;
    readonly Dictionary<int, int> _points = new();

    FontRasterCheck(byte[] data) { _data = data; }

    /// <summary>Null when the rasteriser may be given the file for these characters at this pixel size, else why not.</summary>
    public static string? ProblemOfFile(string path, int pixelSize = HostFonts.BaseSize)
    {
        if (FontFile.Problem(path) is { } problem) return problem;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"it cannot be read ({e.Message})";
        }
        return Problem(data, FontCodepoints.All(), pixelSize);
    }

    public static string? Problem(byte[] data, int[] codepoints, int pixelSize)
    {
        try
        {
            new FontRasterCheck(data).Check(codepoints, pixelSize);
            return null;
        }
        catch (BadFont e)
        {
            return e.Message;
        }
    }

    sealed class BadFont(string message) : Exception(message);

    static BadFont Bad(string what) => new(what);

    /// <summary>The glyph the rasteriser finds for a character in an undamaged font.</summary>
    internal static int GlyphFor(byte[] data, int codepoint)
    {
        var check = new FontRasterCheck(data);
        return check.GlyphIndex(check.Open(HostFonts.BaseSize), codepoint);
    }

    void Check(int[] codepoints, int pixelSize)
    {
        int format = Open(pixelSize);
        long pixels = 0;
        CheckGlyphs(format, codepoints, pixelSize, ref pixels);
    }

    /// <summary>Reads the tables the rasteriser starts from; gives the format of the character map it will use.</summary>
    int Open(int pixelSize)
    {
        if (_data.Length < 12) throw Bad("it is too short to be a font");
        uint version = U32(0);
        if (version == 0x74746366) throw Bad("it is a font collection; give one of its fonts as a file of its own");
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F)
            throw Bad($"it is not a TrueType font (it starts with 0x{version.ToString("X8", CultureInfo.InvariantCulture)})");

        var cmap = Table("cmap", required: true);
        var head = Table("head", required: true);
        var hhea = Table("hhea", required: true);
        var hmtx = Table("hmtx", required: true);
        var glyf = Table("glyf", required: false);
        if (glyf.Offset == 0) throw Bad("it has no 'glyf' table: PostScript outlines cannot be drawn here, give a TrueType font");
        var loca = Table("loca", required: true);
        var maxp = Table("maxp", required: false);

        (_glyf, _glyfEnd) = (glyf.Offset, glyf.Offset + glyf.Length);
        (_loca, _locaEnd) = (loca.Offset, loca.Offset + loca.Length);
        (_hmtx, _hmtxEnd) = (hmtx.Offset, hmtx.Offset + hmtx.Length);
        _numGlyphs = maxp.Offset != 0 ? U16(maxp.Offset + 4) : 0xFFFF;
        _locFormat = U16(head.Offset + 50);
        if (_locFormat > 1) throw Bad($"its glyph index format {_locFormat} is unknown");
        _longMetrics = U16(hhea.Offset + 34);
        if (_longMetrics == 0) throw Bad("it has no horizontal metrics");
        int height = I16(hhea.Offset + 4) - I16(hhea.Offset + 6);
        if (height <= 0) throw Bad($"its line height {height} is not above 0");
        _scale = (float)pixelSize / height;

        _indexMap = PickCharacterMap(cmap.Offset);
        int format = U16(_indexMap);
        if (format is not (0 or 4 or 6 or 12 or 13)) throw Bad($"its character map has format {format}, which cannot be read here");
        return format;
    }

    void CheckGlyphs(int format, int[] codepoints, int pixelSize, ref long pixels)
    {
        int limit = MaxGlyphSizes * pixelSize;
        foreach (int codepoint in codepoints)
        {
            int glyph = GlyphIndex(format, codepoint);
            if (glyph <= 0) continue;
            int advance = Advance(glyph);
            if (advance < 0 || advance * _scale > limit)
                throw Bad($"the advance of the glyph for U+{codepoint:X4} is {advance} units");
            pixels += (long)Math.Max(advance * _scale, 0) * pixelSize;
            int g = GlyphOffset(glyph);
            if (g < 0) continue;
            PointsOf(glyph, 0);
            var box = Box(g, codepoint);
            int w = (int)MathF.Ceiling(box.X1 * _scale) - (int)MathF.Floor(box.X0 * _scale);
            int h = (int)MathF.Ceiling(-box.Y0 * _scale) - (int)MathF.Floor(-box.Y1 * _scale);
            if (w > limit || h > limit) throw Bad($"the glyph for U+{codepoint:X4} would be {w} x {h} pixels");
            pixels += (long)w * h;
            if (pixels > MaxTotalPixels) throw Bad("its glyphs together would take far more pixels than a font needs");
            CheckOutline(glyph, box, Identity, 0);
        }
    }

    readonly record struct Span(uint Offset, uint Length);

    /// <summary>The first directory entry with the tag, as the rasteriser takes it; it must lie inside the file.</summary>
    Span Table(string tag, bool required)
    {
        int count = U16(4);
        if (12L + 16L * count > _data.Length) throw Bad($"its table directory names {count} tables and runs past the end");
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < count; i++)
        {
            uint record = (uint)(12 + 16 * i);
            if (U32(record) != wanted) continue;
            uint offset = U32(record + 8), length = U32(record + 12);
            if (offset == 0 || (ulong)offset + length > (ulong)_data.Length)
                throw Bad($"its '{tag}' table lies outside the file");
            return new Span(offset, length);
        }
        if (required) throw Bad($"it lacks the '{tag}' table");
        return new Span(0, 0);
    }

    /// <summary>The rasteriser keeps the last Unicode subtable it meets (Windows Unicode, or any Unicode platform one).</summary>
    uint PickCharacterMap(uint cmap)
    {
        int count = U16(cmap + 2);
        uint chosen = 0;
        for (int i = 0; i < count; i++)
        {
            uint record = cmap + 4 + 8 * (uint)i;
            int platform = U16(record), encoding = U16(record + 2);
            if ((platform == 3 && encoding is 1 or 10) || platform == 0) chosen = unchecked(cmap + U32(record + 4));
        }
        if (chosen == 0) throw Bad("it has no Unicode character map");
        return chosen;
    }

    /// <summary>The glyph the rasteriser finds for a character, through the same reads it makes.</summary>
    int GlyphIndex(int format, int cp)
    {
        uint im = _indexMap;
        switch (format)
        {
            case 0:
            {
                int bytes = U16(im + 2);
                return cp < bytes - 6 ? Byte(im + 6 + (uint)cp) : 0;
            }
            case 6:
            {
                uint first = (uint)U16(im + 6), count = (uint)U16(im + 8);
                return (uint)cp >= first && (uint)cp < first + count ? U16(im + 10 + ((uint)cp - first) * 2) : 0;
            }
            case 4:
            {
                if (cp > 0xFFFF) return 0;
                uint segcount = (uint)(U16(im + 6) >> 1);
                uint searchRange = (uint)(U16(im + 8) >> 1);
                int entrySelector = U16(im + 10);
                uint rangeShift = (uint)(U16(im + 12) >> 1);
                if (entrySelector > 16) throw Bad("its character map's search header is damaged");
                uint endCount = im + 14, search = endCount;
                unchecked
                {
                    if (cp >= U16(search + rangeShift * 2)) search += rangeShift * 2;
                    search -= 2;
                    while (entrySelector != 0)
                    {
                        searchRange >>= 1;
                        int end = U16(search + searchRange * 2);
                        if (cp > end) search += searchRange * 2;
                        --entrySelector;
                    }
                    search += 2;
                    uint item = (ushort)((search - endCount) >> 1);
                    int start = U16(im + 14 + segcount * 2 + 2 + 2 * item);
                    int last = U16(endCount + 2 * item);
                    if (cp < start || cp > last) return 0;
                    int offset = U16(im + 14 + segcount * 6 + 2 + 2 * item);
                    if (offset == 0) return (ushort)(cp + I16(im + 14 + segcount * 4 + 2 + 2 * item));
                    return U16((uint)offset + (uint)(cp - start) * 2 + im + 14 + segcount * 6 + 2 + 2 * item);
                }
            }
            default:
            {
                uint groups = U32(im + 12);
                if (im + 16L + 12L * groups > _data.Length) throw Bad($"its character map claims {groups} groups and runs past the end");
                int low = 0, high = (int)groups;
                while (low < high)
                {
                    int mid = low + ((high - low) >> 1);
                    uint at = im + 16 + (uint)mid * 12;
                    uint startChar = U32(at), endChar = U32(at + 4);
                    if ((uint)cp < startChar) high = mid;
                    else if ((uint)cp > endChar) low = mid + 1;
                    else return unchecked((int)(format == 12 ? U32(at + 8) + (uint)cp - startChar : U32(at + 8)));
                }
                return 0;
            }
        }
    }

    /// <summary>The advance the rasteriser reads for any glyph number the map gives, inside the 'hmtx' table.</summary>
    int Advance(int glyph)
    {
        uint at = glyph < _longMetrics ? _hmtx + 4 * (uint)glyph : _hmtx + 4 * (uint)(_longMetrics - 1);
        if ((ulong)at + 2 > _hmtxEnd) throw Bad($"the metrics of glyph {glyph} lie outside the 'hmtx' table");
        return I16(at);
    }

    /// <summary>Where a glyph's outline starts, or -1 for none, as the rasteriser computes it; inside 'glyf' and 'loca'.</summary>
    int GlyphOffset(int glyph)
    {
        if (glyph >= _numGlyphs) return -1;
        uint entry = _loca + (uint)glyph * (_locFormat == 0 ? 2u : 4u);
        uint next = entry + (_locFormat == 0 ? 2u : 4u);
        if ((ulong)next + (_locFormat == 0 ? 2u : 4u) > _locaEnd) throw Bad($"glyph {glyph} has no place in the 'loca' table");
        long g1 = _locFormat == 0 ? _glyf + U16(entry) * 2L : _glyf + (long)U32(entry);
        long g2 = _locFormat == 0 ? _glyf + U16(next) * 2L : _glyf + (long)U32(next);
        if (g1 == g2) return -1;
        if (g1 > g2 || g2 > _glyfEnd) throw Bad($"glyph {glyph}'s outline lies outside the 'glyf' table");
        if (g2 - g1 < 10) throw Bad($"glyph {glyph}'s outline is too short for its header");
        return (int)g1;
    }

    int GlyphEnd(int glyph)
    {
        uint next = _loca + (uint)(glyph + 1) * (_locFormat == 0 ? 2u : 4u);
        return (int)(_locFormat == 0 ? _glyf + U16(next) * 2L : _glyf + (long)U32(next));
    }

    readonly record struct GlyphBox(int X0, int Y0, int X1, int Y1);

    GlyphBox Box(int g, int codepoint)
    {
        var box = new GlyphBox(I16((uint)g + 2), I16((uint)g + 4), I16((uint)g + 6), I16((uint)g + 8));
        if (box.X0 > box.X1 || box.Y0 > box.Y1) throw Bad($"the glyph for U+{codepoint:X4} has a box turned inside out");
        return box;
    }

    /// <summary>How many points a glyph brings with all its components; refuses loops, deep chains and huge totals.</summary>
    int PointsOf(int glyph, int depth)
    {
        if (_points.TryGetValue(glyph, out int known))
        {
            if (known < 0) throw Bad($"composite glyph {glyph} contains itself");
            return known;
        }
        if (depth > MaxComponentDepth) throw Bad($"composite glyphs nest more than {MaxComponentDepth} deep");
        int g = GlyphOffset(glyph);
        if (g < 0) return _points[glyph] = 0;
        int end = GlyphEnd(glyph);
        int contours = I16((uint)g);
        if (contours == 0) return _points[glyph] = 0;
        _points[glyph] = -1;
        long total = 0;
        if (contours > 0) total = SimpleShape(glyph, g, end, contours, null, Identity);
        else
            foreach (var part in Components(glyph, g, end))
            {
                total += PointsOf(part.Glyph, depth + 1);
                if (total > MaxGlyphPoints) break;
            }
        if (total > MaxGlyphPoints) throw Bad($"glyph {glyph} has more than {MaxGlyphPoints} points with its components");
        return _points[glyph] = (int)total;
    }

    /// <summary>A part of a composite glyph: its glyph and where its points go, x' = A x + C y + E, y' = B x + D y + F.</summary>
    readonly record struct Component(int Glyph, float A, float B, float C, float D, float E, float F);

    static readonly Component Identity = new(-1, 1, 0, 0, 1, 0, 0);

    /// <summary>A composite's parts, each read inside the glyph's bytes; point-matched placement is not supported by the rasteriser.</summary>
    List<Component> Components(int glyph, int g, int end)
    {
        var parts = new List<Component>();
        uint at = (uint)g + 10;
        bool more = true;
        while (more)
        {
            Need(at, 4, end, glyph);
            int flags = U16(at), part = U16(at + 2);
            at += 4;
            if ((flags & 2) == 0) throw Bad($"composite glyph {glyph} places a part by matching points, which cannot be drawn here");
            float e, f;
            if ((flags & 1) != 0) { Need(at, 4, end, glyph); e = I16(at); f = I16(at + 2); at += 4; }
            else { Need(at, 2, end, glyph); e = (sbyte)Byte(at); f = (sbyte)Byte(at + 1); at += 2; }
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0) { Need(at, 2, end, glyph); a = d = I16(at) / 16384f; at += 2; }
            else if ((flags & 64) != 0) { Need(at, 4, end, glyph); a = I16(at) / 16384f; d = I16(at + 2) / 16384f; at += 4; }
            else if ((flags & 128) != 0)
            {
                Need(at, 8, end, glyph);
                a = I16(at) / 16384f; b = I16(at + 2) / 16384f; c = I16(at + 4) / 16384f; d = I16(at + 6) / 16384f;
                at += 8;
            }
            // The rasteriser scales the moved points once more by the lengths of the matrix's columns.
            float m = MathF.Sqrt(a * a + b * b), n = MathF.Sqrt(c * c + d * d);
            parts.Add(new Component(part, m * a, n * b, m * c, n * d, m * e, n * f));
            more = (flags & 32) != 0;
        }
        return parts;
    }

    /// <summary>
    /// Walks a simple glyph's flags and coordinates with every read inside its bytes, and (with a box) checks that each
    /// point, placed as the rasteriser places a component's points, stays inside the box the picture is cut to.
    /// Gives the number of points.
    /// </summary>
    int SimpleShape(int glyph, int g, int end, int contours, GlyphBox? box, Component place)
    {
        uint endPts = (uint)g + 10;
        Need(endPts, 2 * contours + 2, end, glyph);
        int previous = -1;
        var starts = new List<int>(contours);
        for (int j = 0; j < contours; j++)
        {
            int last = U16(endPts + 2 * (uint)j);
            if (last <= previous) throw Bad($"glyph {glyph}'s contours do not follow each other");
            starts.Add(previous + 1);
            previous = last;
        }
        int n = previous + 1;
        int instructions = U16(endPts + 2 * (uint)contours);
        uint at = endPts + 2 * (uint)contours + 2 + (uint)instructions;
        if (at > end) throw Bad($"glyph {glyph}'s instructions run past its outline");

        var flags = new byte[n];
        for (int i = 0; i < n;)
        {
            Need(at, 1, end, glyph);
            byte flag = Byte(at++);
            int repeat = 0;
            if ((flag & 8) != 0) { Need(at, 1, end, glyph); repeat = Byte(at++); }
            for (int r = 0; r <= repeat && i < n; r++) flags[i++] = flag;
        }
        // A contour that starts between points takes its second point too; it must have one.
        for (int j = 0; j < contours; j++)
        {
            int first = starts[j], last = j + 1 < contours ? starts[j + 1] - 1 : n - 1;
            if ((flags[first] & 1) == 0 && first == last) throw Bad($"glyph {glyph} has a contour of a single point between points");
        }
        var xs = new short[n];
        short x = 0;
        for (int i = 0; i < n; i++)
        {
            int flag = flags[i];
            if ((flag & 2) != 0) { Need(at, 1, end, glyph); int dx = Byte(at++); x = (short)(x + ((flag & 16) != 0 ? dx : -dx)); }
            else if ((flag & 16) == 0) { Need(at, 2, end, glyph); x = (short)(x + I16(at)); at += 2; }
            xs[i] = x;
        }
        short y = 0;
        for (int i = 0; i < n; i++)
        {
            int flag = flags[i];
            if ((flag & 4) != 0) { Need(at, 1, end, glyph); int dy = Byte(at++); y = (short)(y + ((flag & 32) != 0 ? dy : -dy)); }
            else if ((flag & 32) == 0) { Need(at, 2, end, glyph); y = (short)(y + I16(at)); at += 2; }
            if (box is { } b) InBox(glyph, place, xs[i], y, b);
        }
        return n;
    }

    /// <summary>Places every point of the glyph and its parts as the rasteriser does and checks it against the picture's box.</summary>
    void CheckOutline(int glyph, GlyphBox box, Component place, int depth)
    {
        int g = GlyphOffset(glyph);
        if (g < 0) return;
        int end = GlyphEnd(glyph);
        int contours = I16((uint)g);
        if (contours > 0) { SimpleShape(glyph, g, end, contours, box, place); return; }
        if (contours == 0) return;
        foreach (var part in Components(glyph, g, end))
            CheckOutline(part.Glyph, box, Then(part, place), depth + 1);
    }

    /// <summary>The inner part's placement followed by the outer one's: nested parts are moved from the inside out.</summary>
    static Component Then(Component inner, Component outer) => new(inner.Glyph,
        outer.A * inner.A + outer.C * inner.B, outer.B * inner.A + outer.D * inner.B,
        outer.A * inner.C + outer.C * inner.D, outer.B * inner.C + outer.D * inner.D,
        outer.A * inner.E + outer.C * inner.F + outer.E, outer.B * inner.E + outer.D * inner.F + outer.F);

    void InBox(int glyph, Component p, float x, float y, GlyphBox box)
    {
        float px = p.A * x + p.C * y + p.E, py = p.B * x + p.D * y + p.F;
        if (!(px >= box.X0 - BoxSlack && px <= box.X1 + BoxSlack && py >= box.Y0 - BoxSlack && py <= box.Y1 + BoxSlack))
            throw Bad($"a point of glyph {glyph} lies outside the box its picture is cut to");
    }

    void Need(uint at, int bytes, int end, int glyph)
    {
        if ((long)at + bytes > end) throw Bad($"glyph {glyph}'s outline runs past its end");
    }

    byte Byte(uint at)
    {
        if (at >= (uint)_data.Length) throw Bad($"a read at byte {at} falls past the end of the file");
        return _data[at];
    }

    int U16(uint at)
    {
        if ((ulong)at + 2 > (ulong)_data.Length) throw Bad($"a read at byte {at} falls past the end of the file");
        return BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan((int)at));
    }

    int I16(uint at) => (short)U16(at);

    uint U32(uint at)
    {
        if ((ulong)at + 4 > (ulong)_data.Length) throw Bad($"a read at byte {at} falls past the end of the file");
        return BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan((int)at));
    }
}
