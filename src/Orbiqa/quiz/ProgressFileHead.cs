using System.Buffers.Binary;
using System.Text;

namespace Orbiqa.Quiz;

/// <summary>
/// Brings the records at the head of a progress stream into a form the binary-format decoder takes:
/// a library record right after the header gets a plain name (the decoder refuses names that are no
/// assembly name, though any name is valid and ours never looks at it), and a root class written
/// without member types gets them declared as "object", which holds the same values.
/// Anything it does not recognise is left as it stands for the decoder to judge.
/// </summary>
internal static class ProgressFileHead
{
    const byte SerializationHeader = 0, SystemClassWithMembers = 2, ClassWithMembers = 3,
        SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5, BinaryLibrary = 12;
    const byte BinaryTypeObject = 2;
    const int HeaderLength = 17;
    const string PlainLibraryName = "progress";

    public static byte[] InDecoderForm(byte[] stream)
    {
        if (stream.Length <= HeaderLength || stream[0] != SerializationHeader) return stream;
        var output = new MemoryStream(stream.Length + 16);
        output.Write(stream, 0, HeaderLength);
        int at = HeaderLength;

        if (stream[at] == BinaryLibrary)
        {
            if (!TryReadString(stream, at + 5, out int libraryEnd)) return stream;
            output.Write(stream, at, 5);
            WriteString(output, PlainLibraryName);
            at = libraryEnd;
        }

        if (at < stream.Length && stream[at] is ClassWithMembers or SystemClassWithMembers)
        {
            bool withLibrary = stream[at] == ClassWithMembers;
            if (!TryDeclareObjectMembers(stream, at, withLibrary, output, out at)) return stream;
        }

        output.Write(stream, at, stream.Length - at);
        return output.ToArray();
    }

    /// <summary>Writes the class record again with member types: every member an object, so its value is read as a record.</summary>
    static bool TryDeclareObjectMembers(byte[] s, int at, bool withLibrary, MemoryStream output, out int end)
    {
        end = at;
        int p = at + 5;                                   // record type, object id
        if (!TryReadString(s, p, out p)) return false;    // class name
        if (p + 4 > s.Length) return false;
        int count = BinaryPrimitives.ReadInt32LittleEndian(s.AsSpan(p));
        p += 4;
        if (count < 0 || count > s.Length) return false;
        for (int i = 0; i < count; i++)
            if (!TryReadString(s, p, out p)) return false;
        int namesEnd = p;
        if (withLibrary) p += 4;
        if (p > s.Length) return false;

        output.WriteByte(withLibrary ? ClassWithMembersAndTypes : SystemClassWithMembersAndTypes);
        output.Write(s, at + 1, namesEnd - at - 1);
        for (int i = 0; i < count; i++) output.WriteByte(BinaryTypeObject);
        if (withLibrary) output.Write(s, namesEnd, 4);
        end = p;
        return true;
    }

    /// <summary>A length-prefixed string at <paramref name="at"/>: a 7-bit-encoded byte count, then the bytes.</summary>
    static bool TryReadString(byte[] s, int at, out int end)
    {
        end = at;
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28 || at >= s.Length) return false;
            byte b = s[at++];
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        if (length < 0 || length > s.Length - at) return false;
        end = at + length;
        return true;
    }

    static void WriteString(MemoryStream output, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        output.WriteByte((byte)bytes.Length);
        output.Write(bytes);
    }
}
