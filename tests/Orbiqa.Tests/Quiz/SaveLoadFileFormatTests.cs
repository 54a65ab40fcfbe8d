/*
 * Pins the stored form of the progress record from both sides. Saving must produce an exact byte
 * sequence, which is built separately with StreamBytes, and saved records must load back
 * unchanged. Reading must also accept streams that carry the same three members with other ids,
 * library names, record kinds or array lengths; these are planted with WriteSaveFile and loaded
 * through SaveLoadManeger. A change to the writer that alters one byte fails here, even if the
 * reader still copes with it.
 */
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Quiz;

public class SaveLoadFileFormatTests : SaveLoadDirectoryTests
{
    /// <summary>
    /// Part of the expected bytes, so it must equal the text the writer stores. Its 61 characters
    /// stay below the 128-byte limit of StreamBytes.Str.
    /// </summary>
    const string OurLibrary = "Orbiqa, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    [Fact]
    public void Save_writes_the_record_layout_byte_for_byte()
    {
        // The arrays hold 1 to 20 and 0 to -19, so they differ in every slot and a swap would
        // show. The negative values are only written here; ProgressReaderPropertyTests expects a
        // loaded record to have none.
        Record(123, i => i + 1, i => -i).SavePlayer();

        var expected = new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)                                  // header: root 1, header id -1, version 1.0
            .Byte(12).Int(2).Str(OurLibrary)                           // library 2
            .Byte(5).Int(1).Str("playerDataAsArray").Int(3)            // class, object 1, three members
            .Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 8, 8).Int(2)                        // Primitive, PrimitiveArray x2; Int32 x3; library 2
            .Int(123)                                                  // status
            .Byte(9).Int(3).Byte(9).Int(4)                             // references to the two arrays
            .Byte(15).Int(3, 20).Byte(8).Int(Enumerable.Range(1, 20).ToArray())
            .Byte(15).Int(4, 20).Byte(8).Int(Enumerable.Range(0, 20).Select(i => -i).ToArray())
            .Byte(11)                                                  // message end
            .ToArray();

        var written = File.ReadAllBytes(SaveFile);
        Assert.Equal(expected, written);
        // The 277 bytes are all but the library record: header 17, class start 27, member names
        // 28, types and library id 10, status and references 14, two arrays of 90, and the end
        // byte. The library record adds its kind, a four-byte id, a length byte and 61 characters,
        // which makes 344.
        Assert.Equal(277 + 1 + 4 + 1 + OurLibrary.Length, written.Length);
    }

    /// <summary>
    /// The last row goes near the upper limit without overflow: its largest Arabic value is
    /// int.MaxValue - 100 + 19 * 3, which is int.MaxValue - 43.
    /// </summary>
    public static TheoryData<int, int, int> Records => new()
    {
        { 0, 0, 0 },
        { 57, 5, 2 },
        { int.MaxValue, int.MaxValue - 100, 1 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_saved_record_loads_back_unchanged(int status, int arabicBase, int englishBase)
    {
        var saved = Record(status, i => arabicBase + i * 3, i => englishBase * (20 - i));
        saved.SavePlayer();

        // Starts from a status that no row uses, so a LoadData that changed nothing would fail
        // even for the row of zeros.
        var loaded = new PlayerData { status = -9 };
        loaded.LoadData();

        AssertRecord(saved, loaded);
    }

    [Fact]
    public void A_new_record_saved_and_loaded_reads_zero_and_forty_zeros()
    {
        new PlayerData().SavePlayer();
        AssertZeros(SaveLoadManeger.LoadPlayerData());
    }

    [Fact]
    public void A_later_save_replaces_the_earlier_one_and_leaves_no_temporary_file()
    {
        Record(10, i => 1, i => 2).SavePlayer();
        // Differs from the first record in status and in nearly all slots, so a mix of old and new
        // content would not pass.
        var second = Record(20, i => i, i => i * i);
        second.SavePlayer();

        AssertRecord(second, SaveLoadManeger.LoadPlayerData());
        Assert.Equal(["playerData1.dat"], Directory.GetFiles(DataDir).Select(Path.GetFileName));
    }

    /// <summary>The same data as our own files but with other ids, library names and equivalent record kinds.</summary>
    public static TheoryData<string, byte[]> ForeignStreams => new()
    {
        { "other ids and library", new StreamBytes()
            .Byte(0).Int(41, -1, 1, 0)
            .Byte(12).Int(7).Str("KidsSpace.Progress, Version=2.3.0.0, Culture=neutral, PublicKeyToken=null")
            .Byte(5).Int(41).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 8, 8).Int(7)
            .Int(88).Byte(9).Int(100).Byte(9).Int(99)
            .Byte(15).Int(100, 20).Byte(8).Int(ArabicSlots)
            .Byte(15).Int(99, 20).Byte(8).Int(EnglishSlots)
            .Byte(11).ToArray() },
        { "arrays as single-dimension binary arrays", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Elsewhere")
            .Byte(5).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 8, 8).Int(2)
            .Int(88).Byte(9).Int(3).Byte(9).Int(4)
            .Byte(7).Int(3).Byte(0).Int(1, 20).Byte(0, 8).Int(ArabicSlots)   // single, rank 1, Primitive Int32
            .Byte(7).Int(4).Byte(0).Int(1, 20).Byte(0, 8).Int(EnglishSlots)
            .Byte(11).ToArray() },
        { "system class record without a library", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(4).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 8, 8)
            .Int(88).Byte(9).Int(3).Byte(9).Int(4)
            .Byte(15).Int(3, 20).Byte(8).Int(ArabicSlots)
            .Byte(15).Int(4, 20).Byte(8).Int(EnglishSlots)
            .Byte(11).ToArray() },
        { "a library name that is no assembly name", OurLayoutWithLibrary("progress (v2), = #1") },
        { "an empty library name", OurLayoutWithLibrary("") },
        { "class record without member types", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str("Elsewhere")
            .Byte(3).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr").Int(2)
            .Byte(8, 8).Int(88).Byte(9).Int(3).Byte(9).Int(4)                 // status as a typed primitive record
            .Byte(15).Int(3, 20).Byte(8).Int(ArabicSlots)
            .Byte(15).Int(4, 20).Byte(8).Int(EnglishSlots)
            .Byte(11).ToArray() },
        { "system class record without member types", new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(2).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(8, 8).Int(88).Byte(9).Int(3).Byte(9).Int(4)
            .Byte(15).Int(3, 20).Byte(8).Int(ArabicSlots)
            .Byte(15).Int(4, 20).Byte(8).Int(EnglishSlots)
            .Byte(11).ToArray() },
    };

    /// <summary>
    /// Repeats the layout that Save writes and varies only the library name, so a row built with it
    /// fails only if the reader cares what that name says.
    /// </summary>
    static byte[] OurLayoutWithLibrary(string library) => new StreamBytes()
        .Byte(0).Int(1, -1, 1, 0)
        .Byte(12).Int(2).Str(library)
        .Byte(5).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
        .Byte(0, 7, 7).Byte(8, 8, 8).Int(2)
        .Int(88).Byte(9).Int(3).Byte(9).Int(4)
        .Byte(15).Int(3, 20).Byte(8).Int(ArabicSlots)
        .Byte(15).Int(4, 20).Byte(8).Int(EnglishSlots)
        .Byte(11).ToArray();

    /// <summary>
    /// Runs from 0 to 95 in steps of five, while EnglishSlots falls from 40 to 21. The two never
    /// agree in the same slot, so exchanged arrays would be noticed.
    /// </summary>
    static int[] ArabicSlots => Enumerable.Range(0, 20).Select(i => i * 5).ToArray();
    static int[] EnglishSlots => Enumerable.Range(0, 20).Select(i => 40 - i).ToArray();

    [Theory]
    [MemberData(nameof(ForeignStreams))]
    public void Reads_any_equivalent_stream_of_the_record(string variant, byte[] stream)
    {
        WriteSaveFile(stream);

        var loaded = SaveLoadManeger.LoadPlayerData();

        // A refused stream would have been moved aside, so the file still being there shows that
        // it was accepted. The variant names the failing row.
        Assert.True(File.Exists(SaveFile), variant);
        Assert.Equal(88, loaded.status);
        Assert.Equal(ArabicSlots, loaded.arabicArr);
        Assert.Equal(EnglishSlots, loaded.EnglishArr);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(25)]
    public void Stored_arrays_of_other_lengths_fill_the_twenty_slots_from_the_start(int length)
    {
        // Length 0 gives empty arrays and expects twenty zeros, 5 gives 1 to 5 followed by fifteen
        // zeros, and 25 keeps 1 to 20 and drops the rest.
        var arabic = Enumerable.Range(1, length).ToArray();
        var english = Enumerable.Range(1, length).Select(i => 2 * i).ToArray();
        WriteSaveFile(new StreamBytes()
            .Byte(0).Int(1, -1, 1, 0)
            .Byte(12).Int(2).Str(OurLibrary)
            .Byte(5).Int(1).Str("playerDataAsArray").Int(3).Str("status").Str("arabicArr").Str("EnglishArr")
            .Byte(0, 7, 7).Byte(8, 8, 8).Int(2)
            .Int(6).Byte(9).Int(3).Byte(9).Int(4)
            .Byte(15).Int(3, length).Byte(8).Int(arabic)
            .Byte(15).Int(4, length).Byte(8).Int(english)
            .Byte(11).ToArray());

        var loaded = SaveLoadManeger.LoadPlayerData();

        Assert.Equal(6, loaded.status);
        // Appending twenty zeros and taking twenty gives the expected slots for short, empty and
        // overlong arrays alike.
        Assert.Equal(arabic.Concat(new int[20]).Take(20), loaded.arabicArr);
        Assert.Equal(english.Concat(new int[20]).Take(20), loaded.EnglishArr);
    }
}
