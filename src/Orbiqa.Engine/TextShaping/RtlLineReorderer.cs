namespace Orbiqa.Engine.TextShaping;

/// <summary>
/// Puts one logical line of a right-to-left paragraph into visual (left-to-right memory) order: the bidi
/// weak and neutral rules for a single embedding level, mirrored brackets, marks kept after their base.
/// </summary>
internal static class RtlLineReorderer
{
    const byte RtlLevel = 1;
    const byte LtrLevel = 2;
    // Set on chars that belong to the cluster before them (marks, low surrogates); the low bits hold the class, later the level.
    const byte ContinuesCluster = 0x80;
    const byte ValueMask = 0x7F;

    /// <summary>Reorders <paramref name="line"/> in place; <paramref name="scratch"/> needs one byte per char.</summary>
    public static void Reorder(Span<char> line, Span<byte> scratch)
    {
        int n = line.Length;
        if (n == 0) return;
        var state = scratch[..n];
        ClassifyAndResolveMarksAndArabicNumbers(line, state);
        ResolveSeparatorsAndTerminators(state);
        ResolveNeutralsIntoLevels(state);
        ResetTrailingWhitespace(line, state);
        MirrorAndKeepMarksAfterBase(line, state);
        for (int i = 0; i < n;)
        {
            if ((state[i] & ValueMask) != LtrLevel) { i++; continue; }
            int start = i;
            while (i < n && (state[i] & ValueMask) == LtrLevel) i++;
            line[start..i].Reverse();
        }
        line.Reverse();
    }

    static BidiClass ClassAt(Span<byte> s, int i) => (BidiClass)(s[i] & ValueMask);

    static void Set(Span<byte> s, int i, BidiClass k) => s[i] = (byte)((s[i] & ContinuesCluster) | (byte)k);

    /// <summary>
    /// Marks take the class of what they sit on; European digits after an Arabic letter are Arabic numbers;
    /// then Arabic letters count as plain right-to-left. The line starts as if after a right-to-left letter.
    /// </summary>
    static void ClassifyAndResolveMarksAndArabicNumbers(ReadOnlySpan<char> line, Span<byte> s)
    {
        var previous = BidiClass.RightToLeft;
        var lastStrong = BidiClass.RightToLeft;
        for (int i = 0; i < line.Length; i++)
        {
            char ch = line[i];
            var k = BidiClassifier.ClassOf(ch);
            byte flag = 0;
            if (k == BidiClass.NonSpacingMark) { k = previous; flag = ContinuesCluster; }
            else if (char.IsLowSurrogate(ch)) flag = ContinuesCluster;
            previous = k;
            if (k is BidiClass.LeftToRight or BidiClass.RightToLeft or BidiClass.ArabicLetter) lastStrong = k;
            else if (k == BidiClass.EuropeanNumber && lastStrong == BidiClass.ArabicLetter) k = BidiClass.ArabicNumber;
            if (k == BidiClass.ArabicLetter) k = BidiClass.RightToLeft;
            s[i] = (byte)(flag | (byte)k);
        }
    }

    /// <summary>
    /// A lone separator inside a number keeps it whole ("91,691,000", "10:30"); terminators next to European
    /// digits belong to the number ("50%"); other separators are neutral.
    /// </summary>
    static void ResolveSeparatorsAndTerminators(Span<byte> s)
    {
        int n = s.Length;
        for (int i = 0; i < n; i++)
        {
            var k = ClassAt(s, i);
            if (k is BidiClass.CommonSeparator or BidiClass.EuropeanSeparator)
            {
                var before = i > 0 ? ClassAt(s, i - 1) : BidiClass.OtherNeutral;
                bool inside = i + 1 < n && before == ClassAt(s, i + 1)
                    && (before == BidiClass.EuropeanNumber || (before == BidiClass.ArabicNumber && k == BidiClass.CommonSeparator));
                k = inside ? before : BidiClass.OtherNeutral;
                Set(s, i, k);
            }
            else if (k == BidiClass.EuropeanTerminator)
            {
                int end = i;
                while (end < n && ClassAt(s, end) == BidiClass.EuropeanTerminator) end++;
                bool touchesNumber = (i > 0 && ClassAt(s, i - 1) == BidiClass.EuropeanNumber)
                    || (end < n && ClassAt(s, end) == BidiClass.EuropeanNumber);
                var resolved = touchesNumber ? BidiClass.EuropeanNumber : BidiClass.OtherNeutral;
                for (int j = i; j < end; j++) Set(s, j, resolved);
                i = end - 1;
            }
        }
    }

    static bool IsNeutral(BidiClass k) => k is BidiClass.Whitespace or BidiClass.SegmentSeparator or BidiClass.OtherNeutral;

    /// <summary>
    /// Neutrals between two runs of the same direction take it, others the paragraph's (right-to-left);
    /// numbers act as right-to-left for this, except European digits inside a left-to-right run, which read
    /// as part of it. Then right-to-left chars get level 1, the rest level 2.
    /// </summary>
    static void ResolveNeutralsIntoLevels(Span<byte> s)
    {
        int n = s.Length;
        bool lastStrongIsLtr = false, beforeIsLtr = false;
        for (int i = 0; i < n;)
        {
            var k = ClassAt(s, i);
            if (!IsNeutral(k))
            {
                if (k is BidiClass.LeftToRight or BidiClass.RightToLeft) lastStrongIsLtr = k == BidiClass.LeftToRight;
                beforeIsLtr = ActsLeftToRight(k, lastStrongIsLtr);
                Set(s, i, (BidiClass)(k == BidiClass.RightToLeft ? RtlLevel : LtrLevel));
                i++;
                continue;
            }
            int end = i;
            while (end < n && IsNeutral(ClassAt(s, end))) end++;
            bool afterIsLtr = end < n && ActsLeftToRight(ClassAt(s, end), lastStrongIsLtr);
            byte level = beforeIsLtr && afterIsLtr ? LtrLevel : RtlLevel;
            for (int j = i; j < end; j++) Set(s, j, (BidiClass)level);
            i = end;
        }
    }

    static bool ActsLeftToRight(BidiClass k, bool lastStrongIsLtr) =>
        k == BidiClass.LeftToRight || (k == BidiClass.EuropeanNumber && lastStrongIsLtr);

    /// <summary>Tabs and the whitespace before them or at the line end fall back to the paragraph direction.</summary>
    static void ResetTrailingWhitespace(ReadOnlySpan<char> line, Span<byte> s)
    {
        bool reset = true;
        for (int i = line.Length - 1; i >= 0; i--)
        {
            char c = line[i];
            if (c is '\t' or '\u000B' or '\u001F') { Set(s, i, (BidiClass)RtlLevel); reset = true; }
            else if (reset && (c == ' ' || (c >= '\u2000' && c <= '\u200A') || c == '\u3000')) Set(s, i, (BidiClass)RtlLevel);
            else reset = false;
        }
    }

    /// <summary>
    /// Mirrors brackets in right-to-left text, and pre-reverses each right-to-left letter with its marks (and
    /// each surrogate pair) so that the line reversal leaves them base first, as the glyphs are drawn.
    /// </summary>
    static void MirrorAndKeepMarksAfterBase(Span<char> line, ReadOnlySpan<byte> s)
    {
        int n = line.Length;
        for (int i = 0; i < n;)
        {
            int start = i++;
            if ((s[start] & ValueMask) != RtlLevel) continue;
            line[start] = BracketMirror.Mirror(line[start]);
            while (i < n && s[i] == (ContinuesCluster | RtlLevel)) i++;
            if (i - start > 1) line[start..i].Reverse();
        }
    }
}
