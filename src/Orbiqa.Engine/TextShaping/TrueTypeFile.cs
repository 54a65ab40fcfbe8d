/*
 * Gives bounds-checked big-endian access to the bytes of one font face. The constructor settles
 * where the face's table directory starts and checks its version; Table then searches that
 * directory for a table's offset and length. Every read passes through Check, so a truncated file
 * surfaces as a FontLoadException that names the path.
 */
using System.Buffers.Binary;

namespace Orbiqa.Engine.TextShaping;

/// <summary>Bounds-checked big-endian reads over a font file and its table directory.</summary>
internal sealed class TrueTypeFile
{
    readonly byte[] _data;
    readonly string _path;
    /// <summary>
    /// Byte offset of the face's table directory: 0 for a plain font, or the first face offset,
    /// stored at byte 12, for a collection.
    /// </summary>
    readonly int _directory;

    public TrueTypeFile(byte[] data, string path)
    {
        // Both fields must be set before the first read, since Check uses _data and Damaged uses
        // _path.
        _data = data;
        _path = path;
        if (data.Length < 12) throw Damaged("too short for a font header");
        uint tag = U32(0);
        // A collection holds several faces; the first one is used.
        _directory = tag == 0x74746366 /* 'ttcf' */ ? (int)U32(12) : 0;
        uint version = U32(_directory);
        if (version != 0x00010000 && version != 0x74727565 /* 'true' */ && version != 0x4F54544F /* 'OTTO' */)
            throw Damaged($"not a TrueType/OpenType font (header 0x{version:X8})");
    }

    public FontLoadException Damaged(string what) => new($"font file is damaged or not a font: {_path}: {what}");

    /// <summary>Offset of the table <paramref name="tag"/> (four ASCII letters); throws if the font lacks it.</summary>
    public int Table(string tag, out int length)
    {
        // Packs the first letter into the highest byte to match a big-endian read: "head" becomes
        // 0x68656164.
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        int count = U16(_directory + 4);
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header, so in a plain font the third one (i =
            // 2) starts at byte 44.
            int record = _directory + 12 + 16 * i;
            if (U32(record) != wanted) continue;
            int offset = (int)U32(record + 8);
            length = (int)U32(record + 12);
            // Values of 2^31 and up turn negative in the casts above; adding as long keeps the sum
            // from wrapping past the test.
            if (offset < 0 || length < 0 || (long)offset + length > _data.Length)
                throw Damaged($"table '{tag}' lies outside the file");
            return offset;
        }
        throw new FontLoadException($"font file lacks the '{tag}' table: {_path}");
    }

    public ushort U16(int offset)
    {
        Check(offset, 2);
        return BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(offset));
    }

    public short I16(int offset)
    {
        Check(offset, 2);
        return BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(offset));
    }

    public uint U32(int offset)
    {
        Check(offset, 4);
        return BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(offset));
    }

    void Check(int offset, int size)
    {
        if (offset < 0 || (long)offset + size > _data.Length) throw Damaged($"read past the end at byte {offset}");
    }
}
