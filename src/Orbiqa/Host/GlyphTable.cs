using System.Numerics;
using Raylib_cs;

namespace Orbiqa.Host;

/// <summary>
/// The loaded font's glyphs by code point, looked up in one step: the window library's own lookup searches every
/// glyph in turn, which for the 1,500 Latin and Arabic glyphs was a measurable share of each frame.
/// </summary>
public sealed unsafe class GlyphTable
{
    /// <summary>Where a glyph's picture sits in the atlas (padding included), where it goes from the pen, and how far the pen moves.</summary>
    public readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance);

    const char Fallback = '?';
    readonly int[] _byCodePoint;
    readonly Dictionary<int, int> _beyond = new();
    readonly Glyph[] _glyphs;
    readonly int _fallback;

    public GlyphTable(Font font)
    {
        int count = font.Glyphs == null ? 0 : font.GlyphCount;
        _glyphs = new Glyph[Math.Max(1, count)];
        int max = 0;
        for (int i = 0; i < count; i++)
            if (font.Glyphs[i].Value is > 0 and <= char.MaxValue) max = Math.Max(max, font.Glyphs[i].Value);
        _byCodePoint = new int[max + 1];
        Array.Fill(_byCodePoint, -1);
        float pad = font.GlyphPadding;
        for (int i = 0; i < count; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            _glyphs[i] = new Glyph(new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                new Vector2(info.OffsetX - pad, info.OffsetY - pad), info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            // The first glyph of a code point wins, as in the window library's own search.
            if (info.Value >= 0 && info.Value < _byCodePoint.Length) { if (_byCodePoint[info.Value] < 0) _byCodePoint[info.Value] = i; }
            else _beyond.TryAdd(info.Value, i);
        }
        _fallback = Fallback < _byCodePoint.Length && _byCodePoint[Fallback] >= 0 ? _byCodePoint[Fallback] : 0;
        BaseSize = Math.Max(1, font.BaseSize);
        Texture = font.Texture;
        Count = count;
    }

    public int BaseSize { get; }
    public Texture2D Texture { get; }
    public int Count { get; }

    /// <summary>The glyph for a code point; one the font lacks is drawn as its question mark.</summary>
    public ref readonly Glyph Of(int codePoint) => ref _glyphs[Math.Max(0, IndexOf(codePoint))];

    /// <summary>The font's index of the glyph for a code point (its question mark when it has none); -1 when the font has no glyphs.</summary>
    public int IndexOf(int codePoint)
    {
        if (Count == 0) return -1;
        if ((uint)codePoint < (uint)_byCodePoint.Length)
        {
            int i = _byCodePoint[codePoint];
            return i >= 0 ? i : _fallback;
        }
        return _beyond.TryGetValue(codePoint, out var j) ? j : _fallback;
    }

    /// <summary>True when the font has a glyph of its own for the code point.</summary>
    public bool Has(int codePoint) =>
        (uint)codePoint < (uint)_byCodePoint.Length ? _byCodePoint[codePoint] >= 0 : _beyond.ContainsKey(codePoint);
}
