using System.Buffers.Binary;

namespace Orbiqa.Host.Capture;

/// <summary>The size a PNG or JPEG file says its picture has, read from its first bytes before anything decodes it.</summary>
internal static class FrameFileHeader
{
    /// <summary>JPEG files may carry large thumbnails and notes before the frame header; this much is searched.</summary>
    const int SearchBytes = 1 << 20;

    /// <summary>Width and height, or null when the file is neither a PNG nor a JPEG whose header could be found.</summary>
    public static (int Width, int Height)? SizeOf(string path)
    {
        var head = new byte[SearchBytes];
        int got;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan))
            got = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return SizeOf(head.AsSpan(0, got));
    }

    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> s)
    {
        // PNG: signature, then the IHDR chunk with width and height.
        if (s.Length >= 24 && s[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            return ((int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(s[16..]), int.MaxValue),
                    (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(s[20..]), int.MaxValue));
        if (s.Length < 4 || s[0] != 0xFF || s[1] != 0xD8) return null;
        // JPEG: walk the markers to the first start-of-frame.
        int at = 2;
        while (at + 4 <= s.Length)
        {
            if (s[at] != 0xFF) return null;
            byte marker = s[at + 1];
            if (marker == 0xFF) { at++; continue; }
            if (marker is 0xD8 or 0x01 or (>= 0xD0 and <= 0xD7)) { at += 2; continue; }
            int length = BinaryPrimitives.ReadUInt16BigEndian(s[(at + 2)..]);
            if (length < 2) return null;
            bool frame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (frame)
                return at + 9 <= s.Length
                    ? (BinaryPrimitives.ReadUInt16BigEndian(s[(at + 7)..]), BinaryPrimitives.ReadUInt16BigEndian(s[(at + 5)..]))
                    : null;
            at += 2 + length;
        }
        return null;
    }
}
