using System.Formats.Nrbf;

namespace Orbiqa.Quiz;

/// <summary>
/// Reads a progress record from any well-formed binary-format stream whose root is a "playerDataAsArray"
/// class with the three members, whatever ids, library name or equivalent record kinds it uses.
/// </summary>
internal static class ProgressFileReader
{
    /// <summary>Throws <see cref="InvalidDataException"/> (or the decoder's own exception) when the stream is not such a record.</summary>
    public static playerDataAsArray Read(Stream stream)
    {
        using var whole = new MemoryStream();
        stream.CopyTo(whole);
        using var readable = new MemoryStream(ProgressFileHead.InDecoderForm(whole.ToArray()), writable: false);
        var root = NrbfDecoder.Decode(readable);
        if (root is not ClassRecord record)
            throw new InvalidDataException($"the root object is a {root.RecordType} record, not a class");
        if (record.TypeName.FullName != ProgressFileWriter.ClassName)
            throw new InvalidDataException($"the root class is \"{record.TypeName.FullName}\", not \"{ProgressFileWriter.ClassName}\"");

        int status = ReadStatus(record);
        if (status < 0) throw new InvalidDataException($"the total is {status}; points are never below 0");
        var arabic = ReadSlots(record, ProgressFileWriter.ArabicMember);
        var english = ReadSlots(record, ProgressFileWriter.EnglishMember);
        return new playerDataAsArray(status, arabic, english);
    }

    static int ReadStatus(ClassRecord record)
    {
        RequireMember(record, ProgressFileWriter.StatusMember);
        return record.GetInt32(ProgressFileWriter.StatusMember);
    }

    /// <summary>The stored array brought to the slot count: short ones padded with zeros, long ones cut.</summary>
    static int[] ReadSlots(ClassRecord record, string member)
    {
        RequireMember(record, member);
        var array = record.GetArrayRecord(member)
            ?? throw new InvalidDataException($"member \"{member}\" is null");
        if (array is not SZArrayRecord<int> ints)
            throw new InvalidDataException($"member \"{member}\" is not a one-dimensional Int32 array");

        var stored = ints.GetArray();
        int negative = Array.FindIndex(stored, v => v < 0);
        if (negative >= 0)
            throw new InvalidDataException($"slot {negative} of \"{member}\" holds {stored[negative]}; points are never below 0");
        var slots = new int[PlayerData.GameSlots];
        Array.Copy(stored, slots, Math.Min(stored.Length, slots.Length));
        return slots;
    }

    static void RequireMember(ClassRecord record, string member)
    {
        if (!record.HasMember(member))
            throw new InvalidDataException($"member \"{member}\" is missing");
    }
}
