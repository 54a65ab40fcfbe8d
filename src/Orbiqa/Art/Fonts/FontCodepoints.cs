namespace Orbiqa.Art.Fonts;

/// <summary>The characters our fonts carry: Latin, Arabic with its presentation forms (what the shaper emits), Arabic-Indic digits and common punctuation.</summary>
internal static class FontCodepoints
{
    static readonly (int first, int last)[] Ranges =
    {
        (0x0020, 0x007E),  // Basic Latin
        (0x00A0, 0x00FF),  // Latin-1: degree sign, accented letters
        (0x0600, 0x06FF),  // Arabic, with Arabic-Indic digits, ، and ؟
        (0x2010, 0x2027),  // dashes, quotes, bullet, ellipsis
        (0x2190, 0x21FF),  // arrows for back and next buttons
        (0x25A0, 0x25FF),  // geometric shapes: play triangle, circles
        (0x2600, 0x2637),  // sun, stars, the list sign
        (0x2713, 0x2717),  // check and cross marks
        (0x27F5, 0x27F8),  // long arrows
        (0xFB50, 0xFDFF),  // Arabic Presentation Forms-A
        (0xFE70, 0xFEFF),  // Arabic Presentation Forms-B
    };

    public static int[] All()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }
}
