using System.Globalization;
using System.Text;

namespace Orbiqa.Tests.Support;

/// <summary>
/// Reads a number written out in Arabic words ("ثلاثمئة وأربعة وثمانين ألف", "أربعة فاصلة ستة مليار",
/// "أربعة مليارات ونصف مليار") back into its value, whatever its case endings, gender or vowel marks. A day of the
/// month is read as it is said, an ordinal or a number with the article and the «من» before the month
/// ("الثاني عشر من", "الثاني والعشرين من").
/// </summary>
static class ArabicNumberWords
{
    static readonly Dictionary<string, double> Units = new(StringComparer.Ordinal);
    static readonly Dictionary<string, double> Scales = new(StringComparer.Ordinal);

    static ArabicNumberWords()
    {
        void Add(Dictionary<string, double> table, double value, params string[] words)
        {
            foreach (var w in words) table[Plain(w)] = value;
        }
        Add(Units, 0, "صفر");
        Add(Units, 1, "واحد", "واحدة", "أحد", "إحدى");
        Add(Units, 2, "اثنان", "اثنين", "اثنا", "اثني", "اثنتان", "اثنتين", "اثنتا", "اثنتي");
        Add(Units, 3, "ثلاث", "ثلاثة");
        Add(Units, 4, "أربع", "أربعة");
        Add(Units, 5, "خمس", "خمسة");
        Add(Units, 6, "ست", "ستة");
        Add(Units, 7, "سبع", "سبعة");
        Add(Units, 8, "ثمان", "ثماني", "ثمانية");
        Add(Units, 9, "تسع", "تسعة");
        Add(Units, 10, "عشر", "عشرة");
        string[] ordinals = ["أول", "ثاني", "ثالث", "رابع", "خامس", "سادس", "سابع", "ثامن", "تاسع", "عاشر"];
        for (var i = 0; i < ordinals.Length; i++) Add(Units, i + 1, ordinals[i]);
        Add(Units, 1, "حادي");
        string[] tens = ["عشر", "ثلاث", "أربع", "خمس", "ست", "سبع", "ثمان", "تسع"];
        for (var i = 0; i < tens.Length; i++) Add(Units, 10 * (i + 2), tens[i] + "ون", tens[i] + "ين");
        Add(Units, 0.5, "نصف");
        Add(Units, 200, "مئتان", "مئتين", "مائتان", "مائتين", "مئتا", "مئتي");
        string[] hundreds = ["ثلاث", "أربع", "خمس", "ست", "سبع", "ثمان", "تسع"];
        for (var i = 0; i < hundreds.Length; i++) Add(Units, 100 * (i + 3), hundreds[i] + "مئة", hundreds[i] + "مائة");
        Add(Units, 800, "ثمانيمئة", "ثمانمائة");
        Add(Scales, 100, "مئة", "مائة");
        Add(Scales, 1e3, "ألف", "ألفا", "آلاف");
        Add(Scales, 2e3, "ألفان", "ألفين");
        Add(Scales, 1e6, "مليون", "مليونا", "ملايين");
        Add(Scales, 2e6, "مليونان", "مليونين");
        Add(Scales, 1e9, "مليار", "مليارا", "مليارات");
        Add(Scales, 2e9, "ملياران", "مليارين");
    }

    /// <summary>Letters only: vowel marks and tatweel dropped, hamza seats and taa marbuta folded as a reader would.</summary>
    public static string Plain(string word)
    {
        var b = new StringBuilder(word.Length);
        foreach (var c in word)
        {
            if (c is >= '\u064B' and <= '\u0652' or '\u0670' or '\u0640') continue;
            b.Append(c switch { 'أ' or 'إ' or 'آ' or 'ٱ' => 'ا', 'ة' => 'ه', 'ى' => 'ي', _ => c });
        }
        return b.ToString();
    }

    /// <summary>The value of the words, or null when a word is no number word.</summary>
    public static double? Read(string words)
    {
        double total = 0, current = 0, fractionStep = 0;
        var parts = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 1 && Plain(parts[^1]) == "من") parts = parts[..^1];
        bool Known(string w) => Units.ContainsKey(w) || Scales.ContainsKey(w) || w == "فاصله";
        foreach (var raw in parts)
        {
            var word = Plain(raw);
            // "و" joins the parts of a number and "ال" marks a day; a word is only taken apart when it is no number word whole (واحد).
            if (!Known(word) && word.StartsWith('و')) word = word[1..];
            if (!Known(word) && word.StartsWith("ال", StringComparison.Ordinal)) word = word[2..];
            if (word == "فاصله") { fractionStep = 0.1; continue; }
            if (Units.TryGetValue(word, out var unit))
            {
                if (fractionStep > 0) { current += unit * fractionStep; fractionStep /= 10; }
                else current += unit;
            }
            else if (Scales.TryGetValue(word, out var scale))
            {
                fractionStep = 0;
                if (scale == 100) current = (current == 0 ? 1 : current) * 100;
                else if (scale is 2e3 or 2e6 or 2e9) { total += current + scale; current = 0; }
                else { total += (current == 0 ? 1 : current) * scale; current = 0; }
            }
            else return null;
        }
        return total + current;
    }

    /// <summary>A number as the pages write it: Western or Arabic-Indic digits, thousands commas, a decimal point.</summary>
    public static double ParseDigits(string digits)
    {
        var western = new string(digits.Select(c => c switch
        {
            >= '\u0660' and <= '\u0669' => (char)('0' + (c - '\u0660')),
            '٫' => '.',
            _ => c,
        }).Where(c => c != ',').ToArray());
        return double.Parse(western, CultureInfo.InvariantCulture);
    }
}
