/*
 * Gives RtlLineReorderer the bidirectional class of a single UTF-16 char, the input to its first
 * pass over a line. ClassOf answers low chars from a table filled by Classify when the type is
 * initialised, answers Arabic presentation forms directly, and passes the rest to Classify.
 * Classify tests the ASCII, Hebrew and Arabic ranges first, then single code points, and falls
 * back on the Unicode category.
 */
using System.Globalization;

namespace Orbiqa.Engine.TextShaping;

internal static class BidiClassifier
{
    // Everything below U+0900 (Latin, Hebrew, Arabic) comes from a table; the reorderer asks for every char.
    const int TableLimit = 0x900;
    static readonly BidiClass[] LowTable = BuildLowTable();

    /// <summary>
    /// Has to call Classify, not ClassOf: LowTable is still null while this runs.
    /// </summary>
    static BidiClass[] BuildLowTable()
    {
        var table = new BidiClass[TableLimit];
        for (int i = 0; i < TableLimit; i++) table[i] = Classify((char)i);
        return table;
    }

    public static BidiClass ClassOf(char c)
    {
        if (c < TableLimit) return LowTable[c];
        // Stopping at U+FEFC lets U+FEFF fall through to Classify, which treats it as a mark.
        if (c >= '\uFB50' && (c <= '\uFDFF' || (c >= '\uFE70' && c <= '\uFEFC'))) return BidiClass.ArabicLetter;
        return Classify(c);
    }

    static BidiClass Classify(char c)
    {
        if (c < 0x80) return AsciiClass(c);
        if (c >= '\u0590' && c <= '\u05FF')
            return c <= '\u05C7' && c != '\u05BE' && c != '\u05C0' && c != '\u05C3' && c != '\u05C6'
                ? BidiClass.NonSpacingMark : BidiClass.RightToLeft;
        if (c >= '\u0600' && c <= '\u08FF') return ArabicBlockClass(c);
        if ((c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFC')) return BidiClass.ArabicLetter;
        if (c >= '\uFB1D' && c <= '\uFB4F') return BidiClass.RightToLeft;
        switch (c)
        {
            case '\u00A0': case '\u202F': return BidiClass.CommonSeparator;
            case '\u00B0': case '\u00A2': case '\u00A3': case '\u00A4': case '\u00A5':
            case '\u2030': case '\u20AC': case '\u2212': return BidiClass.EuropeanTerminator;
            case '\u00B2': case '\u00B3': case '\u00B9': return BidiClass.EuropeanNumber;
            // As marks, these zero-width chars take the class of the char before them in the
            // reorderer and so do not split a run.
            case '\u200C': case '\u200D': case '\u200E': case '\u200F': case '\uFEFF': return BidiClass.NonSpacingMark;
        }
        if (c >= '\u2000' && c <= '\u200A') return BidiClass.Whitespace;
        // A surrogate half has its own category and ends as OtherNeutral; the reorderer keeps the
        // pair together by flagging the low half.
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark => BidiClass.NonSpacingMark,
            UnicodeCategory.SpaceSeparator => BidiClass.Whitespace,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.PrivateUse => BidiClass.LeftToRight,
            _ => BidiClass.OtherNeutral,
        };
    }

    static BidiClass AsciiClass(char c)
    {
        if (c >= '0' && c <= '9') return BidiClass.EuropeanNumber;
        // Setting bit 0x20 folds upper case onto lower: 'A' (0x41) becomes 0x61, while '@' gives
        // 0x60 and '[' gives 0x7B, both just outside the range.
        if ((c | 0x20) >= 'a' && (c | 0x20) <= 'z') return BidiClass.LeftToRight;
        // The separator classes differ after an Arabic letter, where digits turn into
        // ArabicNumber: "10:30" stays whole, but the '-' in "10-20" becomes neutral and the two
        // numbers swap sides.
        return c switch
        {
            ' ' => BidiClass.Whitespace,
            '\t' or '\u001F' or '\u000B' => BidiClass.SegmentSeparator,
            ',' or '.' or '/' or ':' => BidiClass.CommonSeparator,
            '+' or '-' => BidiClass.EuropeanSeparator,
            '#' or '$' or '%' => BidiClass.EuropeanTerminator,
            _ => BidiClass.OtherNeutral,
        };
    }

    static BidiClass ArabicBlockClass(char c)
    {
        if (c >= '\u0660' && c <= '\u0669') return BidiClass.ArabicNumber;
        // Unless an Arabic letter came before, these digits bind a '-' between them or a '%'
        // beside them, which the ArabicNumber digits above do not.
        if (c >= '\u06F0' && c <= '\u06F9') return BidiClass.EuropeanNumber;
        // Must precede the switch, whose default would turn marks into letters.
        if (ArabicLetters.IsTransparent(c)) return BidiClass.NonSpacingMark;
        return c switch
        {
            '\u066B' or '\u066C' or '\u0600' or '\u0601' or '\u0602' or '\u0603' or '\u0604' or '\u0605' => BidiClass.ArabicNumber,
            '\u066A' => BidiClass.EuropeanTerminator,
            '\u060C' => BidiClass.CommonSeparator,
            '\u0609' or '\u060A' => BidiClass.EuropeanTerminator,
            '\u060E' or '\u060F' or '\u06DE' or '\u06E9' => BidiClass.OtherNeutral,
            _ => BidiClass.ArabicLetter,
        };
    }
}
