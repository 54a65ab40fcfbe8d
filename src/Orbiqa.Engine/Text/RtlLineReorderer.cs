namespace Orbiqa.Engine.TextShaping;

/// <summary>
/// Puts one logical line of a right-to-left paragraph into visual (left-to-right memory) order: the bidi
/// weak and neutral rules for a single embedding level, mirrored brackets, marks kept after their base.
/// </summary>
internal static class RtlLineReorderer
{
    const byte RtlLevel = 1;
    const byte LtrLevel = 2;

    /// <summary>Reorders <paramref name="line"/> in place; <paramref name="scratch"/> needs one byte per char.</summary>
    public static void Reorder(Span<char> line, Span<byte> scratch)
    {
        int n = line.Length;
        if (n == 0) return;
        var classes = scratch[..n];
        for (int i = 0; i < n; i++) classes[i] = (byte)BidiClassifier.ClassOf(line[i]);
        ResolveWeakTypes(classes);
        ResolveNeutrals(classes);
        var levels = classes; // the classes are not needed once each char has its level
        AssignLevels(classes, levels);
        ResetTrailingWhitespace(line, levels);
        for (int i = 0; i < n; i++)
            if (levels[i] == RtlLevel) line[i] = BracketMirror.Mirror(line[i]);
        KeepMarksAfterBase(line, levels);
        for (int i = 0; i < n;)
        {
            if (levels[i] != LtrLevel) { i++; continue; }
            int start = i;
            while (i < n && levels[i] == LtrLevel) i++;
            line[start..i].Reverse();
        }
        line.Reverse();
    }

    static BidiClass At(Span<byte> c, int i) => (BidiClass)c[i];

    static void ResolveWeakTypes(Span<byte> c)
    {
        int n = c.Length;
        // Marks take the class of what they sit on; the line starts as if after a right-to-left letter.
        var previous = BidiClass.RightToLeft;
        for (int i = 0; i < n; i++)
        {
            if (At(c, i) == BidiClass.NonSpacingMark) c[i] = (byte)previous;
            previous = At(c, i);
        }
        // European digits after an Arabic letter are Arabic numbers; then Arabic letters count as plain right-to-left.
        var lastStrong = BidiClass.RightToLeft;
        for (int i = 0; i < n; i++)
        {
            var k = At(c, i);
            if (k is BidiClass.LeftToRight or BidiClass.RightToLeft or BidiClass.ArabicLetter) lastStrong = k;
            else if (k == BidiClass.EuropeanNumber && lastStrong == BidiClass.ArabicLetter) c[i] = (byte)BidiClass.ArabicNumber;
        }
        for (int i = 0; i < n; i++)
            if (At(c, i) == BidiClass.ArabicLetter) c[i] = (byte)BidiClass.RightToLeft;
        // A lone separator inside a number keeps the number whole ("91,691,000", "3.5", "10:30").
        for (int i = 1; i + 1 < n; i++)
        {
            var k = At(c, i);
            var before = At(c, i - 1);
            if (before != At(c, i + 1)) continue;
            if (before == BidiClass.EuropeanNumber && k is BidiClass.CommonSeparator or BidiClass.EuropeanSeparator)
                c[i] = (byte)BidiClass.EuropeanNumber;
            else if (before == BidiClass.ArabicNumber && k == BidiClass.CommonSeparator)
                c[i] = (byte)BidiClass.ArabicNumber;
        }
        // Terminators next to European digits belong to the number ("50%", "$3").
        for (int i = 0; i < n;)
        {
            if (At(c, i) != BidiClass.EuropeanTerminator) { i++; continue; }
            int start = i;
            while (i < n && At(c, i) == BidiClass.EuropeanTerminator) i++;
            bool touchesNumber = (start > 0 && At(c, start - 1) == BidiClass.EuropeanNumber)
                || (i < n && At(c, i) == BidiClass.EuropeanNumber);
            if (touchesNumber) c[start..i].Fill((byte)BidiClass.EuropeanNumber);
        }
        for (int i = 0; i < n; i++)
            if (At(c, i) is BidiClass.EuropeanSeparator or BidiClass.EuropeanTerminator or BidiClass.CommonSeparator)
                c[i] = (byte)BidiClass.OtherNeutral;
        // European digits inside a left-to-right run read as part of it.
        lastStrong = BidiClass.RightToLeft;
        for (int i = 0; i < n; i++)
        {
            var k = At(c, i);
            if (k is BidiClass.LeftToRight or BidiClass.RightToLeft) lastStrong = k;
            else if (k == BidiClass.EuropeanNumber && lastStrong == BidiClass.LeftToRight) c[i] = (byte)BidiClass.LeftToRight;
        }
    }

    static bool IsNeutral(BidiClass k) => k is BidiClass.Whitespace or BidiClass.SegmentSeparator or BidiClass.OtherNeutral;

    /// <summary>Numbers act as right-to-left for the neutrals around them.</summary>
    static BidiClass Direction(BidiClass k) => k == BidiClass.LeftToRight ? BidiClass.LeftToRight : BidiClass.RightToLeft;

    static void ResolveNeutrals(Span<byte> c)
    {
        int n = c.Length;
        for (int i = 0; i < n;)
        {
            if (!IsNeutral(At(c, i))) { i++; continue; }
            int start = i;
            while (i < n && IsNeutral(At(c, i))) i++;
            var before = start > 0 ? Direction(At(c, start - 1)) : BidiClass.RightToLeft;
            var after = i < n ? Direction(At(c, i)) : BidiClass.RightToLeft;
            c[start..i].Fill((byte)(before == after ? before : BidiClass.RightToLeft));
        }
    }

    static void AssignLevels(Span<byte> classes, Span<byte> levels)
    {
        for (int i = 0; i < classes.Length; i++)
            levels[i] = (BidiClass)classes[i] == BidiClass.RightToLeft ? RtlLevel : LtrLevel;
    }

    /// <summary>Tabs and the whitespace before them or at the line end fall back to the paragraph direction.</summary>
    static void ResetTrailingWhitespace(ReadOnlySpan<char> line, Span<byte> levels)
    {
        bool reset = true;
        for (int i = line.Length - 1; i >= 0; i--)
        {
            var k = BidiClassifier.ClassOf(line[i]);
            if (k == BidiClass.SegmentSeparator) { levels[i] = RtlLevel; reset = true; }
            else if (reset && k == BidiClass.Whitespace) levels[i] = RtlLevel;
            else reset = false;
        }
    }

    /// <summary>
    /// Pre-reverses each right-to-left letter with its marks (and each surrogate pair), so the line reversal
    /// leaves them base first, as the glyphs are drawn.
    /// </summary>
    static void KeepMarksAfterBase(Span<char> line, ReadOnlySpan<byte> levels)
    {
        int n = line.Length;
        for (int i = 0; i < n;)
        {
            int start = i++;
            if (levels[start] != RtlLevel) continue;
            while (i < n && levels[i] == RtlLevel && ContinuesCluster(line[i])) i++;
            if (i - start > 1) line[start..i].Reverse();
        }
    }

    static bool ContinuesCluster(char c) => char.IsLowSurrogate(c) || BidiClassifier.ClassOf(c) == BidiClass.NonSpacingMark;
}
