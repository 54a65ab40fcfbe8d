using System.Text;
using Orbiqa.Quiz;

namespace Orbiqa.Tests.Support;

/// <summary>
/// Tells which card a choice text is about, the way a reader would: Arabic without vowel marks, hamza
/// seats or the taa marbuta dot, English without case or blanks, and the older spellings
/// the content once used. A text that names a card this way must also match it exactly, or showing
/// the card cannot answer it.
/// </summary>
static class CardNameReading
{
    // Spellings a reader takes for the same card although the game's exact comparison would not.
    static readonly (string Variant, string Card)[] Variants =
    [
        ("نيبتون", "neptune"), ("ستالايت", "satellite"), ("حسوف القمر", "luner"), ("luner eclipse", "luner"),
        ("shootingstar", "shootingStar"),
    ];

    public static QuestionCard? Named(string text, bool arabic)
    {
        var loose = Loose(text, arabic);
        foreach (var card in QuestionCardTable.Rows)
            if (loose == Loose(arabic ? card.ArabicName : card.EnglishName, arabic)) return card;
        foreach (var (variant, name) in Variants)
            if (loose == Loose(variant, arabic)) return QuestionCardTable.Rows.Single(r => r.CardName == name);
        return null;
    }

    /// <summary>Whether showing the card answers a choice of this text, with the game's own comparison.</summary>
    public static bool MatchesExactly(string text, QuestionCard card, bool arabic) =>
        arabic ? text.Trim() == card.ArabicName.Trim() : text.Trim().ToLowerInvariant() == card.EnglishName.Trim();

    static string Loose(string text, bool arabic)
    {
        var t = text.Trim();
        if (!arabic)
        {
            return t.ToLowerInvariant().Replace(" ", "");
        }
        var b = new StringBuilder(t.Length);
        foreach (var c in t)
        {
            if (c is >= '\u064B' and <= '\u0652' or '\u0670' or '\u0640') continue;
            b.Append(c switch { 'أ' or 'إ' or 'آ' => 'ا', 'ة' => 'ه', 'ى' => 'ي', _ => c });
        }
        return b.ToString().Replace(" ", "");
    }
}
