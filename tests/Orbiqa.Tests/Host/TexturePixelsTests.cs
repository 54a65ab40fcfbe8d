/*
 * Checks that TexturePixels turns a raylib image into one block of bytes with its mipmap levels,
 * and that FromBytes can rebuild the same picture from that block. Damaged blocks must give null
 * instead of a picture. The pixels are native memory with an owner, so the tests also cover what
 * happens once they are disposed.
 */
using Orbiqa.Art.Cache;
using Orbiqa.Host.Gpu;
using Raylib_cs;

namespace Orbiqa.Tests.Host;

public sealed class TexturePixelsTests
{
    [Theory]
    [InlineData(PixelFormat.UncompressedR8G8B8A8, 4)]
    [InlineData(PixelFormat.UncompressedGrayAlpha, 2)]   // font atlases keep their two channels
    public void A_mipmapped_picture_survives_the_cache_layout(PixelFormat format, int bytesPerPixel)
    {
        var image = Raylib.GenImageGradientLinear(64, 32, 0, Color.Red, Color.Blue);
        Raylib.ImageFormat(ref image, format);
        using var pixels = TexturePixels.From(image, mipmaps: true);
        // The source image goes before the pixels are read, so TexturePixels must hold its own
        // copy.
        Raylib.UnloadImage(image);

        Assert.Equal(7, pixels.Levels);   // 64x32 down to 1x1
        Assert.Equal(format, pixels.Format);
        // The levels hold 2048 + 512 + 128 + 32 + 8 + 2 + 1 = 2731 pixels: 10924 bytes at four per
        // pixel, 5462 at two.
        Assert.Equal(bytesPerPixel * (64 * 32 + 32 * 16 + 16 * 8 + 8 * 4 + 4 * 2 + 2 * 1 + 1), pixels.Data.Length);
        using var back = TexturePixels.FromBytes(NativeBytes.CopyOf(pixels.Bytes.Span));
        Assert.NotNull(back);
        Assert.Equal((64, 32, 7, format), (back.Width, back.Height, back.Levels, back.Format));
        Assert.Equal(pixels.Data.ToArray(), back.Data.ToArray());
    }

    [Fact]
    public void Bytes_of_another_layout_are_refused()
    {
        var image = Raylib.GenImageColor(8, 8, Color.White);
        byte[] bytes;
        using (var pixels = TexturePixels.From(image, mipmaps: false)) bytes = pixels.Bytes.Span.ToArray();
        Raylib.UnloadImage(image);
        Assert.Null(TexturePixels.FromBytes(NativeBytes.CopyOf(bytes[..^4])));
        Assert.Null(TexturePixels.FromBytes(new NativeBytes(5)));
        // The length is still right for one level, so only the check of level count against length
        // can refuse this.
        bytes[8] = 3;   // three levels claimed, one stored
        Assert.Null(TexturePixels.FromBytes(NativeBytes.CopyOf(bytes)));
    }

    [Fact]
    public void Pixels_given_back_after_the_upload_are_never_read_again()
    {
        var image = Raylib.GenImageColor(8, 8, Color.White);
        var pixels = TexturePixels.From(image, mipmaps: true);
        Raylib.UnloadImage(image);

        pixels.Dispose();
        // A second Dispose must do nothing, since freeing native memory twice would corrupt the
        // heap.
        pixels.Dispose();

        Assert.True(pixels.Bytes.IsFreed);
        Assert.Throws<ObjectDisposedException>(() => pixels.Data.Length);
    }
}
