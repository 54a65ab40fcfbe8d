using System.Buffers.Binary;
using Orbiqa.Art.Cache;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// A picture ready for the GPU: RGBA8 (or, for font atlases, grey-and-alpha) levels, largest first, as the window
/// library lays out a mipmapped image, behind a short header: the same bytes the picture cache stores.
/// Made on any thread; only <see cref="Upload"/> needs the window. Dispose it once uploaded: the GPU keeps its copy.
/// </summary>
internal sealed class TexturePixels : IDisposable
{
    const int HeaderLength = 16;

    readonly NativeBytes _bytes;

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public PixelFormat Format { get; }
    /// <summary>The levels' bytes.</summary>
    public ReadOnlySpan<byte> Data => _bytes.Span[HeaderLength..];
    /// <summary>Header and levels, as stored in the picture cache.</summary>
    public NativeBytes Bytes => _bytes;

    TexturePixels(int width, int height, int levels, PixelFormat format, NativeBytes bytes)
    {
        Width = width; Height = height; Levels = levels; Format = format; _bytes = bytes;
    }

    /// <summary>
    /// Copies an image (as RGBA8 unless it is grey-and-alpha) and, when asked, its reduced levels, made on the CPU:
    /// the software GL makes them far more slowly.
    /// </summary>
    public static unsafe TexturePixels From(Image image, bool mipmaps)
    {
        var chain = Raylib.ImageCopy(image);
        try
        {
            if (chain.Format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha))
                Raylib.ImageFormat(ref chain, PixelFormat.UncompressedR8G8B8A8);
            if (mipmaps) Raylib.ImageMipmaps(ref chain);
            int length = ByteLength(chain.Width, chain.Height, chain.Mipmaps, chain.Format);
            var bytes = new NativeBytes(HeaderLength + length);
            var span = bytes.Span;
            BinaryPrimitives.WriteInt32LittleEndian(span, chain.Width);
            BinaryPrimitives.WriteInt32LittleEndian(span[4..], chain.Height);
            BinaryPrimitives.WriteInt32LittleEndian(span[8..], chain.Mipmaps);
            BinaryPrimitives.WriteInt32LittleEndian(span[12..], (int)chain.Format);
            new ReadOnlySpan<byte>(chain.Data, length).CopyTo(span[HeaderLength..]);
            return new TexturePixels(chain.Width, chain.Height, chain.Mipmaps, chain.Format, bytes);
        }
        finally { Raylib.UnloadImage(chain); }
    }

    public static int ByteLength(int width, int height, int levels, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        int bytesPerPixel = format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        long sum = 0;
        for (int i = 0; i < levels; i++)
        {
            sum += (long)bytesPerPixel * width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return checked((int)sum);
    }

    /// <summary>Takes over the bytes when they describe a picture; null (the bytes left to the caller) when not.</summary>
    public static TexturePixels? FromBytes(NativeBytes bytes)
    {
        var span = bytes.Span;
        if (span.Length < HeaderLength) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(span), h = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        int levels = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        var format = (PixelFormat)BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        if (w is < 1 or > 8192 || h is < 1 or > 8192 || levels is < 1 or > 14) return null;
        if (format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha)) return null;
        if (span.Length - HeaderLength != ByteLength(w, h, levels, format)) return null;
        return new TexturePixels(w, h, levels, format, bytes);
    }

    /// <summary>Sends the levels to the GPU, filtered through them when there are several.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        fixed (byte* p = Data)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = Levels, Format = Format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => _bytes.Dispose();
}
