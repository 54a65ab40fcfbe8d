using System.Globalization;

namespace Orbiqa.Engine.TextShaping;

/// <summary>Joining behaviour and presentation forms of the Arabic letters we draw.</summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';
    public const char Tatweel = '\u0640';
    const char ZeroWidthNonJoiner = '\u200C';
    const char ZeroWidthJoiner = '\u200D';

    // Isolated presentation form of U+0621..U+064A; the final, initial and medial forms follow it in that order.
    // Zero marks a letter without presentation forms.
    static readonly ushort[] BasicIsolatedForms =
    {
        0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, // 0621..0628
        0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5, 0xFEA9, 0xFEAB, // 0629..0630
        0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, // 0631..0638
        0xFEC9, 0xFECD, 0, 0, 0, 0, 0, 0,                               // 0639..0640
        0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, // 0641..0648
        0xFEEF, 0xFEF1,                                                 // 0649..064A
    };

    // The Arabic block is looked up from a table: shaping asks for every char, often twice.
    static readonly JoiningType[] ArabicBlockJoining = BuildArabicBlockJoining();

    static JoiningType[] BuildArabicBlockJoining()
    {
        var table = new JoiningType[0x100];
        for (int i = 0; i < table.Length; i++) table[i] = Classify((char)(0x600 + i));
        return table;
    }

    public static JoiningType JoiningOf(char c)
    {
        if (c < '\u0300') return JoiningType.NonJoining;
        uint inBlock = (uint)c - 0x600;
        return inBlock < 0x100 ? ArabicBlockJoining[inBlock] : Classify(c);
    }

    static JoiningType Classify(char c)
    {
        if (c >= '\u0621' && c <= '\u064A')
        {
            switch (c)
            {
                case '\u0621': return JoiningType.NonJoining;
                case Tatweel: return JoiningType.JoinCausing;
                case '\u0622': case '\u0623': case '\u0624': case '\u0625': case '\u0627':
                case '\u0629': case '\u062F': case '\u0630': case '\u0631': case '\u0632': case '\u0648':
                    return JoiningType.RightJoining;
                default: return JoiningType.DualJoining;
            }
        }
        if (IsTransparent(c)) return JoiningType.Transparent;
        switch (c)
        {
            case '\u0671': case '\u0688': case '\u0691': case '\u0698': case '\u06D2':
                return JoiningType.RightJoining;
            case '\u0679': case '\u067E': case '\u0686': case '\u06A4': case '\u06A9':
            case '\u06AF': case '\u06BE': case '\u06C1': case '\u06CC':
                return JoiningType.DualJoining;
            case ZeroWidthJoiner: return JoiningType.JoinCausing;
            case ZeroWidthNonJoiner: return JoiningType.NonJoining;
        }
        return c >= '\u0300' && CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark
            ? JoiningType.Transparent
            : JoiningType.NonJoining;
    }

    public static bool IsTransparent(char c) =>
        (c >= '\u064B' && c <= '\u065F') || c == '\u0670' || (c >= '\u0610' && c <= '\u061A')
        || (c >= '\u06D6' && c <= '\u06DC') || (c >= '\u06DF' && c <= '\u06E4')
        || c == '\u06E7' || c == '\u06E8' || (c >= '\u06EA' && c <= '\u06ED');

    /// <summary>The presentation form of <paramref name="c"/> for its joins; the letter itself if it has none.</summary>
    public static char FormOf(char c, bool joinsBefore, bool joinsAfter)
    {
        int isolated = IsolatedFormOf(c);
        if (isolated == 0) return c;
        if (c == '\u0649' && joinsAfter) return joinsBefore ? '\uFBE9' : '\uFBE8'; // alef maksura: forms live in Forms-A
        int offset = joinsBefore ? (joinsAfter ? 3 : 1) : (joinsAfter ? 2 : 0);
        return (char)(isolated + offset);
    }

    static int IsolatedFormOf(char c)
    {
        if (c >= '\u0621' && c <= '\u064A') return BasicIsolatedForms[c - '\u0621'];
        return c switch
        {
            '\u0671' => 0xFB50, '\u0679' => 0xFB66, '\u067E' => 0xFB56, '\u0686' => 0xFB7A,
            '\u0688' => 0xFB88, '\u0691' => 0xFB8C, '\u0698' => 0xFB8A, '\u06A4' => 0xFB6A,
            '\u06A9' => 0xFB8E, '\u06AF' => 0xFB92, '\u06BE' => 0xFBAA, '\u06C1' => 0xFBA6,
            '\u06CC' => 0xFBFC, '\u06D2' => 0xFBAE,
            _ => 0,
        };
    }

    /// <summary>The isolated lam-alef ligature for an alef variant after lam, or zero if it forms none; the final form is one above.</summary>
    public static char LamAlefIsolated(char alef) => alef switch
    {
        '\u0627' => '\uFEFB',
        '\u0622' => '\uFEF5',
        '\u0623' => '\uFEF7',
        '\u0625' => '\uFEF9',
        _ => '\0',
    };

    /// <summary>Letters that the bidi step must treat as right-to-left: Arabic, its presentation forms, Hebrew.</summary>
    public static bool IsRightToLeftLetter(char c) =>
        (c >= '\u0590' && c <= '\u08FF' && !IsArabicDigitOrMark(c))
        || (c >= '\uFB1D' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFC');

    static bool IsArabicDigitOrMark(char c) =>
        (c >= '\u0660' && c <= '\u066C') || (c >= '\u06F0' && c <= '\u06F9') || IsTransparent(c)
        || c == '\u060C' || (c >= '\u0600' && c <= '\u0605');
}
