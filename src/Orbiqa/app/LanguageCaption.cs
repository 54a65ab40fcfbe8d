using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>
/// A text box whose text, face and alignment follow the language. With no texts, the box's owner writes the
/// text and only the face and alignment follow.
/// </summary>
public sealed record LanguageCaption(TextBox Box, string? Arabic = null, string? English = null)
{
    public FontId EnglishFont { get; init; } = FontId.BuiltIn;
    public FontId ArabicFont { get; init; } = FontId.Arabic;
    public TextAnchor? EnglishAlignment { get; init; }
    public TextAnchor? ArabicAlignment { get; init; }

    /// <summary>A symbol before the text in both languages, kept on the left.</summary>
    public string Prefix { get; init; } = "";

    /// <summary>Arabic shaped and wrapped to the box; otherwise shaped on one line.</summary>
    public bool WrapArabic { get; init; }

    /// <summary>The caption of a button: its first text box.</summary>
    public static LanguageCaption Of(Button button, string arabic, string english) =>
        new(button.GetComponentInChildren<TextBox>(includeInactive: true)!, arabic, english);
}
