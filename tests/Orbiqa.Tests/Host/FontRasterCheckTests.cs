/*
 * Tests the font check from three sides: installed fonts must pass, fonts with one chosen kind of
 * damage must be refused for the matching reason, and randomly mutated fonts must be refused or
 * survive rasterising. The damage is written straight into the bytes of the application's own
 * font, with TableOf, LocaFormat and GlyphStart finding the fields by walking the TrueType tables.
 * Font is shared by all of this and must stay unchanged, so Damaged and Apply both work on a
 * clone. In the random test the check runs before the rasteriser, and only fonts it has no
 * complaint about go further.
 */
using System.Buffers.Binary;
using System.Text;
using CsCheck;
using Orbiqa.App;
using Orbiqa.Art.Fonts;
using Orbiqa.Engine.TextShaping;
using Orbiqa.Host;
using Orbiqa.Host.Gpu;

namespace Orbiqa.Tests.Host;

/// <summary>
/// Damaged fonts are refused before the window library's rasteriser sees them, and whatever the check lets through
/// the rasteriser survives: mutations of a real font, a few hundred here (CsCheck_Iter=5000 for a longer run).
/// </summary>
public class FontRasterCheckTests
{
    static readonly byte[] Font = File.ReadAllBytes(AppSettings.FontPath);

