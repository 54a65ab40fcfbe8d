namespace Orbiqa.Host;

/// <summary>Tells lines written in Arabic (logical letters or presentation forms) from others.</summary>
public static class ArabicScript
{
    public static bool IsArabic(char c) =>
        c is >= '\u0600' and <= '\u06FF'
          or >= '\u0750' and <= '\u077F'
          or >= '\u08A0' and <= '\u08FF'
          or >= '\uFB50' and <= '\uFDFF'
          or >= '\uFE70' and <= '\uFEFC';

    public static bool Contains(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (IsArabic(c)) return true;
        return false;
    }
}
