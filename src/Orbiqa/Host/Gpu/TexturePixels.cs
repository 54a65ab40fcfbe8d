using System.Buffers.Binary;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Orbiqa.Host.Gpu;

/// <summary>
/// A picture ready for the GPU: RGBA8 (or, for font atlases, grey-and-alpha) levels, largest first, as the window
/// library lays out a mipmapped image.
/// Made on any thread; only <see cref="Upload"/> needs the window.
/// </summary>
internal sealed class TexturePixels
{
    const int HeaderLength = 16;

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public PixelFormat Format { get; }
    /// <summary>The levels' bytes; read from the cache they stay inside the file's buffer, so no copy is made.</summary>
    public ReadOnlyMemory<byte> Data { get; }

    TexturePixels(int width, int height, int levels, PixelFormat format, ReadOnlyMemory<byte> data)
    {
        Width = width; Height = height; Levels = levels; Format = format; Data = data;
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
            var data = new byte[length];
            new ReadOnlySpan<byte>(chain.Data, length).CopyTo(data);
            return new TexturePixels(chain.Width, chain.Height, chain.Mipmaps, chain.Format, data);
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

    public byte[] ToBytes()
    {
        var bytes = new byte[HeaderLength + Data.Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Height);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), Levels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), (int)Format);
        Data.Span.CopyTo(bytes.AsSpan(HeaderLength));
        return bytes;
    }

    /// <summary>Null when the bytes do not describe a picture (a cache file of another layout).</summary>
    public static TexturePixels? FromBytes(byte[] bytes)
    {
        if (bytes.Length < HeaderLength) return null;
        int w = BinaryPrimitives.ReadInt32LittleEndian(bytes), h = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        int levels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
        var format = (PixelFormat)BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
        if (w is < 1 or > 8192 || h is < 1 or > 8192 || levels is < 1 or > 14) return null;
        if (format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha)) return null;
        if (bytes.Length - HeaderLength != ByteLength(w, h, levels, format)) return null;
        return new TexturePixels(w, h, levels, format, bytes.AsMemory(HeaderLength));
    }

    /// <summary>Sends the levels to the GPU, filtered through them when there are several.</summary>
    public unsafe Texture2D Upload()
    {
        Texture2D texture;
        fixed (byte* p = Data.Span)
        {
            var image = new Image { Data = p, Width = Width, Height = Height, Mipmaps = Levels, Format = Format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }
}
