namespace Orbiqa.Cards.Catalogue;

/// <summary>
/// Reads the stored name out of a slot's source text, so a catalogue row names a field once:
/// "() => ref SolarManeger.isSunOn" is "SolarManeger.isSunOn", "m => ref m.Mercury" is "m.Mercury".
/// </summary>
static class SlotExpression
{
    public static string Target(string expression)
    {
        int at = expression.IndexOf("ref ", StringComparison.Ordinal);
        var target = at < 0 ? "" : expression[(at + 4)..].Trim();
        if (target.Length == 0 || !target.All(c => char.IsLetterOrDigit(c) || c is '_' or '.'))
            throw new ArgumentException($"A slot must read 'x => ref x.Field'; got '{expression}'.", nameof(expression));
        return target;
    }

    public static string LastPart(string path) => path[(path.LastIndexOf('.') + 1)..];
}
