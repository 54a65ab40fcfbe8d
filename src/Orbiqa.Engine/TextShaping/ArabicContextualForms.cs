namespace Orbiqa.Engine.TextShaping;

/// <summary>Replaces Arabic letters by their contextual presentation forms and lam-alef ligatures, in logical order.</summary>
internal static class ArabicContextualForms
{
    /// <summary>Writes the shaped form of <paramref name="logical"/>; returns chars written or -1 if <paramref name="destination"/> is too small.</summary>
    public static int Apply(ReadOnlySpan<char> logical, Span<char> destination)
    {
        int written = 0;
        int n = logical.Length;
        var previous = JoiningType.NonJoining; // the last char that is not a mark
        for (int i = 0; i < n; i++)
        {
            char c = logical[i];
            var type = ArabicLetters.JoiningOf(c);
            if (type is JoiningType.NonJoining or JoiningType.Transparent or JoiningType.JoinCausing)
            {
                if (written >= destination.Length) return -1;
                destination[written++] = type == JoiningType.NonJoining ? ArabicLetters.FormOf(c, false, false) : c;
                if (type != JoiningType.Transparent) previous = type;
                continue;
            }
            bool joinsBefore = JoinsTowardsNext(previous);
            int next = NextNonTransparent(logical, i);
            if (c == ArabicLetters.Lam && next < n && ArabicLetters.LamAlefIsolated(logical[next]) is var ligature && ligature != '\0')
            {
                // The marks between lam and alef stay, after the ligature that now carries both letters.
                int marks = next - i - 1;
                if (written + 1 + marks > destination.Length) return -1;
                destination[written++] = joinsBefore ? (char)(ligature + 1) : ligature;
                logical.Slice(i + 1, marks).CopyTo(destination[written..]);
                written += marks;
                i = next;
                previous = JoiningType.RightJoining; // the alef ends the join
                continue;
            }
            bool joinsAfter = type == JoiningType.DualJoining && next < n && JoinsTowardsPrevious(ArabicLetters.JoiningOf(logical[next]));
            if (written >= destination.Length) return -1;
            destination[written++] = ArabicLetters.FormOf(c, joinsBefore, joinsAfter);
            previous = type;
        }
        return written;
    }

    static int NextNonTransparent(ReadOnlySpan<char> text, int index)
    {
        int i = index + 1;
        while (i < text.Length && ArabicLetters.JoiningOf(text[i]) == JoiningType.Transparent) i++;
        return i;
    }

    static bool JoinsTowardsNext(JoiningType t) => t is JoiningType.DualJoining or JoiningType.JoinCausing;

    static bool JoinsTowardsPrevious(JoiningType t) => t is JoiningType.DualJoining or JoiningType.RightJoining or JoiningType.JoinCausing;
}
