/*
 * Walks the section headers of a library image held in memory, and searches each full symbol table
 * together with the string table it links to. GlfwButtonHook uses it to find a function that the
 * loaded library does not export. Header and table ranges go through Slice, which yields an empty
 * span when a range does not fit the data.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orbiqa.Host;

/// <summary>Looks a function up in the full symbol table of a 64-bit little-endian ELF library, local symbols included.</summary>
public static class ElfSymbols
{
    const int SymbolTableType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// <summary>The symbol's value (its offset from the library's load address), or null when it is not there.</summary>
    public static ulong? Find(ReadOnlySpan<byte> elf, string name)
    {
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return null;
        if (elf[4] != 2 || elf[5] != 1) return null;   // 64-bit, little-endian only
        ulong sectionTable = BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (entrySize < SectionHeaderSize) return null;
        var wanted = Encoding.ASCII.GetBytes(name);
        for (int i = 0; i < count; i++)
        {
            var header = Slice(elf, sectionTable + (ulong)(i * entrySize), SectionHeaderSize);
            // Type 2 is the full symbol table, which stripping removes; a library without one
            // gives null.
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var symbols = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            // The link field is the index of the section that holds this table's names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            if (link >= count) continue;
            var stringsHeader = Slice(elf, sectionTable + (ulong)(link * entrySize), SectionHeaderSize);
            if (stringsHeader.IsEmpty) continue;
            var strings = Slice(elf, BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..]));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // Leaves room for the zero byte after the name, which the next check reads so that
                // "InitWindow" does not match "InitWindowEx".
                if (nameAt + wanted.Length >= strings.Length) continue;
                if (!strings.Slice(nameAt, wanted.Length).SequenceEqual(wanted) || strings[nameAt + wanted.Length] != 0) continue;
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // A zero value, as undefined symbols have, does not count as found and the search
                // goes on.
                if (value != 0) return value;
            }
        }
        return null;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, ulong offset, ulong length) =>
        offset > (ulong)data.Length || length > (ulong)data.Length - offset ? default : data.Slice((int)offset, (int)length);
}