    /// <summary>
    /// Folders that do not exist are skipped, so the number of cases depends on the machine;
    /// sorting keeps their order stable.
    /// </summary>
    public static TheoryData<string> SystemFonts()
    {
        var data = new TheoryData<string>();
        foreach (var dir in new[] { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/truetype/liberation", "/usr/share/fonts/truetype/noto" })
            if (Directory.Exists(dir))
                foreach (var f in Directory.GetFiles(dir, "*.ttf").Order()) data.Add(f);
        return data;
    }

    [Theory]
    [MemberData(nameof(SystemFonts))]
    public void Real_fonts_pass_the_check(string path)
    {
        Assert.Null(FontRasterCheck.ProblemOfFile(path));
    }

    /// <summary>Offset and length of a table in <paramref name="font"/>.</summary>
    static (int Offset, int Length) TableOf(byte[] font, string tag)
    {
        // The table count is at byte 4 and the directory starts at byte 12 with 16 bytes an entry:
        // tag, checksum, offset at +8 and length at +12, all big-endian.
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        // Tags are compared as one 32-bit number, "glyf" being 0x676C7966, so the tag must have
        // four ASCII characters.
        uint wanted = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        for (int i = 0; i < count; i++)
            if (BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i)) == wanted)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 8)),
                        (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 16 * i + 12)));
        throw new InvalidOperationException(tag);
    }

    /// <summary>
    /// Byte 50 of 'head' says how 'loca' stores its offsets: 0 for 16-bit entries, 1 for 32-bit
    /// ones.
    /// </summary>
    static int LocaFormat(byte[] font) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(TableOf(font, "head").Offset + 50));

    /// <summary>
    /// Short 'loca' entries hold half the real offset and are doubled. For glyph 5 that means
    /// reading 2 bytes at loca + 10, or 4 bytes at loca + 20 in the long format. The result is a
    /// position in the whole file, as the start of 'glyf' is added.
    /// </summary>
    static int GlyphStart(byte[] font, int glyph)
    {
        var loca = TableOf(font, "loca").Offset;
        return TableOf(font, "glyf").Offset + (LocaFormat(font) == 0
            ? BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * glyph)) * 2
            : (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + 4 * glyph)));
    }

    /// <summary>
    /// Uses the check's own character lookup, so the damage lands on the glyph that the check
    /// itself finds for the character.
    /// </summary>
    static int GlyphOf(char c) => FontRasterCheck.GlyphFor(Font, c);

    static byte[] Damaged(Action<byte[]> damage)
    {
        var copy = (byte[])Font.Clone();
        damage(copy);
        return copy;
    }

    static void U16(byte[] f, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(at), (ushort)value);
    static void U32(byte[] f, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(at), value);

    /// <summary>
    /// The first text selects a case in the switch below and the second must occur in the reported
    /// problem. A name without a case would leave the font whole, and the test would fail for want
    /// of a problem.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "loca points past glyf", "outside the 'glyf' table" },
        { "composite contains itself", "contains itself" },
        { "contour ends go backwards", "do not follow each other" },
        { "huge point count", "past its end" },
        { "cmap subtable offset past the end", "past the end" },
        { "table directory past the end", "table directory" },
        { "line height zero", "line height" },
        { "box inside out", "inside out" },
        { "no glyf table", "no 'glyf' table" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_fonts_are_refused_with_the_reason(string damage, string reason)
    {
        int e = GlyphOf('\u00E9'), a = GlyphOf('a');
        var font = Damaged(f =>
        {
            var (loca, _) = TableOf(f, "loca");
            switch (damage)
            {
                case "loca points past glyf":
                    // A glyph's data runs from its own 'loca' entry to the next one, so entry a +
                    // 1 is the end of 'a'. 0xFFFF stands for byte 131070 once doubled; 0x7FFFFFF0
                    // is huge but still positive as a signed int.
                    if (LocaFormat(f) == 0) U16(f, loca + 2 * (a + 1), 0xFFFF); else U32(f, loca + 4 * (a + 1), 0x7FFFFFF0);
                    break;
                case "composite contains itself":
                    // A negative contour count marks a composite glyph. Without this guard, a font
                    // that draws é as a plain outline would have unrelated bytes overwritten by
                    // the next step.
                    Assert.True(BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(GlyphStart(f, e))) < 0, "é is no composite in this font");
                    // After the 10-byte glyph header come 2 bytes of flags and then the first
                    // component's glyph number, which now names é itself.
                    U16(f, GlyphStart(f, e) + 12, e);
                    break;
                case "contour ends go backwards":
                    // The list of contour end points starts after the 10-byte header. Raising the
                    // first to 65520 puts it above the second, so this relies on 'a' having more
                    // than one contour.
                    U16(f, GlyphStart(f, a) + 10, 0xFFF0);
                    break;
                case "huge point count":
                {
                    int g = GlyphStart(f, a), contours = BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(g));
                    // The last end point plus one is the number of points, so 0xFFFE claims 65535
                    // of them. Changing only the last entry keeps the list rising, and the order
                    // check is not what trips.
                    U16(f, g + 10 + 2 * (contours - 1), 0xFFFE);
                    break;
                }
                case "cmap subtable offset past the end":
                {
                    var (cmap, _) = TableOf(f, "cmap");
                    int count = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(cmap + 2));
                    // Records of 8 bytes follow the 4-byte 'cmap' header, each with its subtable
                    // offset at +4; this overwrites the offset in the last record.
                    U32(f, cmap + 4 + 8 * (count - 1) + 4, 0x7FFFFFF0);
                    break;
                }
                // 65535 entries would need 12 + 16 * 65535 = 1048572 bytes, so the font has to be
                // smaller than that for the directory to overrun it.
                case "table directory past the end": U16(f, 4, 0xFFFF); break;
                case "line height zero":
                {
                    var (hhea, _) = TableOf(f, "hhea");
                    // Ascender and descender are both cleared, since either one alone would leave
                    // a line height other than zero.
                    U16(f, hhea + 4, 0); U16(f, hhea + 6, 0);
                    break;
                }
                case "box inside out":
                    // The box's left edge follows the 2-byte contour count; 0x7000 is 28672, which
                    // lands it to the right of the right edge.
                    U16(f, GlyphStart(f, a) + 2, 0x7000);
                    break;
                case "no glyf table":
                    // Only the tag is renamed. The table's bytes, offset and length stay, so the
                    // font differs in nothing but the name being looked up.
                    for (int i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4)); i++)
                        if (Encoding.ASCII.GetString(f, 12 + 16 * i, 4) == "glyf") Encoding.ASCII.GetBytes("glyX").CopyTo(f, 12 + 16 * i);
                    break;
            }
        });

        var problem = FontRasterCheck.Problem(font, FontCodepoints.All(), HostFonts.BaseSize);

        Assert.NotNull(problem);
        // Matching the reason matters as much as the refusal: a font turned away by some other
        // rule would leave the intended one untested.
        Assert.Contains(reason, problem);
    }

    /// <summary>One change to a font's bytes: where, and what is written there.</summary>
    sealed record Mutation(string Table, double Where, int Kind, uint Value, int Run);

    /// <summary>
    /// A name is picked evenly from the list, so repeating 'glyf' gives it three mutations in ten.
    /// "directory" is no table tag; Apply maps it to the file header and table directory.
    /// </summary>
    static readonly string[] Targets = ["loca", "glyf", "glyf", "glyf", "cmap", "hmtx", "hhea", "head", "maxp", "directory"];

    /// <summary>
    /// The position is a fraction, not an offset, so one generator suits tables of any length. The
    /// integer ranges include both ends, and the run length counts only for kind 2.
    /// </summary>
    static readonly Gen<Mutation> OneMutation =
        Gen.Select(Gen.Int[0, Targets.Length - 1], Gen.Double[0, 1], Gen.Int[0, 4], Gen.UInt, Gen.Int[1, 16],
            (t, w, k, v, r) => new Mutation(Targets[t], w, k, v, r));

    static byte[] Apply(IEnumerable<Mutation> mutations)
    {
        var f = (byte[])Font.Clone();
        foreach (var m in mutations)
        {
            // Positions come from the untouched Font, not from the copy, because an earlier
            // mutation may have wrecked the copy's directory and TableOf would then throw or point
            // elsewhere.
            var (start, length) = m.Table == "directory" ? (0, 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(Font.AsSpan(4))) : TableOf(Font, m.Table);
            // Scaling by length - 1 keeps the position inside the table: with 101 bytes, 0.5 gives
            // byte 50 and 1.0 gives byte 100, the last.
            int at = start + (int)(m.Where * (length - 1));
            switch (m.Kind)
            {
                case 0: f[at] ^= (byte)(1 << (int)(m.Value % 8)); break;                       // one bit flipped
                case 1: f[at] = (byte)m.Value; break;                                           // one byte set
                // The run is cut off at the end of the file, not of the table, so it can spill
                // into whatever follows. The wider writes below are skipped when they do not fit.
                case 2: for (int i = 0; i < m.Run && at + i < f.Length; i++) f[at + i] = 0xFF; break;
                case 3: if (at + 2 <= f.Length) U16(f, at, (int)(m.Value & 0xFFFF)); break;    // a 16-bit field set
                default: if (at + 4 <= f.Length) U32(f, at, m.Value); break;                   // a 32-bit field set
            }
        }
        return f;
    }

    /// <summary>
    /// The fuzz test: every mutated font is either refused by the check with a reason, or rasterised by the window
    /// library without harm; our own metrics reader meanwhile only ever refuses with its own exception. A crash here
    /// takes the test host down, which CI counts as a failure.
    /// </summary>
    [Fact]
    public void Mutated_fonts_are_refused_or_rasterised_without_harm()
    {
        const int size = 16;    // small pictures keep the run short; the checks of tables and outlines are the same
        var codepoints = FontCodepoints.All();
        // The process id keeps test runs going on at the same time apart. FontMetrics reads from a
        // path, so each sample overwrites this one file.
        var path = Path.Combine(Path.GetTempPath(), $"orbiqa-fuzz-{Environment.ProcessId}.ttf");
        // Plain increments from inside the sampling lambda, which holds only while sampling stays
        // on one thread; the shared file needs that too.
        int refused = 0, drawn = 0;
        try
        {
            // Each sample combines one to six mutations. Without a readable CsCheck_Iter, 300
            // samples are run.
            OneMutation.Array[1, 6].Sample(mutations =>
            {
                var font = Apply(mutations);
                File.WriteAllBytes(path, font);
                // Only FontLoadException is swallowed, so any other exception from the metrics
                // reader fails the sample.
                try { FontMetrics.Load(path); }
                catch (FontLoadException) { }
                if (FontRasterCheck.Problem(font, codepoints, size) != null) { refused++; return; }
                var raster = FontRaster.Rasterise(font, size, codepoints);
                // A null raster is accepted and still counts as drawn, because surviving the call
                // is what is being tested.
                raster?.Discard();
                drawn++;
            }, iter: int.TryParse(Environment.GetEnvironmentVariable("CsCheck_Iter"), out var iter) ? iter : 300, threads: 1);
        }
        finally { File.Delete(path); }
        // Guards against an empty success: if all fonts were refused the rasteriser would never
        // have run, and if none were, the mutations would be too mild to test the check.
        Assert.True(refused > 0 && drawn > 0, $"{refused} refused, {drawn} drawn: the mutations should give both");
    }
}
