using System.Buffers.Binary;

namespace Orbiqa.Host.Capture;

/// <summary>The size a PNG or JPEG file says its picture has, read from its headers before anything decodes it.</summary>
internal static class FrameFileHeader
{
    /// <summary>Markers walked before a JPEG's frame header; real files have a dozen or so.</summary>
    const int MaxMarkers = 1000;

    /// <summary>Width and height, or null when the file is neither a PNG nor a JPEG whose header could be found.</summary>
    public static (int Width, int Height)? SizeOf(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        return SizeOf(stream);
    }

    public static (int Width, int Height)? SizeOf(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        return SizeOf(stream);
    }

    /// <summary>Reads only the headers: a PNG's first chunk, a JPEG's markers up to its frame header (skipping the rest).</summary>
    public static (int Width, int Height)? SizeOf(Stream s)
    {
        Span<byte> b = stackalloc byte[24];
        if (s.ReadAtLeast(b[..2], 2, throwOnEndOfStream: false) < 2) return null;
        if (b[0] == 0x89 && b[1] == 0x50)
        {
            // PNG: signature, then the IHDR chunk with width and height.
            if (s.ReadAtLeast(b[2..], 22, throwOnEndOfStream: false) < 22) return null;
            if (!b[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })) return null;
            return ((int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(b[16..]), int.MaxValue),
                    (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(b[20..]), int.MaxValue));
        }
        if (b[0] != 0xFF || b[1] != 0xD8) return null;
        for (int markers = 0; markers < MaxMarkers; markers++)
        {
            if (s.ReadAtLeast(b[..2], 2, throwOnEndOfStream: false) < 2 || b[0] != 0xFF) return null;
            byte marker = b[1];
            while (marker == 0xFF)
            {
                if (s.ReadAtLeast(b[..1], 1, throwOnEndOfStream: false) < 1) return null;
                marker = b[0];
            }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7)) continue;
            if (s.ReadAtLeast(b[..2], 2, throwOnEndOfStream: false) < 2) return null;
            int length = BinaryPrimitives.ReadUInt16BigEndian(b);
            if (length < 2) return null;
            if (marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC))
            {
                // Frame header: precision, height, width.
                if (s.ReadAtLeast(b[..5], 5, throwOnEndOfStream: false) < 5) return null;
                return (BinaryPrimitives.ReadUInt16BigEndian(b[3..]), BinaryPrimitives.ReadUInt16BigEndian(b[1..]));
            }
            if (!s.CanSeek) return null;
            s.Seek(length - 2, SeekOrigin.Current);
        }
        return null;
    }
}
