namespace Orbiqa.Engine.TextShaping;

/// <summary>
/// The characters a font must carry for our texts to draw without boxes: Latin letters and digits, and Arabic as
/// the shaper puts it on screen (each letter's presentation forms, the lam-alef ligatures, the vowel marks, the
/// Arabic-Indic digits and punctuation).
/// </summary>
public static class FontCoverage
{
    static readonly int[] RequiredCodepoints = Build();

    public static IReadOnlyList<int> Required => RequiredCodepoints;

    /// <summary>The required characters <paramref name="font"/> has no glyph for; empty when it covers them all.</summary>
    public static List<int> Missing(FontMetrics font)
    {
        ArgumentNullException.ThrowIfNull(font);
        var missing = new List<int>();
        foreach (int c in RequiredCodepoints)
            if (!font.HasGlyph(c)) missing.Add(c);
        return missing;
    }

    /// <summary>Null when the font at <paramref name="path"/> can be read and covers every required character, else why not.</summary>
    public static string? Problem(string path)
    {
        FontMetrics font;
        try { font = FontMetrics.Load(path); }
        catch (FontLoadException e) { return e.Message; }
        var missing = Missing(font);
        if (missing.Count == 0) return null;
        bool latin = missing.Exists(c => c < 0x80);
        var sample = string.Join(" ", missing.Take(4).Select(c => $"U+{c:X4}"));
        return $"it lacks {missing.Count} of the {(latin ? "Latin and Arabic" : "Arabic")} letters and digits the app draws ({sample}{(missing.Count > 4 ? " …" : "")})";
    }

    static int[] Build()
    {
        var set = new SortedSet<int>();
        for (int c = 'A'; c <= 'Z'; c++) set.Add(c);
        for (int c = 'a'; c <= 'z'; c++) set.Add(c);
        for (int c = '0'; c <= '9'; c++) set.Add(c);
        for (int c = 0x0660; c <= 0x066C; c++) set.Add(c); // Arabic-Indic digits, decimal and thousands signs
        for (int c = 0x064B; c <= 0x0652; c++) set.Add(c); // vowel marks
        set.Add(0x060C); set.Add(0x061F);                    // Arabic comma and question mark
        for (char c = '\u0621'; c <= '\u064A'; c++)
        {
            if (c is > '\u063A' and < '\u0641') continue; // tatweel, and letters of other languages written in Arabic
            set.Add(c);
            var type = ArabicLetters.JoiningOf(c);
            set.Add(ArabicLetters.FormOf(c, false, false));
            if (type is JoiningType.RightJoining or JoiningType.DualJoining) set.Add(ArabicLetters.FormOf(c, true, false));
            if (type == JoiningType.DualJoining)
            {
                set.Add(ArabicLetters.FormOf(c, false, true));
                set.Add(ArabicLetters.FormOf(c, true, true));
            }
            if (ArabicLetters.LamAlefIsolated(c) is var ligature and not '\0')
            {
                set.Add(ligature);
                set.Add(ligature + 1);
            }
        }
        return set.ToArray();
    }
}
