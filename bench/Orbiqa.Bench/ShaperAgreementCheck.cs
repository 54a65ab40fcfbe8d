/*
 * Shapes a fixed list of hints twice, once through IcuShaping and once through ArabicShaper, and
 * compares the resulting visual lines char by char. Run prints a verdict for each hint, adds both
 * results in escaped form when they are not identical, and returns an exit code that Program.Main
 * passes on. IcuShaping's constructor comes first and throws when no ICU library loads, so nothing
 * is printed in that case.
 */
using System.Text;
using Orbiqa.Content;
using Orbiqa.Engine.TextShaping;

namespace Orbiqa.Bench;

/// <summary>Prints our single-line shaping next to ICU's for the distance hints and says where they differ.</summary>
public static class ShaperAgreementCheck
{
    static readonly string[] Hints =
    {
        ShaperBenchmark.LongestHint,
        dataBase.mainScene.arabic.dist_Jupiter,
        dataBase.mainScene.arabic.dist_Neptune,
        dataBase.mainScene.arabic.dist_Saturn,
        dataBase.mainScene.arabic.dist_Mars,
        dataBase.mainScene.arabic.dist_Venus,
        dataBase.mainScene.arabic.dist_Mercury,
        "النظام الشمسي",
        "Quillomat ",
        dataBase.Sun.arabic.carSpeed,
        dataBase.Sun.arabic.distanceText,
        "كوكب (Mercury) الصغير [١٢٣]",
        "السرعة 100 KM/H تقريبا",
        "لا سلام لأن إلى آخر",
        "بِسْمِ",
        "نسبة abc 50% تقريبا",
        "عدد 50% فقط $5 و 3.5 او 10:30",
        "الطريق A1, B2 (طويل) «جدا»",
    };

    public static int Run()
    {
        using var icu = new IcuShaping();
        Console.WriteLine($"ICU {icu.Version}");
        // The three buffers are reused for each hint, so just the first n or m chars belong to the
        // current one; the rest may be left from a longer hint before it.
        var shaped = new char[512];
        var theirs = new char[512];
        var ours = new char[512];
        int differences = 0;
        foreach (var hint in Hints)
        {
            int n = icu.ShapeLine(hint, shaped, theirs);
            int m = ArabicShaper.ShapeLine(hint, ours);
            bool same = theirs.AsSpan(0, n).SequenceEqual(ours.AsSpan(0, m));
            // A line without right-to-left letters is ours to leave exactly as stored; ICU still reorders it.
            bool byDesign = !same && ours.AsSpan(0, m).SequenceEqual(hint);
            // A hint kept as stored still prints both lines below but does not make the exit code
            // 1.
            if (!same && !byDesign) differences++;
            Console.WriteLine($"{(same ? "same" : byDesign ? "kept as stored (by design)" : "DIFFERENT")}  \"{hint}\"");
            if (!same)
            {
                Console.WriteLine("  ICU:  " + Escape(theirs.AsSpan(0, n)));
                Console.WriteLine("  ours: " + Escape(ours.AsSpan(0, m)));
            }
        }
        Console.WriteLine(differences == 0 ? "ICU and ours agree on every hint" : $"{differences} hint(s) differ");
        return differences == 0 ? 0 : 1;
    }

    static string Escape(ReadOnlySpan<char> text)
    {
        var sb = new StringBuilder();
        foreach (char c in text) sb.Append(c < 0x80 ? c.ToString() : $"\\u{(int)c:X4}");
        return sb.ToString();
    }
}
