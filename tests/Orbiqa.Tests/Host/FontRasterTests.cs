/*
 * Checks that rasterising a font as a worker task and uploading it afterwards gives the same font
 * as raylib's one-step LoadFontEx. Both sides get the same path, size 48 and codepoint list, so a
 * difference can only come from how the font was built. The counts are compared first because they
 * bound the loop over the native arrays; rectangles, metrics and pixels follow glyph by glyph.
 */
using Orbiqa.App;
using Orbiqa.Art.Fonts;
using Orbiqa.Host.Gpu;
using Raylib_cs;

namespace Orbiqa.Tests.Host;

public unsafe class FontRasterTests
{
    /// <summary>Rasterised on a worker, the font must be the one the window library's own loading gives: same cells, metrics and glyph pictures.</summary>
    [Fact]
    public void A_font_rasterised_ahead_is_the_window_librarys_own_font()
    {
        var codepoints = FontCodepoints.All();
        var path = AppSettings.FontPath;
        var expected = Raylib.LoadFontEx(path, 48, codepoints, codepoints.Length);
        var raster = Task.Run(() => FontRaster.Rasterise(path, 48, codepoints)).GetAwaiter().GetResult();
        Assert.NotNull(raster);
        var got = raster.Upload();
        try
        {
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (got.BaseSize, got.GlyphCount, got.GlyphPadding));
            for (int i = 0; i < got.GlyphCount; i++)
            {
                Assert.Equal(expected.Recs[i], got.Recs[i]);
                GlyphInfo e = expected.Glyphs[i], g = got.Glyphs[i];
                Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX), (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX));
                Assert.Equal((e.Image.Width, e.Image.Height, e.Image.Format), (g.Image.Width, g.Image.Height, g.Image.Format));
                // The length follows from width, height and format, which the line above has just
                // proved equal, so one byte count fits both native pointers.
                int bytes = Raylib.GetPixelDataSize(e.Image.Width, e.Image.Height, e.Image.Format);
                Assert.True(new ReadOnlySpan<byte>(e.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(g.Image.Data, bytes)), $"glyph {e.Value} differs");
            }
        }
        finally
        {
            Raylib.UnloadFontData(expected.Glyphs, expected.GlyphCount);
            Raylib.MemFree(expected.Recs);
            Raylib.UnloadFontData(got.Glyphs, got.GlyphCount);
            Raylib.MemFree(got.Recs);
        }
    }
}
