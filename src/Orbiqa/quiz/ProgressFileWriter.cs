using System.Text;

namespace Orbiqa.Quiz;

/// <summary>
/// Writes the progress record as a .NET binary-format stream ([MS-NRBF]) with a fixed record layout,
/// so every saved file has the same shape and length.
/// </summary>
internal static class ProgressFileWriter
{
    public const string LibraryName = "Orbiqa, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string ClassName = "playerDataAsArray";
    public const string StatusMember = "status";
    public const string ArabicMember = "arabicArr";
    public const string EnglishMember = "EnglishArr";

    // Record type, binary type and primitive type codes of the format.
    const byte SerializationHeader = 0, ClassWithMembersAndTypes = 5, MemberReference = 9,
        MessageEnd = 11, BinaryLibrary = 12, ArraySinglePrimitive = 15;
    const byte BinaryTypePrimitive = 0, BinaryTypePrimitiveArray = 7, PrimitiveInt32 = 8;

    const int RootId = 1, LibraryId = 2, ArabicArrayId = 3, EnglishArrayId = 4;

    /// <summary>Length of everything except the library record.</summary>
    public const int LengthWithoutLibrary = 277;

    public static void Write(Stream stream, playerDataAsArray record)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);

        w.Write(SerializationHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1);  // major version
        w.Write(0);  // minor version

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        WriteString(w, LibraryName);

        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        WriteString(w, ClassName);
        w.Write(3);
        WriteString(w, StatusMember);
        WriteString(w, ArabicMember);
        WriteString(w, EnglishMember);
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypePrimitiveArray);
        w.Write(BinaryTypePrimitiveArray);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(LibraryId);

        w.Write(record.status);
        w.Write(MemberReference);
        w.Write(ArabicArrayId);
        w.Write(MemberReference);
        w.Write(EnglishArrayId);

        WriteSlots(w, ArabicArrayId, record.arabicArr);
        WriteSlots(w, EnglishArrayId, record.EnglishArr);

        w.Write(MessageEnd);
        w.Flush();
    }

    /// <summary>Always the full slot count, so a short or missing array still gives a well-formed file.</summary>
    static void WriteSlots(BinaryWriter w, int objectId, int[]? slots)
    {
        w.Write(ArraySinglePrimitive);
        w.Write(objectId);
        w.Write(PlayerData.GameSlots);
        w.Write(PrimitiveInt32);
        for (int i = 0; i < PlayerData.GameSlots; i++)
            w.Write(slots != null && i < slots.Length ? slots[i] : 0);
    }

    /// <summary>LengthPrefixedString: the UTF-8 byte count as a 7-bit-encoded integer, then the bytes.</summary>
    static void WriteString(BinaryWriter w, string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        w.Write7BitEncodedInt(bytes.Length);
        w.Write(bytes);
    }
}
