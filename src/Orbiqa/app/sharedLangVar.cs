using Orbiqa.Engine;

namespace Orbiqa.App;

/// <summary>The one app-wide UI language and the two setters every screen puts its texts through.</summary>
public class sharedLangVar
{
    // The lower-case name is the one every screen and stored scene refers to.
#pragma warning disable CS8981
    public enum language { ARABIC = 0, ENGLISH = 1 }
#pragma warning restore CS8981

    /// <summary>Arabic at every launch; never saved.</summary>
    public static language lang = language.ARABIC;

    /// <summary>Shows an Arabic text shaped, wrapped to the box and aligned upper right; the box keeps its font.</summary>
    public static void SetArabicText(TextBox textObj, string infoText)
    {
        ArgumentNullException.ThrowIfNull(textObj);
        textObj.Value = infoText ?? "";
        TextFonts.ShapeArabicInBox(textObj);
        textObj.Alignment = TextAnchor.UpperRight;
    }

    /// <summary>Shows an English text in the built-in font, aligned upper left.</summary>
    public static void SetEnglishText(TextBox textObj, string infoText)
    {
        ArgumentNullException.ThrowIfNull(textObj);
        textObj.Font = FontId.BuiltIn;
        textObj.Value = infoText ?? "";
        textObj.Alignment = TextAnchor.UpperLeft;
    }

    public static bool IsEnglish => lang == language.ENGLISH;
}
