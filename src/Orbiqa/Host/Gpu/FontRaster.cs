using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// A font's glyphs rasterised and packed into an atlas on the CPU, as the window library's own font loading does, but
/// without its last step (the upload): so it can run on a worker while the window opens, and only the upload waits
/// for the GL.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Room round each glyph in the atlas, as the window library leaves it.</summary>
    public const int Padding = 4;

    Font _font;
    Image _atlas;
    bool _taken;

    FontRaster(Font font, Image atlas) { _font = font; _atlas = atlas; }

    /// <summary>Rasterises the file's glyphs for <paramref name="codepoints"/>; null when the file gives none.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints) => Rasterise(File.ReadAllBytes(path), size, codepoints);

    /// <summary>The same from the file's bytes, which <see cref="FontRasterCheck"/> must have accepted for these codepoints.</summary>
    public static FontRaster? Rasterise(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph's picture is then its cell of the atlas, in the atlas's format, as text drawn into images expects.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            // The packer can leave a tall glyph's cell reaching past the atlas's edge; the copy must not read past it.
            recs[i] = Inside(recs[i], atlas.Width, atlas.Height);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontRaster(font, atlas);
    }

    static Rectangle Inside(Rectangle r, int width, int height)
    {
        float x = Math.Clamp(r.X, 0, width), y = Math.Clamp(r.Y, 0, height);
        return new Rectangle(x, y, Math.Clamp(r.Width, 0, width - x), Math.Clamp(r.Height, 0, height - y));
    }

    /// <summary>The font with its atlas uploaded (no texture without a window); the atlas's CPU copy is freed.</summary>
    public Font Upload()
    {
        if (_taken) throw new InvalidOperationException("The font was taken already.");
        _taken = true;
        if (Raylib.IsWindowReady()) _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        return _font;
    }

    /// <summary>Frees what was rasterised when the font is never taken.</summary>
    public void Discard()
    {
        if (_taken) return;
        _taken = true;
        Raylib.UnloadImage(_atlas);
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
    }
}
