namespace Orbiqa.Engine.TextShaping;

/// <summary>Tells texts written right to left (Arabic letters, logical or in presentation forms) from others.</summary>
public static class ArabicScript
{
    /// <summary>True when the text holds a right-to-left letter; digits and marks alone do not count.</summary>
    public static bool Contains(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c >= '\u0590' && ArabicLetters.IsRightToLeftLetter(c)) return true;
        return false;
    }
}
